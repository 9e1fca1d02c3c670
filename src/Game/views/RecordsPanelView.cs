/*
 * Builds the records panel as a tree of scene objects and hands the parts its component needs to
 * PlayerDataPanel. Build lays one sheet on a stretched root, then adds two toggles in a shared
 * group, two tab pages over the same rectangle, and the close button. The home toggle starts on
 * with its page active, while the score page is switched off, so toggles and pages agree from the
 * start. Only references are wired here: no event is subscribed and no record is loaded.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Screens;
using static Shitu.Views.ScreenKit;

namespace Shitu.Views;

/// <summary>The records panel of the summary: a sheet that rises from below with two tabs and a close button.</summary>
public static class RecordsPanelView
{
    /// <summary>
    /// Listed in display order: ScoreTab puts the first six in the left column and the next six in
    /// the right. A thirteenth entry would get column 2, row 0, and land on top of the seventh,
    /// since any column but 0 uses x = 270.
    /// </summary>
    private static readonly (string rank, string note)[] Ladder =
    [
        ("村民", "一切的起点"), ("村长", "一村之长"), ("副镇长", "初入乡镇"), ("镇长", "主政一方"),
        ("副县长", "分管县务"), ("县长", "百里之侯"), ("副市长", "协理一市"), ("市长", "一市之长"),
        ("副省长", "封疆之佐"), ("省长", "封疆大吏"), ("总理", "总理国务"), ("总统", "仕途之巅"),
    ];

    /// <summary>
    /// The component is added first and its fields are filled as the parts are made, so read them
    /// only after this returns.
    /// </summary>
    public static PlayerDataPanel Build(SceneObject parent)
    {
        var root = Stretched(parent, "PlayerDataPanel");
        var panel = root.AddComponent<PlayerDataPanel>();

        var sheet = Placed(root, "Bottom", Vector2.Zero, new Vector2(1200, 960));
        Image(sheet, "Panel");
        // The sheet's layout, not the root's: moving it leaves the root, where SettlementPanelView
        // puts the veil, in place.
        panel._bottom = sheet.Layout;

        var group = sheet.AddComponent<ToggleGroup>();
        panel._homeTog = Tab(sheet, "HomeToggle", "往届仕途", -150, group, true);
        panel._scoreTog = Tab(sheet, "ScoreToggle", "官阶表", 150, group, false);
        panel._homePanel = HomeTab(sheet);
        panel._scorePanel = ScoreTab(sheet);
        panel._closeBtn = Button(sheet, "CloseButton", "继续", new Vector2(0, -400), new Vector2(300, 96));
        return panel;
    }

    private static Toggle Tab(SceneObject sheet, string name, string caption, float x, ToggleGroup group, bool on)
    {
        var obj = Placed(sheet, name, new Vector2(x, 385), new Vector2(260, 84));
        var look = Image(obj, "ToggleOff");
        var toggle = obj.AddComponent<Toggle>();
        toggle.TargetGraphic = look;
        // The "on" picture is a child covering the "off" one. It lets the pointer through, so
        // clicks reach the image on the toggle itself.
        var onLook = Stretched(obj, "On");
        toggle.Graphic = Image(onLook, "ToggleOn");
        toggle.Graphic.RaycastTarget = false;
        Label(Stretched(obj, "Text"), caption, 38, Ink);
        // Set silently and before joining the group, so giving the tab its first state does not
        // announce a change.
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        return toggle;
    }

    private static HomePanel HomeTab(SceneObject sheet)
    {
        var tab = Placed(sheet, "HomePanel", new Vector2(0, -10), new Vector2(1100, 720));
        var home = tab.AddComponent<HomePanel>();
        home._canvasGroup = tab.AddComponent<FadeGroup>();

        var header = Placed(tab, "Header", new Vector2(0, 320), new Vector2(ContentItemView.RowWidth, 56));
        foreach (var (caption, x, width) in ContentItemView.Columns)
            Label(Placed(header, caption, new Vector2(x, 0), new Vector2(width, 56)), caption, 30, Faded);

        var best = ContentItemView.BuildRow("Highest", "RecordRowBest");
        best.Node.SetParent(tab.Node, false);
        best.Layout!.AnchoredPosition = new Vector2(0, 240);
        Label(Placed(best, "BestMark", new Vector2(-40, 0), new Vector2(80, 56), new Vector2(0, 0.5f)), "最佳", 28, Vermilion);
        home._highest = best.GetComponent<ContentItem>();
        // Starts hidden; whoever fills the row through _highest has to activate it as well.
        best.SetActive(false);

        var viewport = Placed(tab, "Viewport", new Vector2(0, -110), new Vector2(ContentItemView.RowWidth + 20, 560));
        // Alpha 0 and ShowMaskGraphic off: the viewport clips its rows without painting over the
        // sheet.
        viewport.AddComponent<ImageView>().Color = new Color(0, 0, 0, 0);
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var scroll = viewport.AddComponent<ScrollView>();
        var list = Child(viewport, "List");
        list.Layout!.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        list.Layout.SizeDelta = Vector2.Zero;
        // The viewport is 20 wider than a row and the padding takes 10 on either side, which
        // leaves exactly RowWidth.
        var stack = list.AddComponent<VerticalLayout>();
        (stack.Spacing, stack.PaddingLeft, stack.PaddingRight) = (8, 10, 10);
        scroll.Content = list.Layout;
        home._trans = list.Node;
        return home;
    }

    private static ScorePanel ScoreTab(SceneObject sheet)
    {
        var tab = Placed(sheet, "ScorePanel", new Vector2(0, -10), new Vector2(1100, 720));
        var score = tab.AddComponent<ScorePanel>();
        score._canvasGroup = tab.AddComponent<FadeGroup>();
        score.achievement = Stretched(tab, "Achievements").AddComponent<AchievementDataManager>();
        for (var i = 0; i < Ladder.Length; i++)
        {
            var (rank, note) = Ladder[i];
            // Entry 7, for example, gets column 1 and row 1, so its cell sits at (270, 160). Rows
            // are 100 apart and cells 84 high, leaving gaps of 16.
            var column = i / 6;
            var row = i % 6;
            var cell = Placed(tab, "Rank" + i, new Vector2(column == 0 ? -270 : 270, 260 - row * 100), new Vector2(500, 84));
            Image(cell, "RecordRow").RaycastTarget = false;
            Label(Placed(cell, "Rank", new Vector2(-110, 0), new Vector2(200, 84)), rank, 38, Vermilion);
            Label(Placed(cell, "Note", new Vector2(110, 0), new Vector2(240, 84)), note, 30, Faded);
        }
        tab.SetActive(false);
        return score;
    }
}
