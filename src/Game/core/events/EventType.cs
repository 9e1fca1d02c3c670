namespace Shitu.UIEvent;

/// <summary>The ids of the event center; each has a fixed argument signature.</summary>
public enum EventType
{
    ContinueNewGame = 0,
    GameOver = 1,
    CloseOtherPanel = 2,
    CloseHomePanel = 3,
    CloseSettlementPanel = 4,
    CloseLevelUpPanel = 5,
    CloseChapterFinalPanel = 6,
    ShowBestWords = 7,
    ChapterFinal = 8,
    LevelUpSuccessful = 9,
    isMouseOver = 10,
    CreateBuffItem = 11,
    ReturnBuffPool = 12,
    BuffContinueTime = 13,
    RefreshBuffContinueTime = 14,
    BuffLockValue = 15,
    RemoveBuffID = 16,
}
