namespace Latchkey.Engine.Rendering;

/// <summary>
/// A light of the 3D view; only lights that are active and enabled shine, and each lights only what the cameras that
/// show its layer draw, so a viewer's own lights leave the level alone and the level's leave the viewer alone.
/// </summary>
public sealed class Light : Component
{
    /// <summary>Whether the light shines from a point or from far away in one direction.</summary>
    public LightKind Kind = LightKind.Point;

    /// <summary>The light's colour.</summary>
    public Color Color = Color.White;

    /// <summary>A multiplier on <see cref="Color"/>.</summary>
    public float Intensity = 1f;

    /// <summary>Distance at which a point light has faded to nothing, in world units.</summary>
    public float Range = 10f;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Drawing.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Drawing.Remove(this);
}
