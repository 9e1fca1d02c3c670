namespace Shitu.Content;

/// <summary>Kind of an achievement report: progress of one achievement, or a lost run.</summary>
public enum SteamStateType
{
    Normol = 0,
    FailedNumer = 1,
}
