using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;

namespace Shitu.Play;

/// <summary>
/// The play screen's heads-up display: four stat gauges, the age, the asking person's name and typed
/// question, the rank names with the progress bar, and the buff badges. Ends a run's display and saves it.
/// </summary>
public sealed class GameingPanelValue : Behaviour
{
    public const float SecondsPerCharacter = 0.05f;

    // The stats the gauges last showed, so a change can be heard rising or falling.
    private (int Money, int Relations, int Achievement, int Poll)? shownStats;

    public ValueAnimation? _moneyValue;
    public ValueAnimation? _relationsValue;
    public ValueAnimation? _achievementValue;
    public ValueAnimation? _pollValue;
    public BuffManager? _buffManager;
    public TextLabel? _yearText;
    public TextLabel? _levelText;
    public TextLabel? _nextText;
    public TextLabel? _name;
    public TextEffects? _desc;
    public Slider? _levelSlider;
    public FadeGroup? _descCanvasGroup;

    private Sequence? sequence;
    private readonly float speed = 0.4f;
    private float oldValue;
    private Tween? roleDone;
    // The width the view gave the question box; each question is balanced within it.
    private float questionWidth;
    private string questionText = "";
    private float questionScale = 1;

    public float OldValue => oldValue;

    public void Initialized()
    {
        foreach (var gauge in Gauges()) gauge?.Initialized();
    }

    public void AddEventListener() => _buffManager?.AddEventListener();

    public void RemoveAllEventListener() => _buffManager?.RemoveAllEventListener();

    /// <summary>Shows a person and types the question out; <paramref name="action"/> runs when the typing is done.</summary>
    public void SetRole(string name, string cardDescription, int audioType, Action? action, string roleName = "")
    {
        if (_descCanvasGroup is not null)
        {
            _descCanvasGroup.Alpha = 0;
            _descCanvasGroup.DoFade(1, 0.8f).SetEase(Ease.Linear);
        }
        if (_name is not null) _name.Text = name;
        var data = GameData.GetInstance();
        var text = AddressPlayer(cardDescription, data.PlayerFamilyName ?? "", data.PlayerLastName ?? "");
        var voice = SpeakerVoice.Of((SoundType)audioType, roleName);
        var letters = PlayOptions.LettersPerStep;
        FitQuestion(text);
        if (_desc is not null) _desc.LettersPerStep = letters;
        _desc?.SendNewMessage(text, SecondsPerCharacter, voice);
        roleDone?.Kill();
        var steps = (text.Length + letters - 1) / letters;
        roleDone = action is null ? null : Tweens.DelayedCall(steps * SecondsPerCharacter, action).SetTarget(SceneObject);
    }

    // 大号文字 turned on or off while a question shows: the question takes its new size at once, typing or not.
    protected override void Update()
    {
        if (questionScale != PlayOptions.TextScale && questionText.Length > 0)
            FitQuestion(questionText);
    }

    private void FitQuestion(string text)
    {
        questionText = text;
        questionScale = PlayOptions.TextScale;
        if (_desc?._text is not { Layout: { } box } question) return;
        if (questionWidth == 0) questionWidth = box.SizeDelta.X;
        box.SizeDelta = new Vector2(questionWidth, box.SizeDelta.Y);
        question.SceneObject.GetComponent<ScaledText>()?.Fit(text);
        BalancedLines.Fit(question, text);
    }

    /// <summary>
    /// After its first second, cuts the failing gauge's end hold short, so the summary opens at once; false
    /// when no hold runs or it is too early.
    /// </summary>
    public bool HurryRunEnd(float after)
    {
        foreach (var stat in TypeModels.All)
        {
            if (Gauge(stat) is { EndHoldElapsed: { } elapsed } gauge && elapsed >= after)
            {
                gauge.HurryEnd();
                return true;
            }
        }
        return false;
    }

    /// <summary>The question is still being typed out.</summary>
    public bool IsTyping => (_desc?.IsTyping ?? false) || roleDone is { IsAlive: true, IsComplete: false };

    /// <summary>Shows the question whole at once and runs what waited for its typing to end.</summary>
    public void FinishTyping()
    {
        _desc?.Complete();
        var done = roleDone;
        roleDone = null;
        if (done is { IsAlive: true, IsComplete: false }) done.Complete();
    }

