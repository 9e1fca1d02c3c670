/*
 * HairPainter picks a front shape for each, a back for some.
 */
namespace Shitu.Forge.Portraits;

public enum HairStyle { Short, SidePart, Crew, Balding, Shaved, Bun, Long, Bob, Ponytail, Curly, Perm, Slick }
