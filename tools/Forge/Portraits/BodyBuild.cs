/*
 * Gives the portrait code its fixed set of body builds.
 */
namespace Shitu.Forge.Portraits;

public enum BodyBuild { Slim, Average, Broad, Stout }
