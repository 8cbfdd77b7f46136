namespace Latchkey.Engine.Application;

/// <summary>
/// The game's window: its size in pixels (the host keeps it current every frame), full screen, the resolutions
/// on offer and the quality level the renderer reads.
/// </summary>
public sealed class ScreenService
{
    private static readonly string[] DefaultQualityNames = ["Low", "Medium", "High"];

    private IDisplayDevice? _device;

    /// <summary>The window's width in pixels.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>The window's height in pixels.</summary>
    public int Height { get; set; } = 720;

    /// <summary>True while the window fills the screen.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The host's window; none in headless runs. Setting it takes over its full-screen state.</summary>
    public IDisplayDevice? Device
    {
        get => _device;
        set
        {
            _device = value;
            if (value != null) FullScreen = value.IsFullScreen;
        }
    }

    /// <summary>The sizes offered in the options, smallest first; without a device, only the window's size.</summary>
    public IReadOnlyList<Resolution> Resolutions => _device?.GetResolutions() ?? [new Resolution(Width, Height)];

    /// <summary>The monitor's mode; without a device, the window's size.</summary>
    public Resolution CurrentResolution => _device?.CurrentResolution ?? new Resolution(Width, Height);

    /// <summary>Switches the window's size and full screen; <see cref="Width"/> and <see cref="Height"/> follow at once.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) return;
        _device?.SetResolution(width, height, fullScreen);
        Width = width;
        Height = height;
        FullScreen = fullScreen;
    }

    /// <summary>The names of the quality levels, lowest first.</summary>
    public IReadOnlyList<string> QualityLevels { get; set; } = DefaultQualityNames;

    /// <summary>The index of the current quality level; the renderer reads it every frame.</summary>
    public int QualityLevel { get; private set; } = DefaultQualityNames.Length - 1;

    /// <summary>Chooses a quality level; an index past either end is brought to the nearest level.</summary>
    public void SetQualityLevel(int level) => QualityLevel = Math.Clamp(level, 0, Math.Max(0, QualityLevels.Count - 1));
}
