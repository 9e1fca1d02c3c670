/*
 * Lists the moods that FacePainter turns into brow and mouth shapes.
 */
namespace Shitu.Forge.Portraits;

public enum Expression { Smile, Stern, Worried, Grin }
