/*
 * Runs the end-of-run summary from the typed headline to the closing of the panel. EnterState
 * resets the widgets and starts the entry sequence, which Update may complete early on a press.
 * The continue button then leads to ShowPlayerData, the ShowBestWords event brings the veil back
 * with the quote over it, and the CloseSettlementPanel event ends in Close. Stages after the
 * opening are driven by button listeners and events, so AddEventListener has to run before any of
 * them can be reached. The ending itself is read from GeneralMethod, and the split message is kept
 * for the saved picture.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Ads;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Play;
using Shitu.Rules;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>
/// The end-of-run summary: the headline typed under a black veil, the ending's animation, who the
/// character was, then the records, a quote, and the next run with the same name.
/// </summary>
public sealed class SettlementPanel : UIBase
{
    private const float SecondsPerCharacter = 0.15f;
    private static readonly System.Text.CompositeFormat AgeAndRank = System.Text.CompositeFormat.Parse("{0}岁，{1}");

    /// <summary>Seconds the summary plays before a click or a key may hurry it to its end.</summary>
    public const float HurryAfter = GameingPanel.HurryAfter;

    public SceneObject? _bg;
    public RectLayout? _bottom;
    public FadeGroup? _black;
    public FadeGroup? playerDataCanvasGroup;
    public Button? _continueBtn;
    public Button? _careerBtn;
    public Button? _shareBtn;
    public TextLabel? _descText01;
    public TextEffects? _descText02;
    public TextLabel? playerMessage01;
    public TextLabel? playerMessage02;
    public TextLabel? _descText;
    public SkeletonView? _endSP;
    public SkeletonView? _retireSP;
    public SkeletonView? _clearedSP;
    public BestWords? bestWords;
    public PlayerDataPanel? _playerDataPanel;
    /// <summary>
    /// Seconds the veil takes to darken, both on entry and before the quote.
    /// </summary>
    public float duration = 0.2f;
    /// <summary>
    /// Kept from EnterState so that SaveEndingPicture splits the same text the page shows.
    /// </summary>
    private string endMessage = "";
    /// <summary>
    /// The sequence started last, whichever stage it belongs to.
    /// </summary>
    private Sequence? mSequence;
    /// <summary>
    /// Only the opening, so that a press during the records or the quote completes nothing.
    /// </summary>
    private Sequence? entrySequence;
    private float sinceEntry;

    public override void EnterState()
    {
        AddEventListener();
        // A quiet bed under the summary, the records and the quote; the next run's music replaces it.
        AudioService.PlayMusic_BG(MusicTiers.AfterTheRun, true);
        var general = GeneralMethod.GetInstance();
        endMessage = general.gameEndingMessage ?? "";
        // An ending without ";" is all headline and no description.
        var parts = endMessage.Split(';');
        // Split returns at least one part, so an empty message gives an empty headline. With
        // "A;B;C" the headline is A, the description B, and C is dropped.
        var headline = parts[0];
        var description = parts.Length > 1 ? parts[1] : "";
        if (_descText01.IsNotNull()) _descText01.Text = headline;
        if (_descText.IsNotNull()) _descText.Text = description;
        if (_descText02.IsNotNull())
        {
            _descText02.SceneObject.Show();
            _descText02.SendNewMessage("", 0, "");
        }
        if (playerMessage01.IsNotNull()) playerMessage01.Text = "";
        if (playerMessage02.IsNotNull()) playerMessage02.Text = "";
        AdEmpty.Instance?.ADShowChaPing();
        Log.Info("游戏结束");
        _bg?.Show();
        _careerBtn?.SceneObject.SetActive(CareerOption.Shown);
        _shareBtn?.SceneObject.SetActive(CareerOption.Shown);
        _playerDataPanel?.SceneObject.Hide();
        bestWords?.SceneObject.Hide();
        // Lowered by its own height, the bar waits just under its resting place at 0; a height of
        // 130 puts it at -130.
        if (_bottom is not null) _bottom.AnchoredPosition = new Vector2(0, -_bottom.Height);
        if (_black is not null) _black.Alpha = 0;
        if (playerDataCanvasGroup is not null) playerDataCanvasGroup.Alpha = 0;
        if (_descText.IsNotNull()) _descText.Alpha = 0;
        mSequence = entrySequence = EntrySequence(headline);
        sinceEntry = 0;
    }

    // After its first second the summary's opening can be hurried: headline whole, the ending playing,
    // who the character was and the description shown, and the continue button on its way up.
    protected override void Update()
    {
        // Stops the clock as well as the hurrying once the opening is complete, killed or already
        // hurried.
        if (entrySequence is not { IsAlive: true, IsComplete: false } entry) return;
        sinceEntry += Time.DeltaTime;
        if (sinceEntry < HurryAfter) return;
        if (!Input.PointerPressed && !KeyboardFocus.ConfirmPressed) return;
        // The sequence goes first: completing it runs the callback that starts the typing, and
        // only then can the typing itself be finished. The other way round, the headline would
        // start typing again.
        entry.Complete();
        _descText02?.Complete();
        entrySequence = null;
    }

    public override void LeaveState()
    {
        EventCenter.SendEvent(EventType.ContinueNewGame);
        SceneObject.DestroySelf();
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }

    /// <summary>
    /// The steps run one after another. A 10-character headline with every widget present gives 0.2
    /// s of darkening, 2.0 s of typing and pause, and 0.2 s of clearing, so the ending starts at
    /// 2.4 s; the name follows at 4.9 s and the bar rises at 6.3 s.
    /// </summary>
    private Sequence EntrySequence(string headline)
    {
        var sequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        if (_black is not null) sequence.Append(_black.DoFade(1, duration).SetEase(Ease.Linear));
        else sequence.AppendInterval(duration);
        sequence.AppendCallback(() => _bg?.Show());
        sequence.AppendCallback(() => _descText02?.SendNewMessage(headline, SecondsPerCharacter, "Dududu"));
        // The typing runs on its own outside the sequence, so this wait has to cover it: 10
        // characters take 1.5 s, plus half a second to read. A change of typing speed must reach
        // both lines.
        sequence.AppendInterval(headline.Length * SecondsPerCharacter + 0.5f);
        if (_black is not null) sequence.Append(_black.DoFade(0, 0.2f).SetEase(Ease.Linear));
        else sequence.AppendInterval(0.2f);
        sequence.AppendCallback(PlayEnding);
        sequence.AppendInterval(2.5f);
        // The name, age and rank are read now, while the sequence is built, whereas PlayEnding
        // reads the card only when its turn comes.
        var general = GeneralMethod.GetInstance();
        if (playerMessage01.IsNotNull())
            sequence.Append(playerMessage01.DoText(general.GetPlayerName(), 0.15f).SetEase(Ease.Linear));
        if (playerMessage02.IsNotNull())
            sequence.Append(playerMessage02.DoText(AgeAndRankLine(general), 0.25f).SetEase(Ease.Linear));
        if (_descText.IsNotNull()) sequence.Append(_descText.DoFade(1, 1f).SetEase(Ease.Linear));
        sequence.AppendCallback(() =>
        {
            _bottom?.DoAnchorPosY(0, 0.3f).SetEase(Ease.OutQuad);
            KeyboardFocus.Offer(_continueBtn);
        });
        return sequence;
    }

    /// <summary>
    /// Without a delegate for the years or the rank, the line falls back to the starting year and
    /// the villager's rank.
    /// </summary>
    private static string AgeAndRankLine(GeneralMethod general)
    {
        var years = general.playerYears?.Invoke() ?? GameData.GetInstance().InitializeYear;
        var rank = general.playerLevel?.Invoke() ?? DefaultConst.Villager;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, AgeAndRank, years, rank);
    }

    /// <summary>
    /// Switches on one of the three views and leaves the other two off. A card without a table
    /// entry still gets the common view, but no costume, animation or sound.
    /// </summary>
    private void PlayEnding()
    {
        var card = GeneralMethod.GetInstance().gameEndingCard;
        var cleared = card == EndingAnimation.Cleared;
        var retired = card == EndingAnimation.Retire;
        _clearedSP?.SceneObject.SetActive(cleared);
        _retireSP?.SceneObject.SetActive(retired);
        _endSP?.SceneObject.SetActive(!cleared && !retired);
        if (EndingAnimation.TryGet(card, out var animation, out var sound))
        {
            var view = cleared ? _clearedSP : retired ? _retireSP : _endSP;
            // Dressing comes before the animation because it assigns the view's data again, which
            // rebuilds the skeleton.
            EndingCostume.Dress(GameingPanelData.GetInstance().gameingValue.level, view);
            view?.SetAnimation(0, animation, false);
            if (sound is not null) AudioService.PlayMusic_Clip(sound);
        }
        // Hidden whether or not an animation was found; ShowBestWords has to show the node again
        // before fading it.
        _black?.SceneObject.Hide();
    }

    private void AddEventListener()
    {
        _continueBtn?.AddListener(ShowPlayerData);
        _careerBtn?.AddListener(ShowCareer);
        _shareBtn?.AddListener(SaveEndingPicture);
        _playerDataPanel?.AddEventListener();
        bestWords?.AddEventListener();
        EventCenter.AddEvent(EventType.CloseSettlementPanel, Close);
        EventCenter.AddEvent(EventType.ShowBestWords, ShowBestWords);
    }

    /// <summary>
    /// The quote view is left out because it drops its own listeners before sending
    /// CloseSettlementPanel.
    /// </summary>
    private void RemoveEventListener()
    {
        _continueBtn?.RemoveAllListeners();
        _careerBtn?.RemoveAllListeners();
        _shareBtn?.RemoveAllListeners();
        EventCenter.RemoveEvent(EventType.CloseSettlementPanel, Close);
        EventCenter.RemoveEvent(EventType.ShowBestWords, ShowBestWords);
    }

    private void ShowPlayerData()
    {
        AudioService.PlayMusic_Clip("Close");
        mSequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        // Hidden at once, so a second click cannot start the sequence again while the bar slides
        // away.
        _continueBtn?.SceneObject.Hide();
        // Active but still at alpha 0; it fades in once the bar is down, and its own Show runs
        // after the fade.
        _playerDataPanel?.SceneObject.Show();
        if (_bottom is not null) mSequence.Append(_bottom.DoAnchorPosY(-_bottom.Height, 0.3f).SetEase(Ease.Linear));
        if (playerDataCanvasGroup is not null) mSequence.Append(playerDataCanvasGroup.DoFade(1, 1f).SetEase(Ease.Linear));
        mSequence.AppendCallback(() => _playerDataPanel?.Show());
    }

    private void SaveEndingPicture()
    {
        var general = GeneralMethod.GetInstance();
        var parts = endMessage.Split(';');
        // The date comes from the first stored record, or is empty when there is none.
        var ending = new ShareEnding(general.GetPlayerName(), AgeAndRankLine(general), parts[0], parts.Length > 1 ? parts[1] : "",
            general.gameEndingCard ?? "", GameingPanelData.GetInstance().gameingValue.level,
            Stores.PlayerData.GetInstance().GetPlayerData().FirstOrDefault()?.Date ?? "");
        SharePicture.Save("结局", ending.Name, portrait => ShareCardView.Ending(ending, portrait));
    }

    private static void ShowCareer()
    {
        if (CareerLog.LastEnded is { } career) CareerPanel.Open(career);
    }

    private void ShowBestWords()
    {
        AudioService.PlayMusic_Clip("Close");
        // The typed headline lies on the veil and would come back with it behind the quote.
        _descText02?.SceneObject.Hide();
        if (_black is not null)
        {
            _black.SceneObject.Show();
            _black.Alpha = 0;
        }
        mSequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        if (_black is not null) mSequence.Append(_black.DoFade(1, duration).SetEase(Ease.Linear));
        // The quote starts only when the veil is fully dark, as Info begins typing straight away.
        mSequence.AppendCallback(() =>
        {
            bestWords?.SceneObject.Show();
            bestWords?.Info();
        });
    }

    private void Close()
    {
        RemoveEventListener();
        UIMgr.CloseUI();
    }
}
