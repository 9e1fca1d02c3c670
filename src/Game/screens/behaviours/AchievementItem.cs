/*
 * Fills one achievement row from its table entry: the texts, one of two icon frames, and a
 * progress bar with its figure. Info does the filling and ShowProgress keeps bar and figure in
 * step; Rest blanks the texts and the bar but leaves the icons alone. Widgets that are not
 * assigned are skipped.
 */
using System.Globalization;
using System.Text;
using Shitu.Content;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>One row of an achievement list: name, description, icon and progress.</summary>
public sealed class AchievementItem : Behaviour
{
    private static readonly CompositeFormat Progress = CompositeFormat.Parse("{0}/{1}");

    public Button? _btn;
    public TextLabel? _nameText;
    public TextLabel? _descText;
    public ImageView? _valueImage;
    public TextLabel? _valueText;
    public ImageView? _lock;
    public ImageView? _unLock;
    public Action? _eventHandler;
    private SpriteAtlas? atlas;

    public void Info(SteamAchievementEvents events)
    {
        if (_nameText.IsNotNull()) _nameText.Text = events.Name;
        if (_descText.IsNotNull()) _descText.Text = events.Describe;
        // Despite its name, isLock is true once the achievement is earned; AchievementPanel counts
        // the same flag for its total.
        _unLock?.SceneObject.SetActive(events.isLock);
        _lock?.SceneObject.SetActive(!events.isLock);
        atlas = GameTool.LoadSpriteAtlas("Achievement");
        var icon = atlas?.GetSprite(events.ID.ToString(CultureInfo.InvariantCulture));
        if (_unLock.IsNotNull()) _unLock.Sprite = icon;
        if (_lock.IsNotNull()) _lock.Sprite = icon;
        // A maximum below 1 means a single step: earned shows 1/1 with a full bar, unearned 0/1
        // with an empty one. With a maximum of 10, earned shows 10/10.
        if (events.maxValue < 1) ShowProgress(events.isLock ? 1 : 0, events.isLock ? 1 : 0, 1);
        // An unfinished multi-step achievement keeps what the row showed: its progress is not known here.
        else if (events.isLock) ShowProgress(1, events.maxValue, events.maxValue);
    }

    public void Rest()
    {
        if (_nameText.IsNotNull()) _nameText.Text = "";
        if (_descText.IsNotNull()) _descText.Text = "";
        if (_valueText.IsNotNull()) _valueText.Text = "";
        if (_valueImage.IsNotNull()) _valueImage.FillAmount = 0;
    }

    public void AddEventListener() => _btn?.AddListener(ButtonOnClicked);

    public void RemoveEventListener() => _btn?.RemoveAllListeners();

    private void ButtonOnClicked() => _eventHandler?.Invoke();

    private void ShowProgress(float fill, int value, int max)
    {
        if (_valueImage.IsNotNull()) _valueImage.FillAmount = fill;
        if (_valueText.IsNotNull()) _valueText.Text = string.Format(CultureInfo.InvariantCulture, Progress, value, max);
    }
}
