namespace Latchkey.Engine.Rendering;

/// <summary>
/// Everything a renderer draws in one frame, gathered after the late updates: the cameras in drawing order, the
/// renderers, sprites and lights, the interface's screen drawing, and the overlay that covers all of it (the local
/// advertisement page while it shows). The same instance is refilled every frame.
/// </summary>
public sealed class PreparedFrame
{
    private readonly DrawingRegistry _drawing;
    private readonly List<Camera> _cameras = new();

    internal PreparedFrame(DrawingRegistry drawing) => _drawing = drawing;

    /// <summary>Lower depth first, ties in switch-on order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The active, enabled mesh renderers, in the order they were switched on.</summary>
    public IReadOnlyList<MeshRenderer> Meshes => _drawing.Meshes;

    /// <summary>The active, enabled sprites, in the order they were switched on.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => _drawing.Sprites;

    /// <summary>The active, enabled lights, in the order they were switched on.</summary>
    public IReadOnlyList<Light> Lights => _drawing.Lights;

    /// <summary>The interface's canvases, back to front.</summary>
    public ScreenDrawList Interface { get; private set; } = new();

    /// <summary>Screen drawing over the interface and over the cameras drawn on top of it.</summary>
    public ScreenDrawList Overlay { get; } = new();

    internal void Fill(ScreenDrawList ui, IScreenOverlay? overlay)
    {
        _drawing.CamerasInDrawOrder(_cameras);
        Interface = ui;
        Overlay.Clear();
        overlay?.Draw(Overlay);
    }
}
