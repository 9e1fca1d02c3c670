namespace Shitu.Ads;

/// <summary>The phone maker's ad services, as the bridge sees them: named calls on the host activity.</summary>
public interface IAdPlatform
{
    /// <summary>Calls one method of the activity; failures are the platform's own and never reach the game.</summary>
    void Call(string method, string? argument = null);

    /// <summary>The activity's "platformName" field, or null when there is none to read.</summary>
    string? PlatformName { get; }

    /// <summary>True where no video can be shown: an asked-for reward is earned at once, with no dialog to agree to.</summary>
    bool GrantsRewardAtOnce { get; }
}
