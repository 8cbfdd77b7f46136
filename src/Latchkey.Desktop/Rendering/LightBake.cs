using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Raylib_cs;
using Camera = Latchkey.Engine.Rendering.Camera;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The still surfaces of the level with the light of its still lights computed once, off the frame thread, into
/// their vertices: the shader then only loops over the lights that change. When a baked light is switched, moved or
/// recoloured, every surface goes back to per-pixel light until a new bake is ready; a light seen changing while on
/// (a flame) is never baked again, nor a surface that moved after its bake.
/// </summary>
internal sealed unsafe class LightBake : IDisposable
{
    // Longest edge of a baked triangle, in world units, and the most cuts of one source triangle's edge: fine enough
    // that the light's falloff stays smooth, coarse enough that the extra vertices cost less than the lighting saved.
    private const float Cell = 1.2f;
    private const int MaxCuts = 6;

    // How far the light drawn between a baked surface's vertices may stray from the true light before the surface
    // keeps its finer cuts: about one step of the screen's colours. Walls that the point lights barely reach need far
    // fewer triangles.
    private const float LightTolerance = 1.5f / 255f;

    private readonly record struct Seen(Light Light, BakedLightSource Source, bool Still);

    private sealed record Work(Camera Camera, int Limit, Seen[] Lights, List<Candidate> Candidates);

    // OnlyStill: every light the surface receives is baked, so it may be merged with others.
    private sealed record Candidate(MergedScenery.Member Member, BakedLightSource[] Lights, bool OnlyStill, bool Coarse);

    private sealed record Result(Work Work, List<(MeshRenderer Renderer, Matrix4x4 Placement, BakedSurface Surface)> Surfaces,
        List<BakedBatches.Group> Groups, double Milliseconds);

    // The side of the square cells of the level whose still surfaces merge into one group (per texture): small enough
    // that a carried light breaks up only the groups near it and that groups still draw nearest first, large enough
    // that a room needs only a few draws.
    private const float GroupCell = 8f;

    private readonly PrimitiveMeshes _primitives;
    private readonly Engine.Diagnostics.Log _log;
    private readonly Vector3 _ambient;
    private readonly Dictionary<(MeshShape Shape, bool Coarse), SourceMesh> _sources = new();

    private readonly Dictionary<MeshRenderer, (Mesh Mesh, Matrix4x4 Placement)> _ready = new();
    private readonly HashSet<Light> _bakedLights = new();
    private readonly HashSet<Light> _changing = new();
    private readonly HashSet<MeshRenderer> _moved = new();
    // Frames the lights must stay unchanged before a bake starts, so the changes of a level's first frames
    // (restored lamps, a flame's first flickers) are seen before the work is done.
    private const int QuietFrames = 10;

    // Baked meshes uploaded in one frame at most, so taking a bake in never makes a long frame.
    private const int UploadsPerFrame = 48;

