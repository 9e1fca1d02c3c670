using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Ads;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Screens;
using Shitu.Start;

namespace Shitu.Game.Tests.Driver;

/// <summary>
/// The game as a player meets it, headless: a fresh process state, the real start-up path, and player
/// steps (wait, click, drag, type, press, run) with readers for what a test asserts. Set stored settings
/// or swap a view between construction and <see cref="Boot"/>.
/// </summary>
public sealed class GameDriver : IDisposable
{
    /// <summary>Game seconds a wait gives up after: far longer than any screen's motion.</summary>
    public const float WaitLimit = 30;

    private readonly string? _previousHome = Paths.Override;
    private readonly bool _keptLog = AdEmpty.KeepLogOutput;
    private readonly string _home;

    public GameDriver()
    {
        ProcessState.Reset();
        _home = Paths.UseTemporaryHome();
        Host = new HeadlessHost();
        LogLines = Log.StartCapture();
        // The ad bridge silences the log once it starts; tests read it, as a --keep-log run does.
        AdEmpty.KeepLogOutput = true;
    }

    public HeadlessHost Host { get; }

    public LogCapture LogLines { get; }

    public SceneFinder Find => new(Host.Scene);

    /// <summary>Replaces one view template for this game only (for example a probe panel).</summary>
    public void SwapView(string path, Func<SceneObject> build) => Host.Templates.Register(new ViewTemplate(path, build));

    /// <summary>Starts the game as the program does and runs its first frame; false when the content is broken.</summary>
    public bool Boot()
    {
        var started = GameStart.Run();
        Host.Step();
        return started;
    }

    // Steps

    /// <summary>Waits out the title's splash, presses start and waits until the play screen is open, as a player does.</summary>
    public void StartFromTheTitle()
    {
        WaitForText(LoadingPanelView.StartText);
        ClickText(LoadingPanelView.StartText);
        WaitUntil(() => OpenPanels.SequenceEqual([UIPanel.GameingPanel]), "the play screen");
    }

    public void RunFor(float seconds) => Host.RunFor(seconds);

    public void WaitUntil(Func<bool> condition, string what, float limit = WaitLimit)
    {
        var end = Host.Clock.UnscaledElapsed + limit;
        while (!condition())
        {
            if (Host.Clock.UnscaledElapsed >= end)
                throw new TimeoutException($"after {limit} s still waiting for {what}; shown: {string.Join(", ", Find.ShownTexts().Take(20))}; errors: {string.Join(" | ", Errors)}");
            Host.Step();
        }
    }

    /// <summary>Waits until the object at the path is drawn to the player (active and not faded out).</summary>
    public SceneObject WaitForShown(string path, float limit = WaitLimit)
    {
        WaitUntil(() => Find.IsShown(path), "'" + path + "' to be shown", limit);
        return Find.Object(path)!;
    }

    public TextLabel WaitForText(string text, float limit = WaitLimit)
    {
        WaitUntil(() => Find.ShownLabel(text) is not null, "the text '" + text + "'", limit);
        return Find.ShownLabel(text)!;
    }

    /// <summary>Waits until the widget at the path is shown, then moves to it, presses and releases, as a player would.</summary>
    public void Click(string path, float limit = WaitLimit) => Host.Click(WaitForShown(path, limit));

    /// <summary>Waits until the text is shown, then clicks it (the button under it takes the click).</summary>
    public void ClickText(string text, float limit = WaitLimit) => Host.Click(WaitForText(text, limit).SceneObject);

    /// <summary>Presses at one window pixel (origin bottom-left), moves to another over the frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10) => Host.Drag(from, to, frames);

    public void Type(string text)
    {
        Host.TypeText(text);
        Host.Step();
    }

    public void PressKey(Keys key) => Host.PressKey(key);

    // Readers

    public GameingValue Stats => GameingPanelData.GetInstance().gameingValue;

    public int Money => Stats.money;

    public int Relations => Stats.relations;

    public int Achievement => Stats.achievement;

    public int Poll => Stats.poll;

    public int Years => Stats.years;

    public int Level => Stats.level;

    /// <summary>The card the play screen shows, or null when it is not open or shows none.</summary>
    public CardContent? CardOnScreen => Panel<GameingPanel>()?.CurrentCard;

    /// <summary>The open panels, top first, by template name.</summary>
    public IReadOnlyList<string> OpenPanels =>
        UIManager.GetInstance().OpenPanels.Select(p => p.SceneObject.Name).ToArray();

    /// <summary>The open panel of that kind, for what only it can tell (the card it shows, for one).</summary>
    public T? Panel<T>() where T : UIBase => UIManager.GetInstance().OpenPanels.OfType<T>().FirstOrDefault();

    public IReadOnlyList<string> Infos => LogLines.Lines(LogLevel.Info);

    public IReadOnlyList<string> Warnings => LogLines.Lines(LogLevel.Warning);

    public IReadOnlyList<string> Errors => LogLines.Lines(LogLevel.Error);

    public IReadOnlyList<SoundRequest> Sounds => Host.SoundsRequested.Where(s => s.Kind == SoundKind.Effect).ToArray();

    public IReadOnlyList<SoundRequest> MusicRequested => Host.SoundsRequested.Where(s => s.Kind == SoundKind.Music).ToArray();

    /// <summary>The music playing now, or null in silence.</summary>
    public string? MusicPlaying => Audio.Music.IsPlaying ? Audio.Music.Clip?.Name : null;

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        Host.Dispose();
        ProcessState.Reset();
        AdEmpty.KeepLogOutput = _keptLog;
        Paths.Override = _previousHome;
        try
        {
            Directory.Delete(_home, recursive: true);
        }
        catch (IOException)
        {
            // The log file may still be open; the folder is temporary anyway.
        }
    }
}
