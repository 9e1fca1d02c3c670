using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Rules;

/// <summary>
/// The screens' one entry point into the rules and the stored state: the run-end judgement, and
/// thin services over the settings, records, banned words, pools and buffs.
/// </summary>
public sealed class GeneralMethod : Singleton<GeneralMethod>
{
    public string? gameEndingMessage;
    public string? gameEndingCard;
    public (int width, int height)[] resolutionArray = [];

    /// <summary>Answers the current rank name; the run state subscribes.</summary>
    public Func<string>? playerLevel;

    /// <summary>Answers the current age; the run state subscribes.</summary>
    public Func<int>? playerYears;

    public override bool Initialize()
    {
        Init();
        return true;
    }

    public override void UnInitialize()
    {
    }

    public void Init() =>
        resolutionArray =
        [
            (1920, 1080), (1680, 1050), (1600, 900), (1440, 900), (1280, 1024), (1024, 768), (800, 600),
        ];

    /// <summary>
    /// Judges the run after a choice; true ends it. Reaching the top rank only records the cleared
    /// ending, shown if the run later ends at the chapter end.
    /// </summary>
    public bool GameIsOver(GameingValue gameingValue)
    {
        var ending = RunJudge.Judge(EndData.GetInstance(), gameingValue);
        if (ending.Achievement != 0)
            AchievementValueChanged(SteamStateType.Normol, ending.Achievement, 0);
        if (ending.Chosen)
        {
            gameEndingMessage = ending.Message;
            gameEndingCard = ending.Card;
        }
        return ending.Over;
    }

    /// <summary>Null when every content table loaded; otherwise the message to show instead of starting a run.</summary>
    public string? ContentProblemMessage() => LoadProblems.AnyBlocking ? LoadProblems.DescribeBlocking() : null;

    public CardContent? DrawACard(int carID) => CardsData.GetInstance().GetCard(carID);

    public void ClearDrawnCardList() => CardsData.GetInstance().ClearDrawnCardList();

    public void AchievementValueChanged(SteamStateType stateType, int achievementID, int value) =>
        AchievementData.GetInstance().SetAchievements(stateType, achievementID, value);

    public string GetPlayerName()
    {
        var data = GameData.GetInstance();
        return (data.PlayerFamilyName ?? "") + (data.PlayerLastName ?? "");
    }

    public void Save(string name, GameingValue value) => PlayerData.GetInstance().SavePlayerData(name, value);

    public SingleData?[] LoadPlayerData() => PlayerData.GetInstance().GetPlayerData();

    public void SetSound(float value) => GameData.GetInstance().SoundValue = value;

    public void SetMusic(float value) => GameData.GetInstance().MusicValue = value;

    public void SetWindow(int value)
    {
        var data = GameData.GetInstance();
        data.WindowSet = value;
        if (value == (int)WindowSetting.Window)
        {
            SetResolution(data.ResolutionSet);
            return;
        }
        Screen.SetResolution(Screen.Width, Screen.Height, data.isFullScreen);
    }

    /// <summary>A choice outside the table (only a hand-edited store holds one) falls back to the first size.</summary>
    public void SetResolution(int value)
    {
        if (value < 0 || value >= resolutionArray.Length)
        {
            Log.Warning("分辨率选项超出范围: " + value + "，改用 " + resolutionArray[0].width + "x" + resolutionArray[0].height);
            value = (int)ResolutionSetting.winsows1920x1080;
        }
        var data = GameData.GetInstance();
        data.ResolutionSet = value;
        var (width, height) = resolutionArray[value];
        Screen.SetResolution(width, height, data.isFullScreen);
    }

    public bool CheckDirtyWord(string str) => DirtyData.GetInstance().dirtyWordList.Contains(str);

    public void RemoveAllBuff() => BuffData.GetInstance().RemoveAllBuff();

    /// <summary>False when the name is taken.</summary>
    public bool RegisterPool(string poolName, string objName, int poolCount, Node trans) =>
        ObjectPoolService.GetInstance().RegisterPool(poolName, objName, poolCount, trans);

    public ObjectPool? GetObjectPool(string poolName) => ObjectPoolService.GetInstance().GetObjectPool(poolName);

    public SceneObject? GetObject(ObjectPool pool) => pool.GetObject();

    public void RecycleObject(ObjectPool pool, SceneObject obj) => pool.RecycleObject(obj);

    public void RecycleAllObject(ObjectPool pool) => pool.RecycleAllObject();

    public void UnRegisterPool(string name) => ObjectPoolService.GetInstance().UnRegisterPool(name);
}
