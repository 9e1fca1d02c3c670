/*
 * Sends pointer, key, text and touch events to a HeadlessHost and checks how the static Input
 * class shows them frame by frame. Events gather between calls to Step, and each Step turns them
 * into the state of one frame. Held states last until a release arrives, while presses, releases
 * and typed text are gone after the next Step.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Shitu.Engine.Tests.Frame;

public class InputTests
{
    [Fact]
    public void PointerStatesLastOneFrame()
    {
        using var host = new HeadlessHost();
        host.MovePointer(new Vector2(100, 50));
        host.PressPointer();
        host.Step();
        Assert.True(Input.PointerPressed && Input.PointerHeld && !Input.PointerReleased);
        Assert.Equal(new Vector2(100, 50), Input.PointerPosition);
        host.MovePointer(new Vector2(130, 50));
        host.Step();
        Assert.True(!Input.PointerPressed && Input.PointerHeld);
        // The delta is the movement since the previous frame: 130 - 100 = 30 across, nothing down.
        Assert.Equal(new Vector2(30, 0), Input.PointerDelta);
        host.ReleasePointer();
        host.Step();
        Assert.True(Input.PointerReleased && !Input.PointerHeld);
        host.Step();
        // A Step without events ends the release, which lasts one frame like the press.
        Assert.False(Input.PointerReleased);
    }

    [Fact]
    public void KeysAndTextAreLatchedPerFrame()
    {
        using var host = new HeadlessHost();
        host.KeyDown(Keys.Escape);
        host.TypeText("你好");
        host.Step();
        Assert.True(Input.GetKeyDown(Keys.Escape) && Input.GetKey(Keys.Escape));
        Assert.Equal("你好", Input.TextThisFrame);
        host.KeyUp(Keys.Escape);
        host.Step();
        Assert.True(Input.GetKeyUp(Keys.Escape) && !Input.GetKey(Keys.Escape));
        // Text is not carried over; a frame without typing gives an empty string, not null.
        Assert.Equal("", Input.TextThisFrame);
    }

    [Fact]
    public void TwoPressesOfAKeyBetweenTwoFramesCountTwice()
    {
        using var host = new HeadlessHost();
        host.KeyDown(Keys.Tab);
        host.KeyUp(Keys.Tab);
        host.KeyDown(Keys.Tab);
        host.KeyUp(Keys.Tab);
        host.Step();
        Assert.Equal(2, Input.GetKeyDownCount(Keys.Tab));
        // Both presses ended before the frame, so the key counts as pressed in it but not as held.
        Assert.True(Input.GetKeyDown(Keys.Tab) && Input.AnyKeyDown && !Input.GetKey(Keys.Tab));
        host.Step();
        Assert.Equal(0, Input.GetKeyDownCount(Keys.Tab));
        Assert.False(Input.AnyKeyDown);
    }

    [Fact]
    public void TouchesGoThroughBeganMovedStationaryEnded()
    {
        using var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        // Steps once and notes the phase of each touch in that frame, so the list shows the
        // touch's whole life in order.
        void Frame()
        {
            host.Step();
            for (var i = 0; i < Input.TouchCount; i++) phases.Add(Input.GetTouch(i).Phase);
        }

        host.Touch(0, new Vector2(10, 10));
        Frame();
        host.Touch(0, new Vector2(40, 10));
        Frame();
        // No touch event came since the last frame, which makes the finger Stationary.
        Frame();
        host.Touch(0, new Vector2(40, 10), down: false);
        Frame();
        // The ended touch is gone by now, so this frame adds no fifth phase.
        Frame();
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
    }
}
