using Shitu.Engine;
using Shitu.Screens;

namespace Shitu.Extras;

/// <summary>
/// The title's extra ways in: "继续上一局" when a run was left off, the gallery and the achievements. They
/// appear with the start button; going on with the saved run starts the game as the start button does.
/// A saved run that could not be read is told here once.
/// </summary>
public sealed class TitleExtras : Behaviour
{
    public LoadingPanel? _title;
    public SceneObject? _buttons;
    public Button? _continueBtn;
    public TextLabel? _problemText;

    protected override void Start()
    {
        var store = SavedRunStore.GetInstance();
        _continueBtn?.SceneObject.SetActive(store.Pending is not null);
        _continueBtn?.AddListener(Continue);
        if (_problemText is not null)
            _problemText.Text = store.Problem is { } problem ? problem + "，本局从头开始" : "";
    }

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
