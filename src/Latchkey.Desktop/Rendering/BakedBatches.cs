using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Raylib_cs;
using Color = Latchkey.Engine.Color;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The still surfaces of one bake that no changing light reaches, merged by texture and by the part of the level they
/// stand in, so the level's scenery draws in a few calls with the cheapest shader. A merged group is drawn only in a
/// frame where every one of its surfaces is drawn, unchanged (place, shape, colour, emission, texture) and still
/// reached by none but baked lights; otherwise its surfaces draw one by one that frame, as before.
/// </summary>
internal sealed unsafe class BakedBatches : IDisposable
{
    /// <summary>A surface of a group as it was when merged.</summary>
    internal sealed record Member(MeshRenderer Renderer, MeshShape Shape, Matrix4x4 Placement, Color Color, Color Emission, string? Texture, float Radius);

    /// <summary>A merged group: its texture, its members and the meshes its batches became.</summary>
    internal sealed class Group(string? texture, Member[] members, List<BakedBatch> batches)
    {
        public readonly string? Texture = texture;
        public readonly Member[] Members = members;
        public readonly List<BakedBatch> Batches = batches;
        public readonly List<Mesh> Meshes = new();
        public Vector3 Center;
        public int Intact;
    }

    private readonly PrimitiveMeshes _primitives;
    private readonly List<Group> _groups = new();
    private readonly Dictionary<MeshRenderer, (Member Member, Group Group)> _members = new();
    private readonly List<(float Distance, Group Group)> _drawn = new();
    private static readonly Comparison<(float Distance, Group Group)> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    public BakedBatches(PrimitiveMeshes primitives) => _primitives = primitives;

    /// <summary>How many surfaces the groups hold.</summary>
    public int SurfaceCount => _members.Count;

    /// <summary>How many meshes the groups were merged into.</summary>
    public int MeshCount { get; private set; }

    /// <summary>Puts an uploaded group in.</summary>
    public void Add(Group group)
    {
        _groups.Add(group);
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var batch in group.Batches)
        {
            low = Vector3.Min(low, batch.Center);
            high = Vector3.Max(high, batch.Center);
        }
        group.Center = (low + high) * 0.5f;
        MeshCount += group.Meshes.Count;
        foreach (var member in group.Members) _members[member.Renderer] = (member, group);
    }

    /// <summary>
    /// Marks the groups that can draw whole this frame, from the renderers the camera draws and the lights each would
    /// receive; returns them nearest the eye first.
    /// </summary>
    public IReadOnlyList<(float Distance, Group Group)> Prepare(IReadOnlyList<MeshRenderer> drawn, LitShader shader, IReadOnlySet<Light> baked, Vector3 eye)
    {
        Reset();
        if (_groups.Count == 0) return _drawn;
        for (int i = 0; i < drawn.Count; i++)
        {
            var renderer = drawn[i];
            if (!_members.TryGetValue(renderer, out var entry)) continue;
            var member = entry.Member;
            if (renderer.Shape != member.Shape || renderer.Color != member.Color || renderer.EmissionColor != member.Emission
                || renderer.TexturePath != member.Texture) continue;
            if (!shader.OnlyBakedLightsReach(renderer.Transform.Position, member.Radius, baked)) continue;
            if (_primitives.Parts(renderer.Shape, renderer.Size)[0].Local * renderer.Transform.LocalToWorld != member.Placement) continue;
            entry.Group.Intact++;
        }
        for (int i = 0; i < _groups.Count; i++)
            if (_groups[i].Intact == _groups[i].Members.Length)
                _drawn.Add((Vector3.DistanceSquared(eye, _groups[i].Center), _groups[i]));
        _drawn.Sort(NearestFirst);
        return _drawn;
    }

    /// <summary>True when the renderer is drawn this frame by its whole group (after <see cref="Prepare"/>).</summary>
    public bool Covers(MeshRenderer renderer) =>
        _members.TryGetValue(renderer, out var entry) && entry.Group.Intact == entry.Group.Members.Length;

    /// <summary>No group draws whole until the next <see cref="Prepare"/>.</summary>
    public void Reset()
    {
        _drawn.Clear();
        for (int i = 0; i < _groups.Count; i++) _groups[i].Intact = 0;
    }

    /// <summary>Frees every mesh and forgets the groups.</summary>
    public void Clear()
    {
        foreach (var group in _groups)
            foreach (var mesh in group.Meshes) Raylib.UnloadMesh(mesh);
        _groups.Clear();
        _members.Clear();
        _drawn.Clear();
        MeshCount = 0;
    }

    /// <summary>Uploads one merged batch of a group.</summary>
    public static Mesh Upload(BakedBatch batch)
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
