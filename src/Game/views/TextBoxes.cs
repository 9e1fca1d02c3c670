namespace Shitu.Views;

/// <summary>
/// The text widgets that show content, at the 1920×1080 design size. The view builders lay their
/// labels out with these boxes, and the content checker measures every text against them.
/// </summary>
public static class TextBoxes
{
    public static readonly TextBox Question = new("题目 _desc", 880, Palette.Question, 3);
    public static readonly TextBox SpeakerName = new("人名 _name", 420, Palette.SpeakerName, 1);
    public static readonly TextBox Answer = new("答案横幅 _leftLanguage/_rightLanguage", 340, Palette.Answer, 1);
    public static readonly TextBox BuffName = new("buff名 _nameText", 170, Palette.BuffName, 1);
    public static readonly TextBox BuffDescription = new("buff说明 _descText", 380, Palette.BuffDescription, 3);
    public static readonly TextBox EndingHeadline = new("结局标题 _descText01", 960, Palette.EndingHeadline, 1);
    public static readonly TextBox EndingDescription = new("结局描述 _descText", 1200, Palette.EndingDescription, 3);
    public static readonly TextBox Quote = new("名言 descText", 1300, Palette.Quote, 3);
    public static readonly TextBox QuoteAuthor = new("出处 nameText", 1300, Palette.QuoteAuthor, 1);
}
