/*
 * Checks the gallery of endings with pointer and keyboard: which seals are open, what they and
 * their cards say, and where they lie in the scrolled sheet. Endings get into the gallery either
 * by playing a run to its end or by calling RecordRunEnd directly, and several tests relaunch
 * before opening the panel, so that what they see was stored. Gallery, Cell and EndingCard read
 * the open panel, so OpenGallery has to come first. The expected texts are taken from the ending
 * table by rank and way.
 */
using Microsoft.Xna.Framework.Input;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Screens;
using Shitu.Stores;

namespace Shitu.Game.Tests.Screens;

public class GalleryScreenTests : ExtrasSession
{
    private EndingGalleryPanel Gallery => UIManager.GetInstance().OpenPanels.OfType<EndingGalleryPanel>().Single();

    /// <summary>
    /// The cells form one flat list, rank by rank, with EndingWays.Count cells to a rank. The first
    /// way of rank 1 thus has the index EndingWays.Count. Ways that a rank does not show keep their
    /// place as inactive cells, so the sum holds.
    /// </summary>
    private GalleryCell Cell(int rank, EndingWay way) => Gallery._cells[rank * EndingWays.Count + (int)way];

    private GalleryEndingCard EndingCard => Gallery._card!;

    private static EndingDataInfo Row(int rank) => EndData.GetInstance().EndingData.endingDataInfos[rank];

    private void OpenGallery()
    {
        UIMgr.OpenUI(ExtraPanels.EndingGalleryPanel);
        Host.Step();
    }

    /// <summary>Ends the run on money at its maximum, from the first card, and waits for the summary.</summary>
    private void EndRunRich()
    {
        StartRun();
        Stats.money = 9;
        Card!.rightEffects.money = 3;
        Drag(right: true);
        Host.RunFor(3);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
    }

