namespace Latchkey.Engine.Rendering;

/// <summary>Where a text sits in its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Against the top and left edges.</summary>
    UpperLeft,
    /// <summary>Against the top edge, horizontally centred.</summary>
    UpperCenter,
    /// <summary>Against the top and right edges.</summary>
    UpperRight,
    /// <summary>Vertically centred, against the left edge.</summary>
    MiddleLeft,
    /// <summary>Centred both ways.</summary>
    MiddleCenter,
    /// <summary>Vertically centred, against the right edge.</summary>
    MiddleRight,
    /// <summary>Against the bottom and left edges.</summary>
    LowerLeft,
    /// <summary>Against the bottom edge, horizontally centred.</summary>
    LowerCenter,
    /// <summary>Against the bottom and right edges.</summary>
    LowerRight,
}
