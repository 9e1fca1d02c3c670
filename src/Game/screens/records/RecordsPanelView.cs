/*
 * Builds the records panel's object tree and hands the parts to PlayerDataPanel, HomePanel and
 * ScorePanel, which run it. Build lays out the sheet, makes both toggles in one group, then the
 * two tabs, which occupy the same area. The home tab holds a header, a pinned best row and a
 * masked list that is still empty, since HomePanel adds its rows from a pool. The score tab is a
 * fixed table drawn from Ladder.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>The records panel of the summary: a sheet that rises from below with two tabs and a close button.</summary>
public static class RecordsPanelView
{
    /// <summary>
    /// Lowest rank first; the position in this array alone decides the cell. ScoreTab has room for
    /// twelve: a thirteenth entry (i = 12) would land at (270, 260), on top of the seventh.
    /// </summary>
    private static readonly (string rank, string note)[] Ladder =
    [
        ("村民", "一切的起点"), ("村长", "一村之长"), ("副镇长", "初入乡镇"), ("镇长", "主政一方"),
        ("副县长", "分管县务"), ("县长", "百里之侯"), ("副市长", "协理一市"), ("市长", "一市之长"),
        ("副省长", "封疆之佐"), ("省长", "封疆大吏"), ("总理", "总理国务"), ("总统", "仕途之巅"),
    ];

    public static PlayerDataPanel Build(SceneObject parent)
    {
        var root = parent.Child("PlayerDataPanel");
        var panel = root.AddComponent<PlayerDataPanel>();

        var sheet = root.Child("Bottom", Anchor.Centre, Vector2.Zero, new Vector2(1200, 960));
        Image(sheet, "Panel");
        panel._bottom = sheet.Layout;

        var group = sheet.AddComponent<ToggleGroup>();
        panel._homeTog = Tab(sheet, "HomeToggle", "往届仕途", -150, group, true);
        panel._scoreTog = Tab(sheet, "ScoreToggle", "官阶表", 150, group, false);
        panel._homePanel = HomeTab(sheet);
        panel._scorePanel = ScoreTab(sheet);
        panel._closeBtn = Button(sheet, "CloseButton", "继续", new Vector2(0, -400), new Vector2(300, 96));
        ExtrasEntryViews.AddToRecords(sheet);
        return panel;
    }

    private static Toggle Tab(SceneObject sheet, string name, string caption, float x, ToggleGroup group, bool on)
    {
        var obj = sheet.Child(name, Anchor.Centre, new Vector2(x, 385), new Vector2(260, 84));
        var toggle = obj.AddComponent<Toggle>();
        toggle.TargetGraphic = Image(obj, "ToggleOff");
        toggle.Graphic = Decoration(obj.Child("On"), "ToggleOn");
        Label(obj.Child("Text"), caption, Palette.Body + 2, Palette.Ink);
        // The starting state has to agree with the tabs themselves: home is on and visible, score
        // is off and ends ScoreTab inactive. No fade runs at build time to bring them into line.
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        return toggle;
    }

    private static HomePanel HomeTab(SceneObject sheet)
    {
        var tab = sheet.Child("HomePanel", Anchor.Centre, new Vector2(0, -10), new Vector2(1100, 720));
        var home = tab.AddComponent<HomePanel>();
        home._canvasGroup = tab.AddComponent<FadeGroup>();

        var header = tab.Child("Header", Anchor.Centre, new Vector2(0, 320), new Vector2(ContentItemView.RowWidth, 56));
        // Captions take their centres and widths from the same table as the row cells, so a
        // changed column moves both together.
        foreach (var (caption, x, width) in ContentItemView.Columns)
            Label(header.Child(caption, Anchor.Centre, new Vector2(x, 0), new Vector2(width, 56)), caption, Palette.Hint, Palette.Faded);

        var best = ContentItemView.BuildRow("Highest", "RecordRowBest");
        best.Node.SetParent(tab.Node, false);
        // The best row is 96 high, so centred on 240 it reaches down to 192. The viewport's top
        // edge is at -80 + 250 = 170, which keeps scrolled rows clear of it.
        best.Layout!.AnchoredPosition = new Vector2(0, 240);
        Label(best.Child("BestMark", Anchor.CentreLeft, new Vector2(12, 0), new Vector2(80, 56)), "最佳", Palette.Hint - 2, Palette.Vermilion);
        home._highest = best.GetComponent<ContentItem>();
        // Hidden until HomePanel.CreatePlayerData finds a best run and shows it.
        best.SetActive(false);

        // Masked and scrolled by wheel or drag; the rows hang from its top.
        var viewport = tab.Child("Viewport", Anchor.Centre, new Vector2(0, -80), new Vector2(ContentItemView.RowWidth + 20, 500));
        viewport.AddComponent<ImageView>().Color = Color.Transparent;
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var scroll = viewport.AddComponent<ScrollView>();
        var list = viewport.Child("List", Anchor.StretchTop, Vector2.Zero, Vector2.Zero);
        // The viewport is 20 wider than a row and the side padding takes 10 on each side, leaving
        // 1060 - 20 = 1040, the row width.
        var stack = list.AddComponent<VerticalLayout>();
        (stack.Spacing, stack.PaddingLeft, stack.PaddingRight) = (8, 10, 10);
        scroll.Content = list.Layout;
        // Has to sit on the viewport, because RowCulling measures rows against the bounds of its
        // own object.
        viewport.AddComponent<RowCulling>()._rows = list.Layout;
        // The parent for the pooled rows; without it HomePanel registers no pool and the list
        // stays empty.
        home._trans = list.Node;
        return home;
    }

    private static ScorePanel ScoreTab(SceneObject sheet)
    {
        var tab = sheet.Child("ScorePanel", Anchor.Centre, new Vector2(0, -10), new Vector2(1100, 720));
        var score = tab.AddComponent<ScorePanel>();
        score._canvasGroup = tab.AddComponent<FadeGroup>();
        score.achievement = tab.Child<AchievementDataManager>("Achievements");
        for (var i = 0; i < Ladder.Length; i++)
        {
            var (rank, note) = Ladder[i];
            // Two columns of six, 100 units apart: i = 7 gives x = 270 and y = 260 - 1 * 100 =
            // 160.
            var at = new Vector2(i < 6 ? -270 : 270, 260 - i % 6 * 100);
            var cell = tab.Child("Rank" + i, Anchor.Centre, at, new Vector2(500, 84));
            Decoration(cell, "RecordRow");
            Label(cell.Child("Rank", Anchor.Centre, new Vector2(-110, 0), new Vector2(200, 84)), rank, Palette.Body + 2, Palette.Vermilion);
            Label(cell.Child("Note", Anchor.Centre, new Vector2(110, 0), new Vector2(240, 84)), note, Palette.Hint + 2, Palette.Faded);
        }
        tab.SetActive(false);
        return score;
    }
}
