/*
 * Gives the summary tests a finished run to open the panel on. A test calls Store for each record
 * and EndWith for the ending, then Open, or OpenAndWatch when it needs the entry sequence to be
 * over; values set after opening may come too late for what the panel shows. The two lookups reach
 * into the records page, which sits below the panel.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

/// <summary>A run that has just ended: its name, stored records and ending, and the summary opened over it.</summary>
public abstract class SettlementSession : PanelSession
{
    protected const string Panel = UIPanel.SettlementPanel;

    protected SettlementSession()
    {
        var data = GameData.GetInstance();
        (data.PlayerFamilyName, data.PlayerLastName) = ("张", "三");
    }

    /// <summary>
    /// Each call adds one record, and the last one stored counts as the newest. Stored records are
    /// loaded before the save.
    /// </summary>
    protected static void Store(string name, int level, int years)
    {
        var general = GeneralMethod.GetInstance();
        general.LoadPlayerData();
        general.Save(name, new GameingValue { level = level, years = years });
    }

    /// <summary>
    /// The message is the headline and the description with a semicolon between them, or a headline
    /// alone; the card's name picks the animation and sound.
    /// </summary>
    protected static void EndWith(string message, string card)
    {
        var general = GeneralMethod.GetInstance();
        (general.gameEndingMessage, general.gameEndingCard) = (message, card);
    }

    protected SettlementPanel Open()
    {
        UIMgr.OpenUI(Panel);
        return (SettlementPanel)UIManager.GetInstance().OpenPanels.First();
    }

    /// <summary>Runs the entry sequence to its end and lets the continue bar rise.</summary>
    protected SettlementPanel OpenAndWatch(string headline = "两袖清风")
    {
        var panel = Open();
        // The sequence lengthens by 0.15 s for each character typed: four give 5.2 + 0.6 = 5.8 s.
        // A test whose ending has a longer headline must pass that headline, or the wait is too
        // short.
        Host.RunFor(5.2f + 0.15f * headline.Length);
        return panel;
    }

    protected SceneObject Records(string below) => InPanel(Panel, "PlayerDataPanel/Bottom/" + below);

    /// <summary>
    /// Rows come in the order of the list's children; inactive ones are skipped, so only rows on
    /// show are counted.
    /// </summary>
    protected ContentItem[] Rows() =>
        Records("HomePanel/Viewport/List").Node.Children
            .Where(c => c.SceneObject.ActiveSelf)
            .Select(c => c.SceneObject.GetComponent<ContentItem>()!)
            .ToArray();
}
