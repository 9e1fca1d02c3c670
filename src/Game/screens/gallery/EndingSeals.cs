using Shitu.Content;

namespace Shitu.Screens;

/// <summary>The seal each way out is stamped with, the same seals the ending animations press.</summary>
public static class EndingSeals
{
    public static string Sprite(EndingWay way) => "Effects/Parts/" + way switch
    {
        EndingWay.MoneyMin => "SealBankrupt",
        EndingWay.MoneyMax or EndingWay.RelationsMax => "SealInvestigate",
        EndingWay.RelationsMin => "SealAlone",
        EndingWay.AchievementMin => "SealDismiss",
        EndingWay.AchievementMax => "SealOvershadow",
        EndingWay.PollMin => "SealLost",
        EndingWay.PollMax => "SealPraise",
        EndingWay.Retire => "SealRetire",
        _ => "SealComplete",
    };
}
