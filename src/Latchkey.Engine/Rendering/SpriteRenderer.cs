using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>A picture drawn as a quad at its object's position that always faces the camera.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>A picture in content ("sprites/spark.png"); nothing is drawn while it is null.</summary>
    public string? PicturePath;

    /// <summary>A tint multiplied with the picture.</summary>
    public Color Color = Color.White;

    /// <summary>Width and height of the quad in the object's local units.</summary>
    public Vector2 Size = Vector2.One;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Drawing.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Drawing.Remove(this);
}
