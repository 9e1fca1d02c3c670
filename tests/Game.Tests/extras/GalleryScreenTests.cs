/*
 * Checks that an ending reached in play is unlocked in the gallery and is still there after a
 * relaunch. The test reads the locked gallery first, ends a run on too much money, relaunches, and
 * reads the same cell again.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Extras;

namespace Shitu.Game.Tests.Extras;

public class GalleryScreenTests : ExtrasSession
{
    /// <summary>
    /// Looked up on each use, because the relaunch and reopening put a new panel in place; Single
    /// throws unless exactly one gallery is open.
    /// </summary>
    private EndingGalleryPanel Gallery => UIManager.GetInstance().OpenPanels.OfType<EndingGalleryPanel>().Single();

    /// <summary>
    /// Cells lie in one flat list, a block of EndingWays.Count per rank: rank 1's MoneyMax is that
    /// many places after rank 0's.
    /// </summary>
    private GalleryCell Cell(int rank, EndingWay way) => Gallery._cells[rank * EndingWays.Count + (int)way];

    private void OpenGallery()
    {
        UIMgr.OpenUI(ExtraPanels.EndingGalleryPanel);
        Host.Step();
    }

    /// <summary>Ends the run on money at its maximum, from the first card, and waits for the summary.</summary>
    private void EndRunRich()
    {
        StartRun();
        // 9 plus the right answer's 3 makes 12, enough to end the run with one drag.
        Stats.money = 9;
        Card!.rightEffects.money = 3;
        Drag(right: true);
        Host.RunFor(3);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
    }

    [Fact]
    public void AnEndingReachedInARunAppearsInTheGalleryAndSurvivesARestart()
    {
        OpenPlay();
        OpenGallery();
        Assert.Equal("0/120", Gallery._countText!.Text);
        Assert.Equal("钱财过盛", Cell(0, EndingWay.MoneyMax)._headline!.Text);
        Assert.Equal("未达成", Cell(0, EndingWay.MoneyMax)._date!.Text);
        Assert.True(Cell(0, EndingWay.MoneyMax)._lock!.ActiveSelf);
        Host.Click(Gallery._closeBtn!.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        UIMgr.CloseUI();

        EndRunRich();
        var headline = EndData.GetInstance().EndingData.endingDataInfos[0].moneyMaxEnding.Split(';')[0];
        Relaunch();
        OpenGallery();

        var cell = Cell(0, EndingWay.MoneyMax);
        Assert.Equal("1/120", Gallery._countText!.Text);
        Assert.Equal(headline, cell._headline!.Text);
        Assert.Equal(DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), cell._date!.Text);
        Assert.False(cell._lock!.ActiveSelf);
        Assert.EndsWith("SealInvestigate", cell._seal!.Sprite!.Name);
        // One neighbour differs by way and the other by rank, so an unlock written to the wrong
        // cell on either axis would show.
        Assert.True(Cell(0, EndingWay.MoneyMin)._lock!.ActiveSelf);
        Assert.True(Cell(1, EndingWay.MoneyMax)._lock!.ActiveSelf);
    }
}
