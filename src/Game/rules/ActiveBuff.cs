namespace Shitu.Rules;

/// <summary>An active buff and the choices it has left (negative: never runs out).</summary>
public readonly record struct ActiveBuff(int ID, int Remaining);
