/*
 * Lists the ages that decide FacePainter's eye size, wrinkles and beard colour.
 */
namespace Shitu.Forge.Portraits;

public enum AgeGroup { Child, Young, Adult, Middle, Old }
