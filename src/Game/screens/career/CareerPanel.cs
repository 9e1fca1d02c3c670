using System.Globalization;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Play;
using Shitu.Stores;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>
/// 履历: one run's career as a short résumé, a line for each turning point (age · rank · what happened),
/// opened over the summary or the records; 返回 closes it.
/// </summary>
public sealed class CareerPanel : UIBase
{
    public const string PanelName = "CareerPanel";

    public TextLabel? _title { get; set; }
    public TextLabel? _subtitle { get; set; }
    public Button? _closeBtn { get; set; }
    public Button? _shareBtn { get; set; }
    public ScrollView? _scroll { get; set; }
    public Node? _list { get; set; }

    /// <summary>The rows as shown, oldest line first.</summary>
    public List<CareerRow> _rows { get; } = [];

    /// <summary>The career the next opening shows.</summary>
    public static CareerRecord? Showing { get; set; }

    /// <summary>Shows <paramref name="record"/> over whatever is open.</summary>
    public static void Open(CareerRecord record)
    {
        Showing = record;
        AudioService.PlayMusic_Clip("Open");
        UIMgr.OpenUI(PanelName);
    }

    public override void EnterState()
    {
        var record = Showing;
        if (_title is not null) _title.Text = (record?.Name ?? "") + " · 履历";
        if (_subtitle is not null) _subtitle.Text = record is null ? "" : Summary(record);
        if (record is not null && _list is not null)
        {
            foreach (var line in record.Lines)
                _rows.Add(CareerPanelView.Row(_list, line));
        }
        _closeBtn?.AddListener(UIMgr.CloseUI);
        if (record is not null)
            _shareBtn?.AddListener(() => SharePicture.Save("履历", record.Name, portrait => ShareCardView.Career(record, portrait)));
        KeyboardFocus.Offer(_closeBtn);
    }

    /// <summary>Where the run started and ended, and when it was played.</summary>
    public static string Summary(CareerRecord record)
    {
        if (record.Lines.Count == 0) return "";
        var (first, last) = (record.Lines[0], record.Lines[^1]);
        var played = record.Date.Length > 0 ? "　" + ShownDate.OfRecord(record.Date) : "";
        return string.Format(CultureInfo.InvariantCulture, "{0}岁入仕，{1}岁止于{2}{3}", first.Age, last.Age,
            CareerLog.RankName(last.Rank), played);
    }

    public override void LeaveState()
    {
        _closeBtn?.RemoveAllListeners();
        _shareBtn?.RemoveAllListeners();
        SceneObject.DestroySelf();
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }
}
