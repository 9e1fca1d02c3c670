using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>
/// A question asked once before something that cannot be taken back (leaving a run, quitting): yes does it,
/// no (or Esc) leaves everything as it was. Its yes has the focus, so Enter confirms.
/// </summary>
public sealed class ConfirmDialog : Behaviour
{
    public TextLabel? _question;
    public TextLabel? _detail;
    public Button? _yesBtn;
    public Button? _noBtn;

    private Action? onYes;
    private Action? onNo;

    /// <summary>The dialog on screen, or null.</summary>
    public static ConfirmDialog? Current { get; private set; }

    /// <summary>Asks over everything else; a dialog already open is answered no first.</summary>
    public static ConfirmDialog Ask(string question, string detail, string yes, string no, Action onYes, Action? onNo = null)
    {
        Current?.Answer(false);
        var dialog = ConfirmDialogView.Build();
        if (dialog._question is not null) dialog._question.Text = question;
        if (dialog._detail is not null) dialog._detail.Text = detail;
        if (dialog._yesBtn?.SceneObject.GetComponentInChildren<TextLabel>() is { } yesText) yesText.Text = yes;
        if (dialog._noBtn?.SceneObject.GetComponentInChildren<TextLabel>() is { } noText) noText.Text = no;
        (dialog.onYes, dialog.onNo) = (onYes, onNo);
        dialog._yesBtn?.AddListener(() => dialog.Answer(true));
        dialog._noBtn?.AddListener(() => dialog.Answer(false));
        Current = dialog;
        // The focus ring draws above every root; the dialog goes just under it.
        KeyboardFocus.Current?.SceneObject.Node.SetAsLastSibling();
        KeyboardFocus.Offer(dialog._yesBtn);
        AudioService.PlayMusic_Clip(DefaultConst.Open);
        return dialog;
    }

    /// <summary>Answers the open dialog as its no does; false when none is open.</summary>
    public static bool Dismiss()
    {
        if (Current is not { } dialog) return false;
        dialog.Answer(false);
        return true;
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    private void Answer(bool yes)
    {
        if (Current != this) return;
        Current = null;
        _yesBtn?.RemoveAllListeners();
        _noBtn?.RemoveAllListeners();
        SceneObject.DestroySelf();
        AudioService.PlayMusic_Clip(DefaultConst.Clicked);
        (yes ? onYes : onNo)?.Invoke();
    }
}
