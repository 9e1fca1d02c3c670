/*
 * Lists eye shapes; PaintEyes handles Almond through its default case.
 */
namespace Shitu.Forge.Portraits;

public enum EyeShape { Almond, Round, Narrow, Droopy, Sharp, Crescent }
