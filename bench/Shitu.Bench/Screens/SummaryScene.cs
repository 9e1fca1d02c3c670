using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Screens;
using Shitu.Start;

namespace Shitu.Bench;

/// <summary>
/// The real game scene with a lost run's summary open over it: the stored records, the ending and the
/// name of a finished run, then the summary played to its rest, or on to its records list.
/// </summary>
internal static class SummaryScene
{
    /// <summary>Seconds of game time after which the summary, or its records, stand still.</summary>
    public const float EntrySeconds = 7.5f;
    public const float RecordsSeconds = 4;

    public static SettlementPanel Open(int storedRuns)
    {
        // The runs stored here are made up: they must not land in the player's own records.
        Paths.UseTemporaryHome();
        GameStart.Run();
        var general = GeneralMethod.GetInstance();
        var data = GameData.GetInstance();
        (data.PlayerFamilyName, data.PlayerLastName) = ("张", "三");
        for (var i = 0; i < storedRuns; i++)
        {
            general.LoadPlayerData();
            general.Save(i % 2 == 0 ? "李四" : "王小明", new GameingValue { level = i % 12, years = 25 + i % 40 });
        }
        general.GameIsOver(new GameingValue { level = 3, poll = 10, money = 5, relations = 5, achievement = 5, years = 35 });
        UIMgr.OpenUI(UIPanel.SettlementPanel);
        return (SettlementPanel)UIManager.GetInstance().OpenPanels.First();
    }

    /// <summary>Presses the continue button as the player would, which brings the records list in.</summary>
    public static void ShowRecords(SettlementPanel panel) => panel._continueBtn!.OnClick.Invoke();
}
