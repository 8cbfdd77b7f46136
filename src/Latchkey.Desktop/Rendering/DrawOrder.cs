using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The renderers one camera draws, nearest first, so the depth test turns away the pixels of whatever lies behind
/// before they are lit. Renderers with a see-through colour come after, in the scene's own order, so they blend
/// over what is behind them. The list is reused from camera to camera.
/// </summary>
internal sealed class DrawOrder
{
    private readonly List<(float Distance, MeshRenderer Renderer)> _opaque = new();
    private readonly List<MeshRenderer> _translucent = new();
    private readonly List<MeshRenderer> _ordered = new();

    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> NearestFirst =
        static (a, b) => a.Distance.CompareTo(b.Distance);

    public IReadOnlyList<MeshRenderer> Sort(IReadOnlyList<MeshRenderer> meshes, Camera camera)
    {
        _opaque.Clear();
        _translucent.Clear();
        _ordered.Clear();
        var eye = camera.Transform.Position;
        for (int i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            if (!camera.Shows(mesh.GameObject.Layer)) continue;
            if (mesh.Color.A < 1f) _translucent.Add(mesh);
            else _opaque.Add((Vector3.DistanceSquared(eye, mesh.Transform.Position), mesh));
        }
        _opaque.Sort(NearestFirst);
        for (int i = 0; i < _opaque.Count; i++) _ordered.Add(_opaque[i].Renderer);
        _ordered.AddRange(_translucent);
        return _ordered;
    }
}