    private readonly List<Seen> _now = new();
    private readonly List<Seen> _before = new();
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 Placement)> _staged = new();
    private readonly List<BakedBatches.Group> _stagedGroups = new();
    private readonly BakedBatches _batches;
    private Result? _arriving;
    private int _quiet;
    private Work? _current, _pending;
    private Task<Result>? _task;
    private readonly bool _waitForBake;
    private bool _valid, _failed;

    public LightBake(PrimitiveMeshes primitives, Engine.Diagnostics.Log log, Vector3 ambient, bool waitForBake)
    {
        _waitForBake = waitForBake;
        _primitives = primitives;
        _log = log;
        _ambient = ambient;
        _batches = new BakedBatches(primitives);
    }

    /// <summary>How many surfaces the last finished bake holds.</summary>
    public int BakedCount => _ready.Count;

    /// <summary>
    /// The merged groups the camera draws whole this frame, nearest first (none while the bake does not hold); the
    /// renderers they cover are then skipped (<see cref="Covers"/>).
    /// </summary>
    public IReadOnlyList<(float Distance, BakedBatches.Group Group)> PrepareGroups(IReadOnlyList<MeshRenderer> drawn, Camera camera, LitShader shader)
    {
        if (!_valid || _current?.Camera != camera)
        {
            _batches.Reset();
            return [];
        }
        return _batches.Prepare(drawn, shader, _bakedLights, camera.Transform.Position);
    }

    /// <summary>True when the renderer is drawn this frame by its merged group.</summary>
    public bool Covers(MeshRenderer renderer) => _batches.Covers(renderer);

    /// <summary>
    /// Checks the lights the world camera shows against the bake, starts a new bake when they differ and takes in a
    /// finished one. Call once a frame before the world camera draws.
    /// </summary>
    public void Update(IReadOnlyList<Light> lights, IReadOnlyList<MeshRenderer> meshes, Camera camera, int limit)
    {
        if (_failed) return;
        try
        {
            Observe(lights, camera);
            if (_task is { IsCompleted: true }) Collect();
            // A bake still being uploaded that the lights no longer match is of no use.
            if (_arriving != null && !Matches(_arriving.Work, camera, limit)) DropStaged();
            if (_arriving != null) UploadSome();
            _valid = _current != null && Matches(_current, camera, limit);
            bool waiting = (_pending != null && Matches(_pending, camera, limit)) || _arriving != null;
            if (!_valid && !waiting && _quiet >= QuietFrames) Start(meshes, camera, limit);
            if (_waitForBake && _task != null) TakeInAtOnce(camera, limit);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>The baked mesh of a renderer drawn by the camera the bake was made for, while it is still right.</summary>
    public bool TryGet(MeshRenderer renderer, Camera camera, in Matrix4x4 placement, out Mesh mesh, out IReadOnlySet<Light> bakedLights)
    {
        bakedLights = _bakedLights;
        mesh = default;
        if (!_valid || _current?.Camera != camera || !_ready.TryGetValue(renderer, out var baked)) return false;
        if (baked.Placement != placement)
        {
            _moved.Add(renderer);
            return false;
        }
        mesh = baked.Mesh;
        return true;
    }

    // The lights as they shine this frame; one that changed from the last frame while staying on is a flame or a
    // moving lamp, never baked again.
    private void Observe(IReadOnlyList<Light> lights, Camera camera)
    {
        _before.Clear();
        _before.AddRange(_now);
        _now.Clear();
        bool same = _before.Count == lights.Count;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var source = BakedLightSource.Of(light);
            foreach (var was in _before)
                if (was.Light == light && was.Source != source) _changing.Add(light);
            bool still = camera.Shows(light.GameObject.Layer) && !_changing.Contains(light) && StillScenery.IsStill(light.GameObject);
            var seen = new Seen(light, source, still);
            same &= i < _before.Count && _before[i].Light == light && _before[i].Still == still && (!still || _before[i].Source == source);
            _now.Add(seen);
        }
        _quiet = same ? _quiet + 1 : 0;
    }

    private bool Matches(Work work, Camera camera, int limit)
    {
        if (work.Camera != camera || work.Limit != limit || work.Lights.Length != _now.Count) return false;
        for (int i = 0; i < _now.Count; i++)
        {
            var (was, now) = (work.Lights[i], _now[i]);
            if (was.Light != now.Light || was.Still != now.Still) return false;
            if (now.Still && was.Source != now.Source) return false;
        }
        return true;
    }

    private void Start(IReadOnlyList<MeshRenderer> meshes, Camera camera, int limit)
    {
        var seen = _now.ToArray();
        var candidates = new List<Candidate>();
        var chosen = new List<BakedLightSource>();
        for (int i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            if (renderer.Shape is not (MeshShape.Box or MeshShape.Sphere or MeshShape.Cylinder) || renderer.TwoSided) continue;
            if (!camera.Shows(renderer.GameObject.Layer) || _moved.Contains(renderer) || !StillScenery.IsStill(renderer.GameObject)) continue;
            var parts = _primitives.Parts(renderer.Shape, renderer.Size);
            if (parts.Length != 1) continue;
            var placement = parts[0].Local * renderer.Transform.LocalToWorld;
            chosen.Clear();
            float radius = RaylibFrameRenderer.BoundingRadius(renderer);
            bool onlyStill = SelectLike(seen, camera, limit, renderer.Transform.Position, radius, chosen);
            var member = MergedScenery.Member.Of(renderer, placement, radius);
            bool coarse = PrimitiveMeshes.DrawsCoarse(renderer, radius);
            candidates.Add(new Candidate(member, chosen.ToArray(), onlyStill, coarse));
            Source(renderer.Shape, coarse);
        }
        var work = new Work(camera, limit, seen, candidates);
        _pending = work;
        var ambient = _ambient;
        var sources = new Dictionary<(MeshShape, bool), SourceMesh>(_sources);
        _task = Task.Run(() => Bake(work, sources, ambient));
    }

    // The same choice the shader's light selection makes for a draw, keeping the still lights among those chosen; true
    // when all of them are still.
    private static bool SelectLike(Seen[] seen, Camera camera, int limit, Vector3 center, float radius, List<BakedLightSource> still)
    {
        int n = 0;
        bool onlyStill = true;
        limit = Math.Clamp(limit, 0, LitShader.MaxLights);
        for (int i = 0; i < seen.Length && i < 64 && n < limit; i++)
        {
            var light = seen[i];
            if (!camera.Shows(light.Light.GameObject.Layer)) continue;
            if (light.Source.IsPoint)
            {
                float reach = light.Source.Range + radius;
                if (Vector3.DistanceSquared(light.Source.Vector, center) >= reach * reach) continue;
            }
            n++;
            if (light.Still) still.Add(light.Source);
            else onlyStill = false;
        }
        return onlyStill;
    }

    private static Result Bake(Work work, Dictionary<(MeshShape, bool), SourceMesh> sources, Vector3 ambient)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var surfaces = new List<(MeshRenderer, Matrix4x4, BakedSurface)>();
        var groups = new Dictionary<(string?, int, int), List<(MergedScenery.Member Member, BakedSurface Surface)>>();
        foreach (var c in work.Candidates)
        {
            var m = c.Member;
            var source = sources[(m.Shape, c.Coarse)];
            var surface = BakedSurface.Bake(source.Positions, source.Normals, source.TexCoords, source.Indices, m.Placement, ambient, c.Lights, Cell, MaxCuts, LightTolerance);
            if (surface == null) continue;
            surfaces.Add((m.Renderer, m.Placement, surface));
            // See-through surfaces blend over what is behind them, so they keep their own place in the draw order.
            if (!c.OnlyStill || m.Color.A < 1f) continue;
            var at = m.Placement.Translation;
            var key = (m.Texture, (int)MathF.Floor(at.X / GroupCell), (int)MathF.Floor(at.Z / GroupCell));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
            list.Add((m, surface));
        }
        return new Result(work, surfaces, groups.Values.Select(Merge).ToList(), System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    // Small surfaces first: they mostly stand in front of the large walls and floors, whose hidden pixels the depth
    // test then turns away.
    private static BakedBatches.Group Merge(List<(MergedScenery.Member Member, BakedSurface Surface)> members)
    {
        members.Sort(static (a, b) => a.Member.Radius.CompareTo(b.Member.Radius));
        var parts = members.Select(m =>
        {
            var c = m.Member.Color.ToRaylib();
            var e = m.Member.Emission;
            return new BakedBatchPart(m.Surface, m.Member.Placement, new Vector4(c.R, c.G, c.B, c.A) / 255f, new Vector3(e.R, e.G, e.B));
        }).ToList();
        var texture = members[0].Member.Texture;
        return new BakedBatches.Group(texture, members.Select(m => m.Member).ToArray(), BakedBatch.Merge(parts, emissionInLight: texture == null));
    }

    // A run at a fixed frame time shows the same picture at the same frame every time: the bake is waited for.
    private void TakeInAtOnce(Camera camera, int limit)
    {
        _task!.Wait();
        Collect();
        while (_arriving != null) UploadSome();
        _valid = _current != null && Matches(_current, camera, limit);
    }

    private void Collect()
    {
        var task = _task!;
        _task = null;
        if (task.IsFaulted) throw task.Exception!.GetBaseException();
        var result = task.Result;
        if (result.Work != _pending) return;
        _pending = null;
        DropStaged();
        _arriving = result;
    }

    // Uploads a share of the arriving bake; once all of it is on the GPU it replaces the one drawn.
    private void UploadSome()
    {
        var result = _arriving!;
        int n = 0;
        for (; n < UploadsPerFrame && _staged.Count < result.Surfaces.Count; n++)
        {
            var (renderer, placement, surface) = result.Surfaces[_staged.Count];
            _staged.Add((renderer, Upload(surface), placement));
        }
        for (; n < UploadsPerFrame && _stagedGroups.Count < result.Groups.Count; n++)
        {
            var group = result.Groups[_stagedGroups.Count];
            BakedBatches.Upload(group);
            _stagedGroups.Add(group);
        }
        if (_staged.Count < result.Surfaces.Count || _stagedGroups.Count < result.Groups.Count) return;
        Release();
        int vertices = 0, triangles = 0;
        foreach (var (renderer, mesh, placement) in _staged)
        {
            _ready[renderer] = (mesh, placement);
            vertices += mesh.VertexCount;
            triangles += mesh.TriangleCount;
        }
        _staged.Clear();
        foreach (var group in _stagedGroups) _batches.Add(group);
        _stagedGroups.Clear();
        _arriving = null;
        _current = result.Work;
        foreach (var seen in _current.Lights)
            if (seen.Still) _bakedLights.Add(seen.Light);
        _log.Info($"Baked the still light of {_ready.Count} surfaces ({vertices} vertices, {triangles} triangles) in {result.Milliseconds:0} ms; "
            + $"{_batches.SurfaceCount} of them merged into {_batches.MeshCount} meshes.");
    }

    private void DropStaged()
    {
        foreach (var (_, mesh, _) in _staged) Raylib.UnloadMesh(mesh);
        _staged.Clear();
        foreach (var group in _stagedGroups)
            foreach (var mesh in group.Meshes) Raylib.UnloadMesh(mesh);
        _stagedGroups.Clear();
        _arriving = null;
    }

    private static Mesh Upload(BakedSurface surface)
    {
        int count = surface.Positions.Length;
        var mesh = new Mesh(count, surface.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTangents();
        mesh.AllocIndices();
        surface.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        surface.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        surface.TexCoords.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        surface.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        var tangents = mesh.TangentsAs<Vector4>();
        for (int i = 0; i < count; i++) tangents[i] = new Vector4(surface.Light[i], 1);
        Raylib.UploadMesh(ref mesh, false);
        UploadedMesh.DropVertexCopies(ref mesh);
        return mesh;
    }

    private void Source(MeshShape shape, bool coarse)
    {
        if (_sources.ContainsKey((shape, coarse))) return;
        _sources[(shape, coarse)] = SourceMesh.Of(_primitives.Parts(shape, Vector3.One, coarse)[0].Mesh);
    }

    private void Fail(Exception e)
    {
        _failed = true;
        _valid = false;
        _log.Warning($"Baking the still light failed; every surface is lit per pixel from now on: {e.Message}");
    }

    private void Release()
    {
        foreach (var (mesh, _) in _ready.Values) Raylib.UnloadMesh(mesh);
        _ready.Clear();
        _batches.Clear();
        _bakedLights.Clear();
    }

    public void Dispose()
    {
        try { _task?.Wait(); } catch (AggregateException) { }
        DropStaged();
        Release();
    }

    private sealed record SourceMesh(Vector3[] Positions, Vector3[] Normals, Vector2[] TexCoords, ushort[] Indices)
    {
        public static SourceMesh Of(Mesh mesh)
        {
            int n = mesh.VertexCount;
            return new SourceMesh(
                new ReadOnlySpan<Vector3>(mesh.Vertices, n).ToArray(),
                new ReadOnlySpan<Vector3>(mesh.Normals, n).ToArray(),
                mesh.TexCoords == null ? [] : new ReadOnlySpan<Vector2>(mesh.TexCoords, n).ToArray(),
                mesh.Indices == null ? [] : new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray());
        }
    }
}
