using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Engine;
using Shitu.Keyboard;

namespace Shitu.Game.Tests.Keyboard;

public class PadPlayTests
{
    [Theory]
    [InlineData(Buttons.DPadLeft, KeyCommand.LeanLeft)]
    [InlineData(Buttons.LeftThumbstickLeft, KeyCommand.LeanLeft)]
    [InlineData(Buttons.DPadRight, KeyCommand.LeanRight)]
    [InlineData(Buttons.LeftThumbstickRight, KeyCommand.LeanRight)]
    [InlineData(Buttons.DPadUp, KeyCommand.FocusPrevious)]
    [InlineData(Buttons.LeftThumbstickDown, KeyCommand.FocusNext)]
    [InlineData(Buttons.A, KeyCommand.Confirm)]
    [InlineData(Buttons.B, KeyCommand.Back)]
    [InlineData(Buttons.Start, KeyCommand.ToggleSettings)]
    [InlineData(Buttons.LeftShoulder, KeyCommand.ScrollUp)]
    [InlineData(Buttons.RightThumbstickDown, KeyCommand.ScrollDown)]
    [InlineData(Buttons.X, KeyCommand.None)]
    [InlineData(Buttons.Back, KeyCommand.None)]
    public void ButtonsMeanTheirCommands(Buttons button, KeyCommand expected) =>
        Assert.Equal(expected, PadMap.Command(button));

    [Fact]
    public void AFrameGivesACommandForEveryPressInAFixedOrder()
    {
        var presses = new Dictionary<Buttons, int> { [Buttons.A] = 2, [Buttons.DPadRight] = 1, [Buttons.Start] = 1 };
        Assert.Equal([KeyCommand.LeanRight, KeyCommand.Confirm, KeyCommand.Confirm, KeyCommand.ToggleSettings],
            PadMap.ThisFrame(b => presses.GetValueOrDefault(b)));
        Assert.Empty(PadMap.ThisFrame(_ => 0));
    }

    // The title, y up: 开始游戏 in the middle, 结局图鉴 and 成就 at the bottom left, 致玩家的信 at the bottom right.
    private static readonly LayoutRect[] Title =
    [
        new(760, 230, 400, 120),
        new(90, 90, 260, 80),
        new(380, 90, 260, 80),
        new(1570, 90, 260, 80),
    ];

    [Theory]
    [InlineData(0, 0, -1, 2)] // down from the start: the nearest below, within the cone
    [InlineData(2, -1, 0, 1)] // along the bottom row
    [InlineData(2, 1, 0, 3)] // across the row to the far corner, not up to the start though it is nearer
    [InlineData(1, -1, 0, -1)] // nothing further left
    [InlineData(3, 0, 1, -1)] // the start lies too far aside to count as up from the corner
    [InlineData(2, 0, 1, 0)]
    public void ADPadPressGoesToTheNearestControlThatWayInItsRowFirst(int from, int x, int y, int expected) =>
        Assert.Equal(expected, FocusOrder.Toward(Title, from, new Vector2(x, y)));
}
