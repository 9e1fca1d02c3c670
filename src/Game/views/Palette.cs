using Microsoft.Xna.Framework;

namespace Shitu.Views;

/// <summary>
/// The game's colours and type sizes. The sizes of content texts are the ones the content checker
/// measures against, so a text that passes the checker fits the screen that draws it.
/// </summary>
public static class Palette
{
    /// <summary>The table the screens lie on; also the window's background.</summary>
    public static readonly Color Paper = new(0xF1, 0xE6, 0xD0);
    public static readonly Color PaperLight = new(0xFF, 0xF8, 0xEA);
    public static readonly Color PaperText = new(0xFF, 0xF4, 0xE0);
    public static readonly Color Ink = new(0x3A, 0x2A, 0x1E);
    public static readonly Color SoftInk = new(0x6B, 0x55, 0x40);
    public static readonly Color Faded = new(0x5E, 0x4C, 0x3A);
    public static readonly Color Vermilion = new(0xC8, 0x3C, 0x28);
    public static readonly Color Gold = new(0xD4, 0xA0, 0x17);
    public static readonly Color Dim = new(0x1A, 0x12, 0x0C, 0xB0);
    public static readonly Color Night = new(0x14, 0x0E, 0x0A);

    // The summary: the shade under its continue bar, the veil behind its records, and the quote's
    // moonlit text and dusky hint on the black.
    public static readonly Color Shade = new(0x3A, 0x2A, 0x1E, 0x50);
    public static readonly Color Veil = new(0x1A, 0x12, 0x0C, 0x90);
    public static readonly Color Moonlight = new(0xF3, 0xE6, 0xC8);
    public static readonly Color Dusk = new(0x9A, 0x86, 0x60);

    // Stat gauges: the fill while free and while locked, and the flash of a rise and of a fall.
    public static readonly Color GaugeFree = new(0xE2, 0xB2, 0x3A);
    public static readonly Color GaugeLocked = new(0x9A, 0x94, 0x8A);
    public static readonly Color GaugeRise = new(0x5C, 0xB8, 0x5C);
    public static readonly Color GaugeFall = new(0xD8, 0x3A, 0x2A);

    // Content texts, as the checker measures them.
    public const int Question = 34;
    public const int SpeakerName = 32;
    public const int Answer = 32;
    public const int BuffName = 26;
    public const int BuffDescription = 26;
    public const int EndingHeadline = 60;
    public const int EndingDescription = 32;
    public const int Quote = 44;
    public const int QuoteAuthor = 30;

    // The screens' own texts.
    public const int Logo = 150;
    public const int Banner = 96;
    public const int Heading = 64;
    public const int Dialog = 44;
    public const int Button = 42;
    public const int Body = 36;
    public const int Hint = 28;
    public const int Hud = 30;
    public const int HudSmall = 24;
    public const int Notice = 34;
}
