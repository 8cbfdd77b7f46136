using System.Numerics;
using Latchkey.Engine.Rendering;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The built-in shapes as unit GPU meshes centred on the origin, placed and scaled to fill a renderer's size.
/// Built once, after the window opens.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh _cube = Raylib.GenMeshCube(1, 1, 1);
    private readonly Mesh _sphere = Raylib.GenMeshSphere(0.5f, 24, 32);
    private readonly Mesh _cylinder = Raylib.GenMeshCylinder(0.5f, 1, 32);
    private readonly (Mesh, Matrix4x4)[] _parts = new (Mesh, Matrix4x4)[3];

    /// <summary>A unit sphere with a quarter of the full one's triangles, for small baked spheres.</summary>
    public Mesh CoarseSphere { get; } = Raylib.GenMeshSphere(0.5f, 12, 16);

    /// <summary>A 1 x 1 square on the XZ plane facing +Y.</summary>
    public Mesh Plane { get; } = Raylib.GenMeshPlane(1, 1, 1, 1);

    /// <summary>
    /// The meshes that draw a shape filling a box of the given size, each with its placement in the object's frame.
    /// The returned array is reused by the next call.
    /// </summary>
    public ReadOnlySpan<(Mesh Mesh, Matrix4x4 Local)> Parts(MeshShape shape, Vector3 size)
    {
        switch (shape)
        {
            case MeshShape.Box: return One(_cube, Matrix4x4.CreateScale(size));
            case MeshShape.Sphere: return One(_sphere, Matrix4x4.CreateScale(size));
            case MeshShape.Plane: return One(Plane, Matrix4x4.CreateScale(size.X, 1, size.Z));
            // The generated cylinder stands on the origin; centre it.
            case MeshShape.Cylinder: return One(_cylinder, Matrix4x4.CreateTranslation(0, -0.5f, 0) * Matrix4x4.CreateScale(size));
            case MeshShape.Capsule: return Capsule(size);
            default: return default;
        }
    }

    // Round caps stay round: the caps take their radius from the width and the straight part the rest of the height.
    private ReadOnlySpan<(Mesh, Matrix4x4)> Capsule(Vector3 size)
    {
        float radius = Math.Min(size.X, size.Z) * 0.5f;
        float straight = Math.Max(size.Y - 2 * radius, 0);
        var cap = Matrix4x4.CreateScale(size.X, 2 * radius, size.Z);
        _parts[0] = (_cylinder, Matrix4x4.CreateTranslation(0, -0.5f, 0) * Matrix4x4.CreateScale(size.X, straight, size.Z));
        _parts[1] = (_sphere, cap * Matrix4x4.CreateTranslation(0, straight * 0.5f, 0));
        _parts[2] = (_sphere, cap * Matrix4x4.CreateTranslation(0, -straight * 0.5f, 0));
        return _parts;
    }

    private ReadOnlySpan<(Mesh, Matrix4x4)> One(Mesh mesh, Matrix4x4 local)
    {
        _parts[0] = (mesh, local);
        return _parts.AsSpan(0, 1);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(Plane);
        Raylib.UnloadMesh(CoarseSphere);
    }
}
