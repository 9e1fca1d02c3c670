using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>
/// The extra options on the settings sheet. Each change is stored at once, like the other settings; the
/// sheet's cancel button puts back what they were when it opened.
/// </summary>
public sealed class PlayOptionToggles : Behaviour
{
    public Toggle? _changeSize { get; set; }
    public Toggle? _fastText { get; set; }
    public Toggle? _largeText { get; set; }
    public Toggle? _career { get; set; }
    public Button? _cancelBtn { get; set; }

    private (bool ChangeSize, bool FastText, bool LargeText, bool Career) entry;

    protected override void Start()
    {
        entry = (PlayOptions.ShowChangeSize, PlayOptions.FastText, PlayOptions.LargeText, CareerOption.Shown);
        Bind(_changeSize, entry.ChangeSize, on => PlayOptions.ShowChangeSize = on);
        Bind(_fastText, entry.FastText, on => PlayOptions.FastText = on);
        Bind(_largeText, entry.LargeText, on => PlayOptions.LargeText = on);
        Bind(_career, entry.Career, on => CareerOption.Shown = on);
        _cancelBtn?.AddListener(Revert);
    }

    private void Revert()
    {
        PlayOptions.ShowChangeSize = entry.ChangeSize;
        PlayOptions.FastText = entry.FastText;
        PlayOptions.LargeText = entry.LargeText;
        CareerOption.Shown = entry.Career;
    }

    private static void Bind(Toggle? toggle, bool on, Action<bool> store)
    {
        if (toggle is null)
            return;
        toggle.SetIsOnWithoutNotify(on);
        toggle.OnValueChanged.AddListener(value => store(value));
    }
}
