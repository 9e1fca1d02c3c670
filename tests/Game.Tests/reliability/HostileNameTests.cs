using Shitu.Content;
using Shitu.Core;
using Shitu.Game.Tests.Content;
using Shitu.Rules;

namespace Shitu.Game.Tests.Reliability;

/// <summary>Whatever a name holds, saving it keeps the records file readable, with every older record in it.</summary>
public class HostileNameTests : GameStateTest
{
    public static TheoryData<string> Names =>
    [
        "a 10,000-character paste", "control characters", "right-to-left marks", "emoji",
        "characters the font lacks", "a lone high surrogate", "a lone low surrogate", "quotes and backslashes",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void AHostileNameNeverBreaksTheRecordsFile(string kind)
    {
        var name = HostileName(kind);
        var general = Boot();
        // Each run ends as the summary screen ends it: save, then show the records.
        foreach (var (who, years) in new[] { ("甲", 30), (name, 40), ("乙", 50) })
        {
            general.Save(who, new GameingValue { years = years, level = years / 10 - 2 });
            general.LoadPlayerData();
        }

        // A fresh start reads what is on disk, as the next session would.
        var records = Boot().LoadPlayerData().Where(r => r is not null).ToList();
        Assert.Equal(["乙", "甲"], [records[0]!.Name!, records[2]!.Name!]);
        Assert.Equal((40, 2), (records[1]!.years, records[1]!.Level));
        // Kept whole up to the longest name the name entry gives, so no paste makes a file too large to read back.
        Assert.Equal(Math.Min(name.Length, Shitu.Stores.PlayerData.NameLimit), records[1]!.Name!.Length);
        Assert.DoesNotContain(LoadProblems.All, p => p.Source == "PlayerData.txt");
    }

    private static GeneralMethod Boot()
    {
        SingleManager.Clear();
        LoadProblems.Clear();
        BootWithoutPanels();
        return GeneralMethod.GetInstance();
    }

    private static string HostileName(string kind) => kind switch
    {
        "a 10,000-character paste" => string.Concat(Enumerable.Repeat("张三李四王五", 1667))[..10_000],
        "control characters" => "张\u0000三\u0007\u001b[31m\r\n\t\u007f\u0085",
        "right-to-left marks" => "\u202E三张\u200F\u2066王\u2069",
        "emoji" => "张😀三👨‍👩‍👧",
        "characters the font lacks" => "𠀀𪚥\uE000\uFFFD\u0378",
        "a lone high surrogate" => "王\uD83D",
        "a lone low surrogate" => "\uDE00王",
        "quotes and backslashes" => "\"},{\"ID\":9\\",
        _ => throw new ArgumentException("no such name: " + kind),
    };
}
