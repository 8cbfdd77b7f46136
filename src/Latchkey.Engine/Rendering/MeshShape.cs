namespace Latchkey.Engine.Rendering;

/// <summary>What a <see cref="MeshRenderer"/> draws: a built-in primitive or a model file.</summary>
public enum MeshShape
{
    /// <summary>A box.</summary>
    Box,
    /// <summary>A sphere.</summary>
    Sphere,
    /// <summary>An upright cylinder.</summary>
    Cylinder,
    /// <summary>A flat square on the local XZ plane, facing +Y.</summary>
    Plane,
    /// <summary>A capsule standing along the local Y axis.</summary>
    Capsule,
    /// <summary>The glTF or OBJ file named by <see cref="MeshRenderer.ModelPath"/>.</summary>
    Model,
}
