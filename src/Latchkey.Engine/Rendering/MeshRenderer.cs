using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// Draws a primitive or a model at its object's transform with a simple material. Switched off with
/// <see cref="Component.Enabled"/>; only renderers that are active and enabled are drawn.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape = MeshShape.Box;

    /// <summary>
    /// Extent of a primitive's bounding box in the object's local units (a sphere of diameter 1 fits Size 1,1,1;
    /// a capsule of the usual proportions is 1,2,1); for a model, a scale applied to the file's own units.
    /// </summary>
    public Vector3 Size = Vector3.One;

    /// <summary>The surface colour, multiplied with the texture when there is one.</summary>
    public Color Color = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting; black for none.</summary>
    public Color EmissionColor = Color.Black;

    /// <summary>A picture in content ("textures/wood.png"), or null for a plain colour.</summary>
    public string? TexturePath;

    /// <summary>A glTF or OBJ file in content, used when <see cref="Shape"/> is <see cref="MeshShape.Model"/>.</summary>
    public string? ModelPath;

    protected internal override void OnEnable() => Runtime.Drawing.Add(this);

    protected internal override void OnDisable() => Runtime.Drawing.Remove(this);
}
