/*
 * Walks through the screens in the order a player meets them and measures every label drawn on
 * each. Look inspects the current frame and adds labels that are too small to a shared list, which
 * each test checks only at its end, so one run reports all offenders. Each wait before a Look lets
 * the screen's text appear, since labels that are not drawn are not measured.
 */
using Shitu.Core;
using Shitu.Engine;
using Shitu.Screens;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Screens;

/// <summary>
/// Every text a player meets stays legible in a 1280×720 window: no label is drawn below 14 pixels there,
/// which is 21 units of the 1920×1080 canvas (sizes a label shrinks to to fit included).
/// </summary>
public class TextSizeTests : ExtrasSession
{
    /// <summary>
    /// 14 × 1080 / 720 = 21. The f suffix makes the division a floating-point one.
    /// </summary>
    private const float SmallestUnits = 14 * 1080 / 720f;
    private readonly List<string> tooSmall = [];

    private void Look(string where)
    {
        Host.Step();
        var frame = Host.Frame;
        for (var i = 0; i < frame.Count; i++)
        {
            // Skips what nobody can read: widgets that are not labels, fully transparent ones, and
            // text that is blank once its markup is stripped.
            if (frame[i].Widget is not TextLabel label || frame[i].Alpha <= 0 || label.Color.A == 0 || RichText.Strip(label.Text).Trim().Length == 0)
                continue;
            var world = label.Node.WorldMatrix;
            // The square root of the determinant is the scale factor, and rotation does not change
            // it. A label scaled by 0.5 both ways has determinant 0.25 and scale 0.5, so font size
            // 40 counts as 20 units and is reported.
            var scale = MathF.Sqrt(MathF.Abs(world.M11 * world.M22 - world.M12 * world.M21));
            var units = label.TextLayout.FontSize * scale;
            // The small tolerance keeps rounding in the matrix from failing a label of exactly 21
            // units.
            if (units < SmallestUnits - 0.01f)
                tooSmall.Add($"{where}: '{RichText.Strip(label.Text)}' at {units:0.#} units ({label.SceneObject.Name})");
        }
    }

    [Fact]
    public void NoTextOfTheTitleThePlayScreenAndItsPanelsIsDrawnBelowFourteenPixelsAtTheSmallestWindow()
    {
        Host.RunFor(6.5f);
        Look("title");
        OpenPlay();
        Host.RunFor(0.6f);
        Look("name entry");
        Host.Click(Play._setName!._sureBtn!.SceneObject);
        Host.RunFor(1.6f);
        WaitForInput();
        // Gives the run a buff, so the play screen is measured with one active.
        Card!.rightEffects.buffList.Add(4);
        Drag(right: true);
        Host.RunFor(0.6f);
        WaitForInput();
        Look("play screen");
        UIMgr.OpenUI(UIPanel.SettingPanel);
        Host.RunFor(0.5f);
        Look("settings");
        UIMgr.CloseUI();
        // The promotion is triggered by its event, without playing a run up to that point.
        EventCenter.SendEvent(EventType.LevelUpSuccessful, true);
        Host.RunFor(0.8f);
        Look("promotion");
        UIMgr.CloseUI();
        Host.RunFor(0.5f);
        UIMgr.OpenUI(UIPanel.ChapterFinalPanel);
        Host.RunFor(1.2f);
        Look("chapter end");

        // The same label can be recorded more than once, so repeated lines are dropped from the
        // message.
        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall.Distinct()));
    }

    [Fact]
    public void NoTextOfTheSummaryTheGalleryAndTheAchievementsIsDrawnBelowFourteenPixelsAtTheSmallestWindow()
    {
        StartRun();
        // Forces an end on money, which opens the summary and also gives the gallery a reached
        // ending to open below.
        Stats.money = 9;
        Card!.rightEffects.money = 3;
        Drag(right: true);
        Host.RunFor(11);
        Look("summary");
        var summary = UIManager.GetInstance().OpenPanels.OfType<SettlementPanel>().Single();
        Host.Click(summary._continueBtn!.SceneObject);
        Host.RunFor(3);
        Look("records");
        Host.Click(summary._playerDataPanel!._closeBtn!.SceneObject);
        Host.RunFor(8);
        Look("quote");
        Host.Click(summary.bestWords!._close!.SceneObject);
        Host.RunFor(1);

        UIMgr.OpenUI(ExtraPanels.EndingGalleryPanel);
        Host.RunFor(0.5f);
        Look("gallery");
        // Takes the first cell whose button can be clicked, since the ending card has to be opened
        // through one.
        var reached = UIManager.GetInstance().OpenPanels.OfType<EndingGalleryPanel>().Single()._cells.First(c => c._button!.Interactable);
        Host.Click(reached.SceneObject);
        Host.RunFor(1);
        Look("ending card");
        UIMgr.CloseUI();
        UIMgr.OpenUI(ExtraPanels.AchievementPanel);
        Host.RunFor(0.5f);
        Look("achievements");

        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall.Distinct()));
    }
}
