using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Game.Tests.Driver;

/// <summary>
/// The game's process-wide state, put back as a fresh process has it. Every fixture resets through here,
/// before a test and after it.
/// </summary>
public static class ProcessState
{
    /// <summary>The game's state and the engine's platform services (log sinks, stored settings, resources, audio, screen, clipboard).</summary>
    public static void Reset()
    {
        ResetGame();
        Platform.Reset();
    }

    /// <summary>
    /// The game's state only: the services, the event bus, the listed load problems, where the tables are
    /// read from, the records' clock and the log switch. For fixtures whose host and log sinks outlive it.
    /// </summary>
    public static void ResetGame()
    {
        SingleManager.Clear();
        EventCenter.Reset();
        LoadProblems.Clear();
        ContentSource.UseResources();
        PlayerData.Clock = TimeProvider.System;
        SaveFailures.Reset();
        // A game booted by an earlier test may have started the ad bridge, which switches the log off.
        Log.Enabled = true;
    }
}
