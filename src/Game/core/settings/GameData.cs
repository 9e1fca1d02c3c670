using System.Globalization;
using Shitu.Engine;

namespace Shitu.Core;

/// <summary>Stored settings, the starting values of every run, and the character's name.</summary>
public sealed class GameData : Singleton<GameData>
{
    public const int LastPeridales = 4;

    private const float DefaultVolume = 0.5f;

    private const string GetPeridalesKey = "GetPeridalesKey";
    private const string SetSoundValueKey = "SetSoundValue";
    private const string SetMusicValueKey = "SetMusicValue";
    private const string SetWindowKey = "WindowSetKey";
    private const string SetResolutionKey = "ResolutionSetKey";

    private readonly int initializeMoney = 5;
    private readonly int initializeRelations = 5;
    private readonly int initializeAchievement = 5;
    private readonly int initializePoll = 5;
    private readonly int initializeLevel = (int)Rank.Villager;
    private int peridales;
    private readonly int year = 22;
    private float soundValue;
    private float musicValue;
    private int windowSet;
    private int resolutionSet;

    public string? PlayerFamilyName { get; set; }

    public string? PlayerLastName { get; set; }

    /// <summary>The playthrough counter, 0..4: the pond row the next run uses.</summary>
    public int Peridales
    {
        get => peridales;
        set
        {
            peridales = Math.Clamp(value, 0, LastPeridales);
            Prefs.SetInt(GetPeridalesKey, peridales);
        }
    }

    public int InitializeMoney => initializeMoney;
    public int InitializeRelations => initializeRelations;
    public int InitializeAchievement => initializeAchievement;
    public int InitializePoll => initializePoll;
    public int InitializeLevel => initializeLevel;
    public int InitializeYear => year;

    /// <summary>Read by the audio service at every sound.</summary>
    public float SoundValue
    {
        get => soundValue;
        set
        {
            soundValue = value;
            Prefs.SetFloat(SetSoundValueKey, value);
        }
    }

    public float MusicValue
    {
        get => musicValue;
        set
        {
            musicValue = value;
            // Only once the audio service exists: tools that load the settings alone have no music to set.
            if (AudioService.IsVaildate())
                AudioService.GetInstance().Volume = value;
            Prefs.SetFloat(SetMusicValueKey, value);
        }
    }

    /// <summary>Stores the mode only; the general services switch the screen.</summary>
    public int WindowSet
    {
        get => windowSet;
        set
        {
            windowSet = value;
            isFullScreen = value == (int)WindowSetting.FullScreen;
            Prefs.SetInt(SetWindowKey, value);
        }
    }

    public bool isFullScreen { get; private set; }

    /// <summary>Stores the choice only; the general services switch the screen.</summary>
    public int ResolutionSet
    {
        get => resolutionSet;
        set
        {
            resolutionSet = value;
            Prefs.SetInt(SetResolutionKey, value);
        }
    }

    public override bool Initialize()
    {
        InitdData();
        return true;
    }

    public override void UnInitialize()
    {
    }

    private void InitdData()
    {
        // The game only ever stores values in range; anything else was edited by hand, and the ponds have
        // rows 0..4 only, the volumes run from 0 to 1 and the modes are those of their enumerations.
        peridales = InRange("周目计数", Prefs.GetInt(GetPeridalesKey, 0), 0, LastPeridales);
        soundValue = Volume("音效音量", Prefs.GetFloat(SetSoundValueKey, DefaultVolume));
        musicValue = Volume("音乐音量", Prefs.GetFloat(SetMusicValueKey, DefaultVolume));
        windowSet = InRange("窗口模式", Prefs.GetInt(SetWindowKey, (int)WindowSetting.FullScreen),
            (int)WindowSetting.FullScreen, (int)WindowSetting.Window);
        resolutionSet = InRange("分辨率", Prefs.GetInt(SetResolutionKey, (int)ResolutionSetting.winsows1920x1080),
            (int)ResolutionSetting.winsows1920x1080, (int)ResolutionSetting.winsows800x600);
        Log.Info("当前分辨率： " + Screen.Width + "x" + Screen.Height);
        isFullScreen = windowSet == (int)WindowSetting.FullScreen;
    }

    private static int InRange(string what, int stored, int min, int max)
    {
        var used = Math.Clamp(stored, min, max);
        if (used != stored)
            Log.Warning(what + "超出范围: " + stored + "，按 " + used + " 处理");
        return used;
    }

    private static float Volume(string what, float stored)
    {
        var used = float.IsNaN(stored) ? DefaultVolume : Math.Clamp(stored, 0f, 1f);
        if (!used.Equals(stored))
            Log.Warning(what + "超出范围: " + stored.ToString(CultureInfo.InvariantCulture) + "，按 " +
                        used.ToString(CultureInfo.InvariantCulture) + " 处理");
        return used;
    }
}
