/*
 * Lists brow shapes; PaintBrows handles Arched through its default case.
 */
namespace Shitu.Forge.Portraits;

public enum BrowShape { Arched, Straight, Thick, Thin, Angled }
