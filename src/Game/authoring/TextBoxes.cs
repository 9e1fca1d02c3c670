namespace Shitu.Authoring;

/// <summary>
/// The text widgets that show content, at the 1920×1080 design size. The view builders lay their
/// labels out with these sizes, and the content checker measures every text against them.
/// </summary>
public static class TextBoxes
{
    public static readonly TextBox Question = new("题目 _desc", 880, 34, 3);
    public static readonly TextBox SpeakerName = new("人名 _name", 420, 32, 1);
    public static readonly TextBox Answer = new("答案横幅 _leftLanguage/_rightLanguage", 340, 32, 1);
    public static readonly TextBox BuffName = new("buff名 _nameText", 170, 26, 1);
    public static readonly TextBox BuffDescription = new("buff说明 _descText", 380, 22, 3);
    public static readonly TextBox EndingHeadline = new("结局标题 _descText01", 960, 60, 1);
    public static readonly TextBox EndingDescription = new("结局描述 _descText", 1200, 32, 3);
    public static readonly TextBox Quote = new("名言 descText", 1300, 44, 3);
    public static readonly TextBox QuoteAuthor = new("出处 nameText", 1300, 30, 1);
}
