using Microsoft.Xna.Framework;
using Shitu.Ads;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Driver;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Screens;

/// <summary>
/// The game started as the program starts it, with the title put away before its splash is over, so a
/// test can open one panel by name and play it as the player would. Events the panels send are counted.
/// </summary>
public abstract class PanelSession : IDisposable
{
    protected GameDriver Game { get; } = new();
    private readonly Dictionary<EventType, List<object?>> _sent = [];

    protected PanelSession()
    {
        Assert.True(Game.Boot());
        UIMgr.CloseUI();
        Audio.ClearRequests();
        Count(EventType.ContinueNewGame);
        Count(EventType.CloseLevelUpPanel);
        Count(EventType.CloseChapterFinalPanel);
        Count<bool>(EventType.CloseOtherPanel);
        Host.Step();
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected HeadlessHost Host => Game.Host;

    protected IReadOnlyList<string> Infos => Game.Infos;

    protected string[] OpenPanels => UIManager.GetInstance().OpenPanels.Select(p => p.SceneObject.Name).ToArray();

    protected IReadOnlyList<object?> Sent(EventType id) => _sent[id];

    protected int SoundsNamed(string name) => Host.SoundsRequested.Count(s => s.Name == name);

    protected SceneObject Find(string path) =>
        Host.Scene.Find(path) ?? throw new InvalidOperationException("nothing at " + path);

    /// <summary>Hidden objects too.</summary>
    protected SceneObject InPanel(string panel, string below) =>
        Find(UIManager.CanvasPath + "/" + panel).Node.Find(below)?.SceneObject ?? throw new InvalidOperationException("nothing at " + below);

    protected string TextAt(string panel, string below) => InPanel(panel, below).GetComponent<TextLabel>()!.Text;

    protected void Click(SceneObject target) => Host.Click(target);

    protected void ClickDialog(string button) => Host.Click(AdEmpty.Instance!.RewardDialog!.Node.Find(button)!.SceneObject);

    /// <summary>Drags a slider's handle to a fraction of its track.</summary>
    protected void SlideTo(SceneObject slider, float fraction)
    {
        var layout = slider.Layout!;
        var rect = layout.Rect;
        var from = Host.CanvasToWindow(layout.LocalToWorld(new Vector2(rect.X + rect.Width * slider.GetComponent<Slider>()!.NormalizedValue, 0)));
        var to = Host.CanvasToWindow(layout.LocalToWorld(new Vector2(rect.X + rect.Width * fraction, 0)));
        Host.Drag(from, to, 6);
    }

    /// <summary>Opens a dropdown and picks the option with this text.</summary>
    protected void Choose(SceneObject dropdown, string option)
    {
        Click(dropdown);
        var list = Host.Scene.Find("Dropdown List") ?? throw new InvalidOperationException("the dropdown did not open");
        var item = list.Node.Children.First(c => c.SceneObject.Node.Find("Text")!.SceneObject.GetComponent<TextLabel>()!.Text == option);
        Click(item.SceneObject);
    }

    private void Count(EventType id)
    {
        _sent[id] = [];
        EventCenter.AddEvent(id, () => _sent[id].Add(null));
    }

    private void Count<T>(EventType id)
    {
        _sent[id] = [];
        EventCenter.AddEvent<T>(id, value => _sent[id].Add(value));
    }
}
