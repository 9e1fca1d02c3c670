/*
 * Holds the fixed colours, text boxes and font sizes for drawing play screen text and shapes, with
 * no behaviour of its own.
 */
using Microsoft.Xna.Framework;
using Shitu.Authoring;

namespace Shitu.Views;

/// <summary>Colours and type of the play screen: warm paper, ink, vermilion and gold.</summary>
internal static class PlayLook
{
    public static readonly Color Ink = new(0x3A, 0x2A, 0x1E);
    public static readonly Color SoftInk = new(0x6B, 0x55, 0x40);
    public static readonly Color Paper = new(0xFF, 0xF4, 0xE0);
    public static readonly Color Vermilion = new(0xC8, 0x3C, 0x28);
    public static readonly Color Gold = new(0xD4, 0xA0, 0x17);
    /// <summary>
    /// The one colour here with an alpha byte: 0xB0 is 176 of 255, about 69 per cent, so what lies
    /// below still shows through. The three-byte colours are opaque.
    /// </summary>
    public static readonly Color Dim = new(0x1A, 0x12, 0x0C, 0xB0);
    public static readonly Color Night = new(0x14, 0x0E, 0x0A);

    public static readonly Color GaugeFree = new(0xE2, 0xB2, 0x3A);
    public static readonly Color GaugeLocked = new(0x9A, 0x94, 0x8A);
    public static readonly Color GaugeRise = new(0x5C, 0xB8, 0x5C);
    public static readonly Color GaugeFall = new(0xD8, 0x3A, 0x2A);

    /// <summary>
    /// These five are the TextBoxes instances themselves, not copies, so a width or line count
    /// edited there changes both the layout and the measuring of texts.
    /// </summary>
    public static readonly TextBox Question = TextBoxes.Question;
    public static readonly TextBox SpeakerName = TextBoxes.SpeakerName;
    public static readonly TextBox Answer = TextBoxes.Answer;
    public static readonly TextBox BuffName = TextBoxes.BuffName;
    public static readonly TextBox BuffDescription = TextBoxes.BuffDescription;

    public const int Hud = 30;
    public const int HudSmall = 24;
    public const int Heading = 44;
    public const int Field = 40;
    public const int Notice = 34;
}
