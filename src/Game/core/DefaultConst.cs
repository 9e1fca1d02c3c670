namespace Shitu.Core;

/// <summary>Keys and names shared across the game. Most are spelled as their own name.</summary>
public static class DefaultConst
{
    // Rank names, rank 0 to 11.
    public const string Villager = "村民";
    public const string VillageHead = "村长";
    public const string DeputyTownChief = "副镇长";
    public const string TownMayor = "镇长";
    public const string Subprefect = "副县长";
    public const string CountyMagistrate = "县长";
    public const string DeputyMayor = "副市长";
    public const string Mayor = "市长";
    public const string ViceGovernor = "副省长";
    public const string Stadholder = "省长";
    public const string ViceChairman = "总理";
    public const string Chairman = "总统";

    // Resource folders.
    public const string EffectsPath = "Effects/";
    public const string AudiosPath = "Audios/";
    public const string SpritesPath = "Sprites/";
    public const string PrefabPath = "Prefabs/Prefab/";
    public const string RoleSpritePath = "Texture/UI/Role/";

    /// <summary>
    /// Default endpoint of the network time service (the service lets it be changed). It replies "0=" and then
    /// the Unix time in milliseconds, the shape the time reader expects.
    /// </summary>
    public const string TimeUrl = "https://www.hko.gov.hk/cgi-bin/gts/time5a.pr?a=1";

    // Card table keys.
    public const string ID = "ID";
    public const string CardType = "CardType";
    public const string SoundType = "SoundType";
    public const string CardName = "CardName";
    public const string RoleName = "RoleName";
    public const string Name = "Name";
    public const string CardDescription = "CardDescription";
    public const string ConditionCard = "ConditionCard";
    public const string IsEffectCard = "IsEffectCard";
    public const string RightEffect = "RightEffect";
    public const string LeftEffect = "LeftEffect";

    // Effect entry keys; the four statistics also name the gauges.
    public const string Describe = "Describe";
    public const string EffectCard = "EffectCard";
    public const string Money = "Money";
    public const string Relations = "Relations";
    public const string Achievement = "Achievement";
    public const string Poll = "Poll";
    public const string years = "years";
    public const string Buff = "Buff";

    // Card pond keys: one list per rank, and the parts of a drawn pond.
    public const string Card1 = "Card1";
    public const string Card2 = "Card2";
    public const string Card3 = "Card3";
    public const string Card4 = "Card4";
    public const string Card5 = "Card5";
    public const string Card6 = "Card6";
    public const string Card7 = "Card7";
    public const string Card8 = "Card8";
    public const string Card9 = "Card9";
    public const string Card10 = "Card10";
    public const string Card11 = "Card11";
    public const string Card12 = "Card12";
    public const string Count = "Count";
    public const string Card = "Card";

    // Ending table keys; a stat ending's text key is also the name of its sound.
    public const string Level = "Level";
    public const string MoneyMinEnding = "MoneyMinEnding";
    public const string MoneyMinEndingCard = "MoneyMinEndingCard";
    public const string MoneyMaxEnding = "MoneyMaxEnding";
    public const string MoneyMaxEndingCard = "MoneyMaxEndingCard";
    public const string RelationsMinEnding = "RelationsMinEnding";
    public const string RelationsMinEndingCard = "RelationsMinEndingCard";
    public const string RelationsMaxEnding = "RelationsMaxEnding";
    public const string RelationsMaxEndingCard = "RelationsMaxEndingCard";
    public const string AchievementMinEnding = "AchievementMinEnding";
    public const string AchievementMinEndingCard = "AchievementMinEndingCard";
    public const string AchievementMaxEnding = "AchievementMaxEnding";
    public const string AchievementMaxEndingCard = "AchievementMaxEndingCard";
    public const string PollMinEnding = "PollMinEnding";
    public const string PollMinEndingCard = "PollMinEndingCard";
    public const string PollMaxEnding = "PollMaxEnding";
    public const string PollMaxEndingCard = "PollMaxEndingCard";
    public const string RetireEnding = "RetireEnding";
    public const string RetireEndingCard = "RetireEndingCard";
    public const string RetireEndingYear = "RetireEndingYear";
    public const string ClearedCard = "ClearedCard";
    public const string ClearedEnding = "ClearedEnding";

    // Ending card keys of retirement and of clearing the top rank.
    public const string RetireEndCard = "RetireEndCard";
    public const string Cleared = "Cleared";

    // Buff table keys (with ID, Name, Describe above).
    public const string BuffType = "BuffType";
    public const string Value = "Value";
    public const string Continue = "Continue";

    // Run records file.
    public const string singleDatas = "singleDatas";
    public const string Date = "Date";
    public const string Time = "Time";

    // Object pools and the templates they copy.
    public const string HeadImagePool = "HeadImagePool";
    public const string BuffPool = "BuffPool";
    public const string playerDataScoreItemPool = "playerDataScoreItemPool";
    public const string ImageHead = "ImageHead";
    public const string buffitem = "buffitem";
    public const string contentItem = "contentItem";
    public const string CommomTips = "CommomTips";

    // Music and sound effects.
    public const string BGM01 = "BGM01";
    public const string BGM02 = "BGM02";
    public const string StartGame = "StartGame";
    public const string Clicked = "Clicked";
    public const string StartName = "StartName";
    public const string Turnthepage = "Turnthepage";
    public const string LevelUp = "LevelUp";
    public const string Close = "Close";
    public const string Open = "Open";
    public const string NewScore = "NewScore";
    public const string Dududu = "Dududu";
    public const string Man = "Man";
    public const string Women = "Women";

    // Ending animations of the summary screen.
    public const string animation = "animation";
    public const string Ani_qianduobeichaban = "Ani_qianduobeichaban";
    public const string Ani_pocan = "Ani_pocan";
    public const string Ani_beichaban = "Ani_beichaban";
    public const string Ani_beigulipaiji = "Ani_beigulipaiji";
    public const string Ani_gonggaozhengzhu = "Ani_gonggaozhengzhu";
    public const string Ani_zhenjixiao = "Ani_zhenjixiao";
    public const string Ani_zaofan = "Ani_zaofan";
    public const string Ani_mingxinxiao = "Ani_mingxinxiao";
}
