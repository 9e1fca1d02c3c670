using Microsoft.Xna.Framework.Input;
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
}