    /// <summary>
    /// Compares top and bottom only, as the list scrolls vertically; half a unit is allowed for
    /// rounding.
    /// </summary>
    private static bool Within(LayoutRect inner, LayoutRect outer) =>
        inner.Y >= outer.Y - 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    [Fact]
    public void AnEndingReachedInARunAppearsInTheGalleryAndSurvivesARestart()
    {
        OpenPlay();
        // First the empty gallery over a running game: closing it must lead back to the play
        // screen and not to the title.
        OpenGallery();
        Assert.Equal("0/109", Gallery._countText!.Text);
        Assert.Equal("钱财过盛", Cell(0, EndingWay.MoneyMax)._headline!.Text);
        Assert.Equal("未达成", Cell(0, EndingWay.MoneyMax)._date!.Text);
        Assert.True(Cell(0, EndingWay.MoneyMax)._lock!.ActiveSelf);
        Host.Click(Gallery._closeBtn!.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        // The play screen is closed too, as EndRunRich starts a run of its own.
        UIMgr.CloseUI();

        EndRunRich();
        // The table holds headline and description in one text, parted by a semicolon; the asserts
        // below split it the same way.
        var (text, _) = EndingWays.Of(Row(0), EndingWay.MoneyMax);
        Relaunch();
        OpenGallery();

        var cell = Cell(0, EndingWay.MoneyMax);
        Assert.Equal("1/109", Gallery._countText!.Text);
        Assert.Equal(text.Split(';')[0], cell._headline!.Text);
        Assert.Equal($"{DateTime.Now.Year}年{DateTime.Now.Month}月{DateTime.Now.Day}日", cell._date!.Text);
        Assert.False(cell._lock!.ActiveSelf);
        Assert.EndsWith("SealInvestigate", cell._seal!.Sprite!.Name);
        // The same rank with another way, and the same way at another rank, must both stay closed:
        // an ending opens one seal only.
        Assert.True(Cell(0, EndingWay.MoneyMin)._lock!.ActiveSelf);
        Assert.True(Cell(1, EndingWay.MoneyMax)._lock!.ActiveSelf);

        // A closed seal opens nothing; the reached one opens its ending card.
        Host.Click(Cell(0, EndingWay.MoneyMin).SceneObject);
        Host.Step();
        Assert.False(EndingCard.IsOpen);
        Host.Click(cell.SceneObject);
        Host.Step();
        Assert.True(EndingCard.IsOpen);
        Assert.Equal("村民 · 钱财过盛", EndingCard._caption!.Text);
        Assert.Equal(text.Split(';')[0], EndingCard._headline!.Text);
        Assert.Equal(text.Split(';')[1], EndingCard._description!.Text);
        Assert.StartsWith("首次达成 " + $"{DateTime.Now.Year}年{DateTime.Now.Month}月{DateTime.Now.Day}日", EndingCard._date!.Text);
        Assert.True(EndingCard._endSP!.SceneObject.ActiveSelf);
        Assert.False(EndingCard._clearedSP!.SceneObject.ActiveSelf);
        Assert.Equal("Ani_qianduobeichaban", EndingCard._endSP.CurrentAnimation);
        // Looking at an ending again must not request the sound of that ending.
        Assert.DoesNotContain(Audio.Requests, r => r.Name.Contains("MoneyMaxEnding", StringComparison.Ordinal));

        // Under the card the gallery takes no clicks; its own 返回 closes it.
        Host.Click(Gallery._closeBtn!.SceneObject);
        Host.Step();
        Assert.Equal(ExtraPanels.EndingGalleryPanel, TopPanel);
        Host.Click(EndingCard._closeBtn!.SceneObject);
        Host.Step();
        Assert.False(EndingCard.IsOpen);
        Host.Click(Gallery._closeBtn!.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
    }

    [Fact]
    public void EveryEndingOfTheTableCanBeReachedOnceAndItsHeadlineFitsItsSealOnOneLine()
    {
        var gallery = EndingGallery.GetInstance();
        var rows = EndData.GetInstance().EndingData.endingDataInfos;
        // Each of the 12 ranks has 9 endings, and clearing the game adds one more: 12 x 9 + 1 =
        // 109. Clearing is recorded with RankCount, one past the last row, on every pass of the
        // loop, and still counts once.
        for (var rank = 0; rank < EndingGallery.RankCount; rank++)
        {
            foreach (var way in Enum.GetValues<EndingWay>())
            {
                var (text, card) = EndingWays.Of(rows[rank], way);
                gallery.RecordRunEnd(way == EndingWay.Cleared ? EndingGallery.RankCount : rank, text, card);
            }
        }
        OpenGallery();
        Assert.Equal("109/109", Gallery._countText!.Text);
        foreach (var cell in Gallery._cells.Where(c => c.SceneObject.ActiveSelf))
        {
            var headline = cell._headline!;
            // Line count, width and font size are checked together: a headline could fit on one
            // line merely by shrinking, so its size must also stay between 18 and 22.
            Assert.True(headline.TextLayout.Lines.Count == 1, headline.Text + " takes " + headline.TextLayout.Lines.Count + " lines");
            Assert.True(headline.TextLayout.ContentSize.X <= headline.SceneObject.Layout!.Width, headline.Text + " overflows its seal");
            Assert.InRange(headline.ResolvedFontSize, 18, 22);
        }
        // The clearing seal stands in the top row only.
        Assert.Equal(EndingGallery.RankCount - 1, Enumerable.Range(0, EndingGallery.RankCount).Count(r => !Cell(r, EndingWay.Cleared).SceneObject.ActiveSelf));
        Assert.True(Cell(EndingGallery.RankCount - 1, EndingWay.Cleared).SceneObject.ActiveSelf);
    }

    // The sheet's frame has an ornament in each corner; the seals, 圆满 at the far right of the last row
    // among them, lie between the corners from left to right, so no scroll position lays one over a seal.
    [Fact]
    public void NoSealLiesUnderACornerOfTheSheetsFrame()
    {
        // Rank 12 goes with row 11: a cleared run stands one past the last row and takes its text
        // from that row.
        Assert.True(EndingGallery.GetInstance().RecordRunEnd(12, Row(11).clearedEnding, Row(11).clearedCard));
        Relaunch();
        OpenGallery();
        var sheet = Gallery.SceneObject.Node.Find("Page/Sheet")!.SceneObject.Layout!.WorldBounds;
        // The free band between the corners: one corner's width in from either side of the sheet.
        var (left, right) = (sheet.X + EndingGalleryPanelView.FrameCorner, sheet.X + sheet.Width - EndingGalleryPanelView.FrameCorner);
        // Gathers the offending seals with their edges, so a failure names each one and its
        // position.
        var under = Gallery._cells.Where(c => c.SceneObject.ActiveSelf)
            .Select(c => (c, bounds: c.SceneObject.Layout!.WorldBounds))
            .Where(x => x.bounds.X < left - 0.5f || x.bounds.X + x.bounds.Width > right + 0.5f)
            .Select(x => $"{x.c.RankName} {x.c.SceneObject.Name} at {x.bounds.X:0}..{x.bounds.X + x.bounds.Width:0}, the corners end at {left:0} and begin at {right:0}")
            .ToList();
        Assert.Empty(under);
    }

    [Fact]
    public void TheKeyboardWalksTheReachedSealsScrollsToThemAndOpensAndClosesTheirCards()
    {
        var gallery = EndingGallery.GetInstance();
        // Only two seals are opened, one in the first row and one in the last, so the Tab order is
        // short and the second lies outside the view.
        Assert.True(gallery.RecordRunEnd(0, Row(0).pollMinEnding, Row(0).pollMinEndingCard));
        Assert.True(gallery.RecordRunEnd(12, Row(11).clearedEnding, Row(11).clearedCard));
        Relaunch();
        OpenGallery();
        var focus = KeyboardFocus.Current!;
        var viewport = Gallery._scroll!.SceneObject.Layout!;

        Host.PressKey(Keys.Tab);
        Assert.Same(Gallery._closeBtn, focus.Focused);
        // One Tab from the close button lands on the first reached seal; the closed seals before
        // it are skipped.
        Host.PressKey(Keys.Tab);
        Assert.Same(Cell(0, EndingWay.PollMin)._button, focus.Focused);
        var top = Cell(11, EndingWay.Cleared);
        // Makes sure the seal starts out of view; otherwise the check after the Tab would prove
        // nothing about scrolling.
        Assert.False(Within(top.SceneObject.Layout!.WorldBounds, viewport.WorldBounds));
        Host.PressKey(Keys.Tab);
        Host.Step();
        Assert.Same(top._button, focus.Focused);
        Assert.True(Within(top.SceneObject.Layout!.WorldBounds, viewport.WorldBounds), "the focused seal is outside the list's view");
        var ring = focus.SceneObject.Node.FindChild("FocusRing")!.SceneObject;
        Assert.True(ring.ActiveSelf);

        // Scrolled away with the arrows, the seal keeps the focus but its ring waits off the header.
        for (var i = 0; i < 6; i++) Host.PressKey(Keys.Up);
        Host.Step();
        Assert.Same(top._button, focus.Focused);
        Assert.False(ring.ActiveSelf);
        for (var i = 0; i < 6; i++) Host.PressKey(Keys.Down);
        Host.Step();
        Assert.True(ring.ActiveSelf);

        Host.PressKey(Keys.Enter);
        Host.Step();
        Assert.True(EndingCard.IsOpen);
        Assert.Equal("总统 · 登峰造极", EndingCard._caption!.Text);
        Assert.True(EndingCard._clearedSP!.SceneObject.ActiveSelf);
        Assert.False(EndingCard._endSP!.SceneObject.ActiveSelf);
        // While the card is open, Tab stays inside it: its only stop is the close button, so a
        // second Tab lands there again.
        Host.PressKey(Keys.Tab);
        Assert.Same(EndingCard._closeBtn, focus.Focused);
        Host.PressKey(Keys.Tab);
        Assert.Same(EndingCard._closeBtn, focus.Focused);

        // Escape closes one layer at a time, first the card and then the gallery.
        Host.PressKey(Keys.Escape);
        Host.Step();
        Assert.False(EndingCard.IsOpen);
        Assert.Equal(ExtraPanels.EndingGalleryPanel, TopPanel);
        Host.PressKey(Keys.Escape);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
    }
}
