using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The still surfaces of one bake that no changing light reaches, merged by texture and by the part of the level they
/// stand in, so the level's scenery draws in a few calls with the cheapest shader; a group draws only in the frames
/// <see cref="MergedScenery"/> finds it whole.
/// </summary>
internal sealed unsafe class BakedBatches : MergedScenery.IFrame, IDisposable
{
    /// <summary>A merged group: its texture, its members and the meshes its batches became.</summary>
    internal sealed class Group(string? texture, MergedScenery.Member[] members, List<BakedBatch> batches)
    {
        public readonly string? Texture = texture;
        public readonly MergedScenery.Member[] Members = members;
        public readonly List<BakedBatch> Batches = batches;
        public readonly List<Mesh> Meshes = new();
        public readonly List<(Vector3 Center, float Radius)> Bounds = new();
        public Vector3 Center;
    }

    private readonly PrimitiveMeshes _primitives;
    private readonly MergedScenery _scenery = new();
    private readonly List<Group> _groups = new();
    private readonly List<(float Distance, Group Group)> _drawn = new();
    private static readonly Comparison<(float Distance, Group Group)> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private LitShader? _shader;
    private IReadOnlySet<Light> _baked = new HashSet<Light>();

    public BakedBatches(PrimitiveMeshes primitives) => _primitives = primitives;

    /// <summary>How many surfaces the groups hold.</summary>
    public int SurfaceCount => _scenery.SurfaceCount;

    /// <summary>How many meshes the groups were merged into.</summary>
    public int MeshCount { get; private set; }

    /// <summary>Puts an uploaded group in.</summary>
    public void Add(Group group)
    {
        _scenery.Add(group.Members);
        _groups.Add(group);
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var (center, _) in group.Bounds)
        {
            low = Vector3.Min(low, center);
            high = Vector3.Max(high, center);
        }
        group.Center = (low + high) * 0.5f;
        MeshCount += group.Meshes.Count;
    }

    /// <summary>
    /// Finds the groups that can draw whole this frame, from the renderers the camera draws and the lights each would
    /// receive; returns them nearest the eye first.
    /// </summary>
    public IReadOnlyList<(float Distance, Group Group)> Prepare(IReadOnlyList<MeshRenderer> drawn, LitShader shader, IReadOnlySet<Light> baked, Vector3 eye)
    {
        _drawn.Clear();
        if (_groups.Count == 0) return _drawn;
        (_shader, _baked) = (shader, baked);
        _scenery.Check(drawn, this);
        for (int i = 0; i < _groups.Count; i++)
            if (_scenery.IsWhole(i)) _drawn.Add((Vector3.DistanceSquared(eye, _groups[i].Center), _groups[i]));
        _drawn.Sort(NearestFirst);
        return _drawn;
    }

    /// <summary>True when the renderer is drawn this frame by its whole group (after <see cref="Prepare"/>).</summary>
    public bool Covers(MeshRenderer renderer) => _scenery.Covers(renderer);

    /// <summary>No group draws whole until the next <see cref="Prepare"/>.</summary>
    public void Reset()
    {
        _drawn.Clear();
        _scenery.Forget();
    }

    Matrix4x4 MergedScenery.IFrame.PlacementOf(MeshRenderer renderer) =>
        _primitives.Parts(renderer.Shape, renderer.Size)[0].Local * renderer.Transform.LocalToWorld;

    bool MergedScenery.IFrame.OnlyBakedLightsReach(Vector3 center, float radius) => _shader!.OnlyBakedLightsReach(center, radius, _baked);

    /// <summary>Frees every mesh and forgets the groups.</summary>
    public void Clear()
    {
        foreach (var group in _groups)
            foreach (var mesh in group.Meshes) Raylib.UnloadMesh(mesh);
        _groups.Clear();
        _scenery.Clear();
        _drawn.Clear();
        MeshCount = 0;
    }

    /// <summary>Uploads the merged batches of a group, and lets go of their vertices on the processor's side.</summary>
    public static void Upload(Group group)
    {
        foreach (var batch in group.Batches)
        {
            group.Meshes.Add(Upload(batch));
            group.Bounds.Add((batch.Center, batch.Radius));
        }
        group.Batches.Clear();
    }

    private static Mesh Upload(BakedBatch batch)
    {
        int count = batch.Positions.Length;
        var mesh = new Mesh(count, batch.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTangents();
        mesh.AllocIndices();
        batch.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        batch.Emission.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        batch.TexCoords.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        batch.Light.AsSpan().CopyTo(mesh.TangentsAs<Vector4>());
        batch.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        UploadedMesh.DropVertexCopies(ref mesh);
        return mesh;
    }

    public void Dispose() => Clear();
}
