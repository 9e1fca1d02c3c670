namespace Shitu.Content;

/// <summary>One achievement's description, as the achievement list shows it.</summary>
public sealed class SteamAchievementEvents
{
    public int ID;
    public string Name = "";
    public string Describe = "";
    public int maxValue;
    public int minValue;
    public bool isLock;
    public SteamStateType steamStateType;
}
