namespace Shitu.Core;

/// <summary>A store's identifier of a signed-in user.</summary>
public readonly record struct CSteamID(ulong Value);
