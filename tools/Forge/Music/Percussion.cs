namespace Shitu.Forge.Music;

public enum Percussion { Quiet, Blocks, Busy, Roll }