    /// <summary>
    /// {0} is the family name, {1} the given name, {2} the familiar address (the full name when the given name
    /// is one character, which alone reads oddly: "三，你都二十二了"), {3} the full name. Other braces stay as written.
    /// </summary>
    public static string AddressPlayer(string question, string familyName, string lastName)
    {
        if (!question.Contains('{', StringComparison.Ordinal)) return question;
        var full = familyName + lastName;
        string[] names = [familyName, lastName, new System.Globalization.StringInfo(lastName).LengthInTextElements > 1 ? lastName : full, full];
        // One pass, so a name that itself holds "{1}" is not read as a placeholder.
        var text = new System.Text.StringBuilder(question.Length + full.Length);
        for (var i = 0; i < question.Length; i++)
        {
            if (question[i] == '{' && i + 2 < question.Length && question[i + 2] == '}' && question[i + 1] is >= '0' and <= '3')
            {
                text.Append(names[question[i + 1] - '0']);
                i += 2;
            }
            else
                text.Append(question[i]);
        }
        return text.ToString();
    }

    public void UpdatePanelData(GameingValue gameingValue, bool changeColor)
    {
        if (changeColor) GaugeSound.Play(shownStats, gameingValue, SceneObject);
        shownStats = GaugeSound.Stats(gameingValue);
        if (_yearText is not null) _yearText.Text = gameingValue.years.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var end = EndData.GetInstance();
        foreach (var stat in TypeModels.All)
            Gauge(stat)?.ValueChanged(gameingValue[stat] / (float)end.MaxTolerated(stat), changeColor);
    }

    /// <summary>Marks the gauges whose stat the answer on <paramref name="direction"/> would change.</summary>
    public void CanChargerValue(CardContent? cardContent, AddFingerAction direction)
    {
        var effect = direction switch
        {
            AddFingerAction.Left => cardContent?.leftEffects,
            AddFingerAction.Right => cardContent?.rightEffects,
            _ => null,
        };
        // A stat a buff keeps locked through the choice will not move: no marker promises it will.
        var rules = GameingPanelData.GetInstance().Rules;
        var buffs = BuffData.GetInstance();
        foreach (var stat in TypeModels.All)
            Gauge(stat)?.ShowQuestion(effect is null ? 0 : ChangePreview.Change(effect, stat, rules, buffs));
    }

    public void LevelSlider(bool isAni)
    {
        var run = GameingPanelData.GetInstance();
        if (RankBar.TryNames(run.gameingValue.level, out var current, out var next))
        {
            if (_levelText is not null) _levelText.Text = current;
            if (_nextText is not null) _nextText.Text = next;
        }
        // One measure for the bar set and animated alike (the whole rank's cards seen), so it never runs
        // back within a rank: set over the rank after a resume or a promotion, then animated over the ponds
        // alone, it dropped on the next answer.
        var v = RankBar.RankProgress(run);
        if (_levelSlider is not null)
        {
            sequence?.Kill();
            sequence = null;
            if (isAni)
            {
                sequence = Tweens.Sequence().SetAutoKill(false).SetTarget(_levelSlider);
                sequence.Append(_levelSlider.DoValue(v, speed).From(oldValue));
            }
            else
                _levelSlider.Value = v;
        }
        oldValue = v;
    }

    /// <summary>
    /// A run has ended: the failing gauge plays its end effect and then runs <paramref name="action"/>;
    /// a top-rank or retirement end runs it at once. The record is already saved, with the run's end.
    /// </summary>
    public void OverAnimation(GameingValue gameingValue, Action? action)
    {
        if (gameingValue.level >= (int)Rank.Chairman)
        {
            gameingValue.level = (int)Rank.Chairman;
            action?.Invoke();
        }
        else if (gameingValue.years >= RetireYear(gameingValue.level) || FailingGauge(gameingValue) is not { } failing)
            action?.Invoke();
        else
        {
            failing.gauge?.GameOver(failing.max, action);
            foreach (var gauge in Gauges())
                if (gauge is not null && gauge != failing.gauge) gauge.SceneObject.SetActive(false);
        }
        AudioService.FadeOutMusic();
    }

    private (ValueAnimation? gauge, bool max)? FailingGauge(GameingValue value)
    {
        var end = EndData.GetInstance();
        foreach (var stat in TypeModels.All)
        {
            if (value[stat] >= end.MaxTolerated(stat)) return (Gauge(stat), true);
            if (value[stat] <= end.MinTolerated(stat)) return (Gauge(stat), false);
        }
        return null;
    }

    private static int RetireYear(int level)
    {
        var rows = EndData.GetInstance().EndingData.endingDataInfos;
        return rows.Count == 0 ? int.MaxValue : RunJudge.EndingRow(EndData.GetInstance(), level).retireEndingYear;
    }

    /// <summary>The gauge of one stat.</summary>
    public ValueAnimation? Gauge(TypeModel stat) => stat switch
    {
        TypeModel.Money => _moneyValue,
        TypeModel.Relations => _relationsValue,
        TypeModel.Achievement => _achievementValue,
        TypeModel.Poll => _pollValue,
        _ => null,
    };

    private ValueAnimation?[] Gauges() => [_moneyValue, _relationsValue, _achievementValue, _pollValue];
}
