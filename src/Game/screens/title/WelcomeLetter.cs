namespace Shitu.Screens;

/// <summary>The makers' letter to the players on the title screen.</summary>
public static class WelcomeLetter
{
    // The transparent dashes indent the two paragraphs.
    private const string Indent = "<color=#FFFFFF00>--</color>";

    public static string Text(string gameName, string chatGroup) =>
        "各位亲爱的游戏朋友：\n" + Indent + "首先，感谢大家对《" + gameName +
        "》的关注和支持，这是我们制作的第一款游戏，希望你能喜欢。这是一款玩法简单，只需要做加减法的游戏，聪明的你只需要权衡利弊便能在官场如鱼得水。游戏虽然简单却是不失精致，是一款小而美的游戏。\n" +
        Indent + "如果你有任何的问题和建议都可以加入我们的聊天群给我们留言，你们的支持是我们更新的动力！希望可以在忙碌的生活中给你带来一点儿放松和愉悦，非常感谢！\nQQ群：" +
        chatGroup;
}
