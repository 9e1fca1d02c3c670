/*
 * Lists the percussion styles, one of which each Section must name.
 */
namespace Shitu.Forge.Music;

public enum Percussion { None, Quiet, Blocks, Busy, Roll, Pulse, Stately }
