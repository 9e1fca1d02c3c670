namespace Shitu.Engine;

/// <summary>What an animator track drives; the value arity is given in brackets.</summary>
public enum AnimatedProperty
{
    /// <summary>Local scale x, y [2].</summary>
    Scale,

    /// <summary>Local rotation in degrees [1].</summary>
    Rotation,

    /// <summary>Anchored position of a layout, local x, y of a plain node [2].</summary>
    Position,

    /// <summary>Opacity of the fading group, else of the image, else of the text label [1].</summary>
    Alpha,

    /// <summary>Colour of the image, else of the text label, channels 0..1 [4].</summary>
    Color,
}
