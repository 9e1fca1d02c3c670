using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Screens;

/// <summary>
/// The title's extra ways in: "继续上一局" when a run was left off, the gallery, the achievements and the lifetime. They
/// appear with the start button; going on with the saved run starts the game as the start button does.
/// A saved run, gallery, achievements or lifetime file that could not be read is told here once, a line each.
/// </summary>
public sealed class TitleExtras : Behaviour
{
    public LoadingPanel? _title { get; set; }
    public SceneObject? _buttons { get; set; }
    public Button? _continueBtn { get; set; }

    /// <summary>生涯, shown with the careers' option: the title is as it always was until the player turns it on.</summary>
    public Button? _lifetimeBtn { get; set; }
    public SceneObject? _problems { get; set; }
    public TextLabel? _problemText { get; set; }

    protected override void Start()
    {
        var store = SavedRunStore.GetInstance();
        _continueBtn?.SceneObject.SetActive(store.Pending is not null);
        _continueBtn?.AddListener(Continue);
        _lifetimeBtn?.SceneObject.SetActive(CareerOption.Shown);
        var problems = string.Join("\n", Problems(store));
        if (_problemText is not null) _problemText.Text = problems;
        _problems?.SetActive(problems.Length > 0);
    }

    private static IEnumerable<string> Problems(SavedRunStore store)
    {
        if (PlayerData.GetInstance().Problem is { } records) yield return Told(records, "，记录从头开始");
        if (Prefs.Problem is { } settings) yield return settings;
        if (store.Problem is { } run) yield return run + "，本局从头开始";
        if (EndingGallery.GetInstance().Problem is { } gallery) yield return Told(gallery, "，图鉴从头记起");
        if (AchievementBook.GetInstance().Problem is { } deeds) yield return Told(deeds, "，成就从头记起");
        if (LifetimeRecord.GetInstance().Problem is { } lifetime) yield return Told(lifetime, "，生涯从头记起");
    }

    // A file whose backup was put back, or whose readable entries were kept, did not start over.
    private static string Told(string problem, string startsOver) =>
        problem.EndsWith(StoredFile.KeptWords, StringComparison.Ordinal) || problem.EndsWith("已从备份恢复", StringComparison.Ordinal)
            ? problem
            : problem + startsOver;

    protected override void Update()
    {
        var shown = _title?._startBtn?.SceneObject.ActiveSelf ?? false;
        if (_buttons is not null && _buttons.ActiveSelf != shown)
            _buttons.SetActive(shown);
    }

    private void Continue()
    {
        SavedRunStore.GetInstance().AskResume();
        _title?._startBtn?.OnClick.Invoke();
    }
}
