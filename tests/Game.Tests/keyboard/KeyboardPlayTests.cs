/*
 * Pins down the rules behind keyboard play, without a window or real key presses. KeyMap turns
 * keys into commands, CardLean keeps which side the card leans to until it is committed, and
 * FocusOrder sorts controls and steps through them by index. Key state is passed in as functions,
 * so a test decides what is down.
 */
using Microsoft.Xna.Framework.Input;
using Shitu.Engine;
using Shitu.Keyboard;

namespace Shitu.Game.Tests.Keyboard;

public class KeyboardPlayTests
{
    /// <summary>
    /// After the key come shift and typing. Shift turns Tab from next to previous; W has no command
    /// although A and D do.
    /// </summary>
    [Theory]
    [InlineData(Keys.Left, false, false, KeyCommand.LeanLeft)]
    [InlineData(Keys.A, false, false, KeyCommand.LeanLeft)]
    [InlineData(Keys.Right, false, false, KeyCommand.LeanRight)]
    [InlineData(Keys.D, false, false, KeyCommand.LeanRight)]
    [InlineData(Keys.Enter, false, false, KeyCommand.Confirm)]
    [InlineData(Keys.Space, false, false, KeyCommand.Confirm)]
    [InlineData(Keys.Escape, false, false, KeyCommand.ToggleSettings)]
    [InlineData(Keys.Tab, false, false, KeyCommand.FocusNext)]
    [InlineData(Keys.Tab, true, false, KeyCommand.FocusPrevious)]
    [InlineData(Keys.Up, false, false, KeyCommand.ScrollUp)]
    [InlineData(Keys.Down, false, false, KeyCommand.ScrollDown)]
    [InlineData(Keys.W, false, false, KeyCommand.None)]
    // In a text field letters, the space and the arrows are typing; Tab, Enter and Esc still leave it.
    [InlineData(Keys.A, false, true, KeyCommand.None)]
    [InlineData(Keys.Space, false, true, KeyCommand.None)]
    [InlineData(Keys.Left, false, true, KeyCommand.None)]
    [InlineData(Keys.Down, false, true, KeyCommand.None)]
    [InlineData(Keys.Enter, false, true, KeyCommand.Confirm)]
    [InlineData(Keys.Tab, true, true, KeyCommand.FocusPrevious)]
    [InlineData(Keys.Escape, false, true, KeyCommand.ToggleSettings)]
    public void KeysMeanTheirCommands(Keys key, bool shift, bool typing, KeyCommand expected) =>
        Assert.Equal(expected, KeyMap.Command(key, shift, typing));

    [Fact]
    public void AFrameGivesTheCommandsOfTheKeysThatWentDownWithShiftHeld()
    {
        // KeyMap gets only the Contains test, so the order of the result is its own: LeanRight
        // comes first though Tab was added before D. LeftShift went down too but yields no
        // command.
        var down = new HashSet<Keys> { Keys.Tab, Keys.D, Keys.LeftShift };
        Assert.Equal([KeyCommand.LeanRight, KeyCommand.FocusPrevious],
            KeyMap.ThisFrame(down.Contains, k => k == Keys.LeftShift, typing: false));
        Assert.Empty(KeyMap.ThisFrame(_ => false, _ => true, typing: false));
    }

    [Fact]
    public void TheCardLeansAcrossAndCommitsTheSideItLeansTo()
    {
        var lean = new CardLean();
        Assert.Equal(LeanSide.None, lean.Commit());
        // True reports a change of side; leaning the same way again returns false and leaves the
        // card where it is.
        Assert.True(lean.Lean(LeanSide.Left));
        Assert.False(lean.Lean(LeanSide.Left));
        // Left is negative. At width 1920 the card moves 336, which is 0.175 of the width.
        Assert.Equal(-336f, lean.Offset(1920));
        Assert.True(lean.Lean(LeanSide.Right));
        Assert.Equal(336f, lean.Offset(1920));
        // Commit returns the side and also resets the lean, so a second commit could not repeat
        // the choice.
        Assert.Equal(LeanSide.Right, lean.Commit());
        Assert.Equal((LeanSide.None, 0f), (lean.Side, lean.Offset(1920)));
    }

    [Fact]
    public void TabWalksRowsFromTheTopAndLeftToRightInARow()
    {
        // y up: the title row at the top, two buttons side by side slightly out of line, one button below.
        LayoutRect[] boxes =
        [
            new(100, 100, 200, 60), // bottom
            new(500, 400, 200, 60), // middle row, right, 10 units lower
            new(100, 410, 200, 60), // middle row, left
            new(800, 900, 80, 80), // top right corner
        ];
        // The result holds indices into boxes: 3 at y 900, then 2 and 1 in the middle row by x
        // (100 before 500), then 0 at y 100.
        Assert.Equal([3, 2, 1, 0], FocusOrder.ReadingOrder(boxes));
    }

    /// <summary>
    /// A current of -1 means nothing is focused: forwards starts at 0, backwards at the last, 2 of
    /// 3. Stepping past either end wraps, an index beyond the count (5 of 3) restarts at 0, and an
    /// empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(3, -1, false, 0)]
    [InlineData(3, -1, true, 2)]
    [InlineData(3, 0, false, 1)]
    [InlineData(3, 2, false, 0)]
    [InlineData(3, 0, true, 2)]
    [InlineData(3, 5, false, 0)]
    [InlineData(0, -1, false, -1)]
    public void TheWalkWrapsAndStartsAtAnEnd(int count, int current, bool backwards, int expected) =>
        Assert.Equal(expected, FocusOrder.Step(count, current, backwards));
}
