namespace Latchkey.Engine.Rendering;

/// <summary>The kinds of light.</summary>
public enum LightKind
{
    /// <summary>Light from far away along the object's forward axis, the same everywhere.</summary>
    Directional,
    /// <summary>Light from the object's position, fading out at <see cref="Light.Range"/>.</summary>
    Point,
}
