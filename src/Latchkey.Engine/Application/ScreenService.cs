using System.Collections.Immutable;

namespace Latchkey.Engine.Application;

/// <summary>
/// The game's window: its size in pixels (the host keeps it current every frame), full screen, the resolutions
/// on offer and the quality level the renderer reads.
/// </summary>
public sealed class ScreenService
{
    private static readonly ImmutableArray<QualityLevel> DefaultQualityLevels =
    [
        new("Low", MaxLights: 1, Antialiasing: false),
        new("Medium", MaxLights: 3, Antialiasing: false),
        new("High", MaxLights: 8, Antialiasing: false),
        new("Ultra", MaxLights: 8, Antialiasing: true),
    ];

    // High: every light, and no multisampling, which costs most on software renderers.
    private const int DefaultQualityLevel = 2;

    private IDisplayDevice? _device;

    /// <summary>The window's width in pixels.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>The window's height in pixels.</summary>
    public int Height { get; set; } = 720;

    /// <summary>How the window sits on the monitor.</summary>
    public WindowMode Mode { get; private set; }

    /// <summary>True while the monitor shows the game at a video mode of its own.</summary>
    public bool FullScreen => Mode == WindowMode.FullScreen;

    /// <summary>The host's window; none in headless runs. Setting it takes over its mode.</summary>
    public IDisplayDevice? Device
    {
        get => _device;
        set
        {
            _device = value;
            if (value != null) Mode = value.Mode;
        }
    }

    /// <summary>The sizes offered in the options, smallest first; without a device, only the window's size.</summary>
    public IReadOnlyList<Resolution> Resolutions => _device?.GetResolutions() ?? [new Resolution(Width, Height)];

    /// <summary>The monitor's mode; without a device, the window's size.</summary>
    public Resolution CurrentResolution => _device?.CurrentResolution ?? new Resolution(Width, Height);

    /// <summary>Switches the window's size and mode; <see cref="Width"/> and <see cref="Height"/> follow at once.</summary>
    public void SetResolution(int width, int height, WindowMode mode)
    {
        if (width <= 0 || height <= 0 || !Enum.IsDefined(mode)) return;
        _device?.SetResolution(width, height, mode);
        Width = width;
        Height = height;
        Mode = mode;
    }

    /// <summary>The quality levels, lowest first.</summary>
    public IReadOnlyList<QualityLevel> QualityLevels { get; set; } = DefaultQualityLevels;

    /// <summary>The index of the current quality level.</summary>
    public int QualityLevelIndex { get; private set; } = DefaultQualityLevel;

    /// <summary>The current quality level; the renderer reads it every frame.</summary>
    public QualityLevel Quality => QualityLevels[Math.Clamp(QualityLevelIndex, 0, QualityLevels.Count - 1)];

    /// <summary>Chooses a quality level; an index past either end is brought to the nearest level.</summary>
    public void SetQualityLevel(int level) => QualityLevelIndex = Math.Clamp(level, 0, Math.Max(0, QualityLevels.Count - 1));

    /// <summary>The smallest share of the window the 3D view may be drawn at.</summary>
    public const float MinRenderScale = 0.5f;

    private float _renderScale = 1f;

    /// <summary>
    /// The share of the window's width and height the 3D view is drawn at before it is scaled up to the window, from
    /// <see cref="MinRenderScale"/> to 1; the interface is always drawn at the window's own size. The renderer reads
    /// it every frame. A value outside the range is brought to its nearest end, one that is not a number to 1.
    /// </summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsNaN(value) ? 1f : Math.Clamp(value, MinRenderScale, 1f);
    }
}
