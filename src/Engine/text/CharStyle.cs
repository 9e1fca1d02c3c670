/*
 * Character styling as an immutable value; equal fields make equal styles.
 */
namespace Shitu.Engine;

internal readonly record struct CharStyle(bool HasColor, Color Color, bool Bold, bool Italic);
