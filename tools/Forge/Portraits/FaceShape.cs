/*
 * Outline of a face; Figure turns it into proportions and jaw width.
 */
namespace Shitu.Forge.Portraits;

public enum FaceShape { Oval, Round, Long, Square, Heart }
