/*
 * Feeds made-up gamepad states to a HeadlessHost and checks what the static Input class reports
 * after each frame. SetGamePad delivers a state at any moment, and Step begins the frame in which
 * Input shows it. Several states may arrive between two steps, and presses among them must not be
 * lost. The tests cover buttons, sticks treated as buttons, and a pad that is unplugged.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Shitu.Engine.Tests.Frame;

public class GamePadInputTests
{
    /// <summary>
    /// Both triggers stay at zero. A state built here counts as connected even with nothing
    /// pressed, unlike default(GamePadState).
    /// </summary>
    private static GamePadState Pad(Vector2 left = default, Vector2 right = default, params Buttons[] buttons) =>
        new(left, right, 0f, 0f, buttons);

    [Fact]
    public void ButtonsAreLatchedPerFrameAndAQuickTapBetweenFramesStillCountsOnce()
    {
        using var host = new HeadlessHost();
        host.SetGamePad(Pad(buttons: Buttons.A));
        host.Step();
        Assert.True(Input.GamePadConnected && Input.GetButtonDown(Buttons.A) && Input.GetButton(Buttons.A) && Input.AnyButtonDown);
        host.Step();
        // No new state arrived, so the button is still held but the press itself belonged to the
        // previous frame.
        Assert.True(Input.GetButton(Buttons.A) && !Input.GetButtonDown(Buttons.A) && !Input.AnyButtonDown);
        host.SetGamePad(Pad());
        host.Step();
        Assert.True(Input.GetButtonUp(Buttons.A) && !Input.GetButton(Buttons.A));

        // Down and up again before the next frame, twice: two presses, nothing held.
        host.SetGamePad(Pad(buttons: Buttons.B));
        host.SetGamePad(Pad());
        host.SetGamePad(Pad(buttons: Buttons.B));
        host.SetGamePad(Pad());
        host.Step();
        // Each SetGamePad call has to be compared with the one before it; looking only at the last
        // state at Step would show no press at all.
        Assert.Equal(2, Input.GetButtonDownCount(Buttons.B));
        Assert.False(Input.GetButton(Buttons.B));
    }

    [Theory]
    [InlineData(-0.6f, 0f, Buttons.LeftThumbstickLeft)]
    [InlineData(0.6f, 0f, Buttons.LeftThumbstickRight)]
    [InlineData(0f, 0.6f, Buttons.LeftThumbstickUp)]
    [InlineData(0f, -0.6f, Buttons.LeftThumbstickDown)]
    public void APushedStickIsAButtonOfItsSide(float x, float y, Buttons side)
    {
        using var host = new HeadlessHost();
        host.SetGamePad(Pad(new Vector2(x, y)));
        host.Step();
        Assert.True(Input.GetButtonDown(side));
        // The stick's raw position stays readable beside the button made from it.
        Assert.Equal(new Vector2(x, y), Input.LeftStick);
    }

    [Fact]
    public void AStickNearTheLineDoesNotFlickerBetweenPushedAndLetGo()
    {
        using var host = new HeadlessHost();
        var presses = 0;
        // Pushed past half-way, then wobbling just under it: one push, held until it comes back under a third.
        foreach (var x in new[] { 0.2f, 0.55f, 0.45f, 0.52f, 0.4f, 0.48f, 0.3f, 0.1f })
        {
            host.SetGamePad(Pad(new Vector2(x, 0)));
            host.Step();
            presses += Input.GetButtonDownCount(Buttons.LeftThumbstickRight);
            // The stick is pushed at 0.55, stays held through 0.45, 0.52, 0.4 and 0.48, and lets
            // go at 0.3. The held values in the list are exactly those from 0.4 to 0.55.
            Assert.Equal(x is >= 0.4f and <= 0.55f, Input.GetButton(Buttons.LeftThumbstickRight));
        }
        Assert.Equal(1, presses);
    }

    [Fact]
    public void UnpluggingAPadLetsGoOfEverythingItHeld()
    {
        using var host = new HeadlessHost();
        host.SetGamePad(Pad(new Vector2(-1, 0), buttons: [Buttons.A, Buttons.DPadLeft]));
        host.Step();
        // The default state is a disconnected pad, not a connected one at rest.
        host.SetGamePad(default);
        host.Step();
        Assert.False(Input.GamePadConnected);
        // Unplugging produces ordinary releases, also for the button made from the stick, so code
        // waiting for a release still gets it.
        Assert.True(Input.GetButtonUp(Buttons.A) && Input.GetButtonUp(Buttons.DPadLeft) && Input.GetButtonUp(Buttons.LeftThumbstickLeft));
        Assert.False(Input.GetButton(Buttons.A) || Input.GetButton(Buttons.LeftThumbstickLeft));
        Assert.Equal(Vector2.Zero, Input.LeftStick);
        // Plugged in again with A still held down: that is a new press.
        host.SetGamePad(Pad(buttons: Buttons.A));
        host.Step();
        Assert.True(Input.GamePadConnected && Input.GetButtonDown(Buttons.A));
    }
}
