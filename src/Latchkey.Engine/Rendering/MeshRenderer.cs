using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// Draws a primitive or a model at its object's transform with a simple material. Switched off with
/// <see cref="Component.Enabled"/>; only renderers that are active and enabled are drawn.
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The primitive mesh drawn when no model file is given.</summary>
    public MeshShape Shape = MeshShape.Box;

    /// <summary>
    /// The box a primitive fills, in the object's local units: a sphere of diameter 1 has Size 1,1,1, a plane uses
    /// X and Z, a capsule takes its radius from X and Z and its full height from Y. For a model, a scale on the file's units.
    /// </summary>
    public Vector3 Size = Vector3.One;

    /// <summary>The surface colour, multiplied with the texture when there is one.</summary>
    public Color Color = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting; black for none.</summary>
    public Color EmissionColor = Color.Black;

    /// <summary>A picture in content ("textures/wood.png"), or null for a plain colour.</summary>
    public string? TexturePath;

    /// <summary>
    /// Draws the back faces of a closed primitive (box, sphere, cylinder, capsule) too, for one seen from inside;
    /// planes and models are always drawn from both sides.
    /// </summary>
    public bool TwoSided;

    /// <summary>A glTF or OBJ file in content, used when <see cref="Shape"/> is <see cref="MeshShape.Model"/>.</summary>
    public string? ModelPath;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Drawing.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Drawing.Remove(this);
}
