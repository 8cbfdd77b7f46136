namespace Latchkey.Engine.Rendering;

/// <summary>
/// The drawing description of the running game: every camera, renderer, sprite and light that is active and
/// enabled, in the order they were switched on. Components add and remove themselves; the Desktop reads it each frame.
/// </summary>
public sealed class DrawingRegistry
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<Light> _lights = new();

    /// <summary>The enabled cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled mesh renderers.</summary>
    public IReadOnlyList<MeshRenderer> Meshes => _meshes;

    /// <summary>The enabled sprite renderers.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;

    /// <summary>The enabled lights.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The enabled camera on an object tagged "MainCamera", else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.Tag == "MainCamera") return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>Fills the list with the cameras in drawing order: lower depth first, ties in switch-on order.</summary>
    public void CamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        into.AddRange(_cameras);
        StableSort.ByKey(into, static c => c.Depth);
    }

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(MeshRenderer m) => _meshes.Add(m);

    internal void Remove(MeshRenderer m) => _meshes.Remove(m);

    internal void Add(SpriteRenderer s) => _sprites.Add(s);

    internal void Remove(SpriteRenderer s) => _sprites.Remove(s);

    internal void Add(Light l) => _lights.Add(l);

    internal void Remove(Light l) => _lights.Remove(l);
}
