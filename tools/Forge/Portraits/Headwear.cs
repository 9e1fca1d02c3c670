/*
 * HeadwearPainter draws a hat for each value except None.
 */
namespace Shitu.Forge.Portraits;

public enum Headwear { None, StrawHat, PoliceCap, OfficerCap, ChefHat, HardHat, Headscarf, FlatCap }
