using System.Globalization;
using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Play;
using Shitu.Stores;
using Shitu.Util;
using Shitu.Views;

namespace Shitu.Screens;

/// <summary>
/// 生涯: every run the player finished, summed up: how many, the years served, the highest rank and how often each
/// was held, the quickest rise to each, the longest run, and a chart of the ways out. Opened from the title.
/// </summary>
public sealed class LifetimePanel : UIBase
{
    /// <summary>The bars' order: the natural end first, then each gauge low and high, the top rank cleared last.</summary>
    public static readonly EndingWay[] BarOrder =
    [
        EndingWay.Retire, EndingWay.MoneyMin, EndingWay.MoneyMax, EndingWay.RelationsMin, EndingWay.RelationsMax,
        EndingWay.AchievementMin, EndingWay.AchievementMax, EndingWay.PollMin, EndingWay.PollMax, EndingWay.Cleared,
    ];

    public TextLabel? _runsText { get; set; }
    public TextLabel? _yearsText { get; set; }
    public TextLabel? _highestText { get; set; }
    public TextLabel? _highestNote { get; set; }
    public TextLabel? _longestText { get; set; }
    public TextLabel? _longestNote { get; set; }
    public TextLabel? _emptyText { get; set; }
    public Button? _closeBtn { get; set; }

    /// <summary>From the first rank to the top.</summary>
    public List<LifetimeRankRow> _rankRows { get; } = [];

    /// <summary>In <see cref="BarOrder"/>.</summary>
    public List<WayBar> _bars { get; } = [];

    public override void EnterState()
    {
        Show(LifetimeRecord.GetInstance().Tally, GameData.GetInstance().InitializeYear);
        _closeBtn?.AddListener(UIMgr.CloseUI);
        KeyboardFocus.Offer(_closeBtn);
    }

    private void Show(LifetimeTally tally, int startAge)
    {
        Set(_runsText, Number(tally.Runs) + "局");
        Set(_yearsText, Number(tally.Years) + "年");
        var highest = tally.Highest;
        Set(_highestText, highest < 0 ? "—" : CareerLog.RankName(highest));
        Set(_highestNote, highest < 0 ? "尚无一局" : "到过 " + Number(tally.Reached[highest]) + " 次");
        Set(_longestText, tally.Longest is { } longest ? Number(longest.Years) + "年" : "—");
        Set(_longestNote, tally.Longest is { } run
            ? run.Name + " · " + Number(run.Age - run.Years) + "至" + Number(run.Age) + "岁 · " + CareerLog.RankName(run.Rank)
            : "");
        for (var rank = 0; rank < _rankRows.Count && rank < LifetimeTally.RankCount; rank++)
        {
            var row = _rankRows[rank];
            var reached = tally.Reached[rank];
            Set(row._reached, reached > 0 ? Number(reached) + " 次" : "未曾到过");
            Set(row._fastest, Fastest(tally, rank, startAge));
            if (row._background is not null) row._background.Color = rank == highest ? new Color(Palette.Gold, 0.3f) : Color.Transparent;
        }
        var most = BarOrder.Max(tally.WayCount);
        for (var i = 0; i < _bars.Count && i < BarOrder.Length; i++)
            _bars[i].Show(tally.WayCount(BarOrder[i]), most);
        _emptyText?.SceneObject.SetActive(tally.Runs == 0);
    }

    private static string Fastest(LifetimeTally tally, int rank, int startAge)
    {
        if (rank == 0) return tally.Runs > 0 ? "起步（" + Number(startAge) + "岁）" : "—";
        if (tally.Fastest[rank] is not { } rise) return "—";
        return Number(rise.Years) + "年（" + Number(rise.Age) + "岁 · " + rise.Name + "）";
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Set(TextLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    public override void LeaveState()
    {
        _closeBtn?.RemoveAllListeners();
        SceneObject.DestroySelf();
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }
}
