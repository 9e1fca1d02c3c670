using Microsoft.Xna.Framework.Input;
using Shitu.Engine;

namespace Shitu.Keyboard;

/// <summary>
/// The pad's side of the focus ring: the d-pad walks it the way it points (and walks on when held), A
/// presses, B goes back or cancels, Start does what Esc does, the shoulders scroll. On a text field A asks
/// for the platform's on-screen keyboard where there is one, since a pad cannot type.
/// </summary>
internal sealed class PadFocus(KeyboardFocus focus)
{
    // A d-pad held down walks on by itself, after a moment, as a held key repeats.
    private const float RepeatAfter = 0.45f;
    private const float RepeatEvery = 0.12f;

    private KeyCommand held;
    private float heldFor;
    private bool screenKeyboard;

    public bool ScreenKeyboardOpen => screenKeyboard;

    public void Update(bool cardHasThePad)
    {
        foreach (var command in PadMap.ThisFrame(Input.GetButtonDownCount))
            Command(command, cardHasThePad);
        RepeatHeld(cardHasThePad);
    }

    private void Command(KeyCommand command, bool cardHasThePad)
    {
        switch (command)
        {
            // The card leans and commits itself; up and down have nothing to do on it.
            case KeyCommand.LeanLeft or KeyCommand.LeanRight or KeyCommand.FocusNext or KeyCommand.FocusPrevious when cardHasThePad:
                break;
            case KeyCommand.LeanLeft or KeyCommand.LeanRight when focus.Focused is Slider slider:
                slider.NormalizedValue += command == KeyCommand.LeanRight ? 0.1f : -0.1f;
                break;
            case KeyCommand.LeanLeft or KeyCommand.LeanRight or KeyCommand.FocusNext or KeyCommand.FocusPrevious:
                focus.MoveToward(command);
                break;
            // With no on-screen keyboard a pad cannot type: A goes on to the next control, as Enter does.
            case KeyCommand.Confirm when focus.Focused is InputField && Input.ScreenKeyboardAvailable && !screenKeyboard:
                screenKeyboard = true;
                break;
            case KeyCommand.Confirm when focus.Focused is { } control:
                focus.Press(control);
                break;
            case KeyCommand.Back when screenKeyboard:
                screenKeyboard = false;
                break;
            case KeyCommand.Back when focus.GoesBack?.Invoke() == true:
                focus.Back?.Invoke();
                break;
            case KeyCommand.Back:
                focus.SetFocus(null);
                break;
            case KeyCommand.ToggleSettings:
                focus.Escape?.Invoke();
                break;
            case KeyCommand.ScrollUp or KeyCommand.ScrollDown:
                focus.Scroll(command == KeyCommand.ScrollDown);
                break;
        }
    }

    private void RepeatHeld(bool cardHasThePad)
    {
        var now = HeldDirection();
        if (now != held || Input.AnyButtonDown)
        {
            (held, heldFor) = (now, 0);
            return;
        }
        if (held == KeyCommand.None || cardHasThePad)
            return;
        heldFor += Time.UnscaledDeltaTime;
        if (heldFor < RepeatAfter)
            return;
        heldFor -= RepeatEvery;
        Command(held, cardHasThePad: false);
    }

    private static KeyCommand HeldDirection() =>
        Input.GetButton(Buttons.DPadLeft) || Input.GetButton(Buttons.LeftThumbstickLeft) ? KeyCommand.LeanLeft
        : Input.GetButton(Buttons.DPadRight) || Input.GetButton(Buttons.LeftThumbstickRight) ? KeyCommand.LeanRight
        : Input.GetButton(Buttons.DPadUp) || Input.GetButton(Buttons.LeftThumbstickUp) ? KeyCommand.FocusPrevious
        : Input.GetButton(Buttons.DPadDown) || Input.GetButton(Buttons.LeftThumbstickDown) ? KeyCommand.FocusNext
        : KeyCommand.None;

    // The keyboard stays up while its field is typed in; leaving the field (Enter on it, a click elsewhere) closes it.
    public void FollowScreenKeyboard()
    {
        if (screenKeyboard && focus.Focused is not InputField { IsFocused: true })
            screenKeyboard = false;
        Input.ScreenKeyboardWanted = screenKeyboard;
    }
}
