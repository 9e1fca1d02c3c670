/*
 * Lists the beards PaintBeard can draw; None has no case there.
 */
namespace Shitu.Forge.Portraits;

public enum Beard { None, Stubble, Moustache, Goatee, LongWhite, Full }
