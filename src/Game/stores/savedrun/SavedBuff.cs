namespace Shitu.Stores;

/// <summary>An active buff of a saved run and the choices it had left (negative: never runs out).</summary>
public readonly record struct SavedBuff(int ID, int Remaining);
