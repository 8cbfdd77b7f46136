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
    private readonly Mesh _coarseSphere = Raylib.GenMeshSphere(0.5f, 12, 16);
    private readonly Mesh _band = Upload(UnitCylinder.Build(32));
    private readonly (Mesh, Matrix4x4)[] _parts = new (Mesh, Matrix4x4)[3];

    // Untextured spheres smaller than this (knobs, lamp bulbs) may draw as a sphere of a quarter of the triangles.
    private const float CoarseSphereRadius = 0.35f;

    /// <summary>
    /// True when the renderer may draw with the shapes of fewer triangles: an untextured cylinder as one band of sides
    /// instead of eight (the same surface), an untextured small sphere with a quarter of the triangles (the same to
    /// the eye at its size). On a software renderer triangles cost more than their pixels.
    /// </summary>
    public static bool DrawsCoarse(MeshRenderer renderer, float boundingRadius) => renderer.TexturePath == null
        && (renderer.Shape == MeshShape.Cylinder || renderer.Shape == MeshShape.Sphere && boundingRadius < CoarseSphereRadius);

    /// <summary>A 1 x 1 square on the XZ plane facing +Y.</summary>
    public Mesh Plane { get; } = Raylib.GenMeshPlane(1, 1, 1, 1);

    /// <summary>
    /// The meshes that draw a shape filling a box of the given size, each with its placement in the object's frame.
    /// The returned array is reused by the next call.
    /// </summary>
    public ReadOnlySpan<(Mesh Mesh, Matrix4x4 Local)> Parts(MeshShape shape, Vector3 size, bool coarse = false)
    {
        switch (shape)
        {
            case MeshShape.Box: return One(_cube, Matrix4x4.CreateScale(size));
            case MeshShape.Sphere: return One(coarse ? _coarseSphere : _sphere, Matrix4x4.CreateScale(size));
            case MeshShape.Plane: return One(Plane, Matrix4x4.CreateScale(size.X, 1, size.Z));
            // The cylinders stand on the origin; centre them.
            case MeshShape.Cylinder: return One(coarse ? _band : _cylinder, Matrix4x4.CreateTranslation(0, -0.5f, 0) * Matrix4x4.CreateScale(size));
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

    private static unsafe Mesh Upload((Vector3[] Positions, Vector3[] Normals, ushort[] Indices) shape)
    {
        var mesh = new Mesh(shape.Positions.Length, shape.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        shape.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        shape.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        mesh.TexCoordsAs<Vector2>().Clear();
        shape.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(Plane);
        Raylib.UnloadMesh(_coarseSphere);
        Raylib.UnloadMesh(_band);
    }
}
