using Latchkey.Engine;
using Latchkey.Engine.Application;

namespace Latchkey.Game;

/// <summary>
/// The window and quality choices in the preference store, read safely (a value out of range reads as none) and
/// applied to the screen: at start, from the display page and by the full-screen shortcut.
/// </summary>
public static class DisplaySettings
{
    public const string WindowModeKey = "WindowMode";
    public const string WindowWidthKey = "WindowWidth";
    public const string WindowHeightKey = "WindowHeight";
    public const string QualityLevelKey = "QualityLevel";
    public const string RenderScaleKey = "RenderScale";

    private const int MinSide = 320;
    private const int MaxSide = 16384;

    /// <summary>The stored window mode; null when none is stored or it names no mode.</summary>
    public static WindowMode? StoredMode(Runtime runtime)
    {
        var prefs = runtime.Prefs;
        if (!prefs.HasKey(WindowModeKey)) return null;
        int mode = prefs.GetInt(WindowModeKey, -1);
        return Enum.IsDefined((WindowMode)mode) ? (WindowMode)mode : null;
    }

    /// <summary>The stored window size; null when none is stored or either side is out of range.</summary>
    public static (int Width, int Height)? StoredSize(Runtime runtime)
    {
        var prefs = runtime.Prefs;
        int width = prefs.GetInt(WindowWidthKey, -1), height = prefs.GetInt(WindowHeightKey, -1);
        return IsSide(width) && IsSide(height) ? (width, height) : null;
    }

    /// <summary>The stored quality level; null when none is stored or it names no level of this screen.</summary>
    public static int? StoredQuality(Runtime runtime)
    {
        int level = runtime.Prefs.GetInt(QualityLevelKey, -1);
        return level >= 0 && level < runtime.Screen.QualityLevels.Count ? level : null;
    }

    /// <summary>The stored render scale in per cent, 50 to 100; null when none is stored or it is not a number.</summary>
    public static int? StoredRenderScale(Runtime runtime)
    {
        if (!runtime.Prefs.HasKey(RenderScaleKey)) return null;
        float percent = runtime.Prefs.GetFloat(RenderScaleKey, float.NaN);
        return float.IsFinite(percent) ? ClampRenderScale(percent) : null;
    }

    /// <summary>Draws the 3D view at this share of the window, in per cent (brought into 50 to 100), and stores it.</summary>
    public static int SetRenderScale(Runtime runtime, float percent)
    {
        int chosen = float.IsFinite(percent) ? ClampRenderScale(percent) : 100;
        runtime.Screen.RenderScale = chosen / 100f;
        runtime.Prefs.SetFloat(RenderScaleKey, chosen);
        return chosen;
    }

    private static int ClampRenderScale(float percent) =>
        (int)MathF.Round(Math.Clamp(percent, ScreenService.MinRenderScale * 100, 100));

    /// <summary>Switches the window and stores the choice.</summary>
    public static void Apply(Runtime runtime, int width, int height, WindowMode mode)
    {
        if (!IsSide(width) || !IsSide(height) || !Enum.IsDefined(mode)) return;
        runtime.Screen.SetResolution(width, height, mode);
        Store(runtime, width, height, mode);
    }

    /// <summary>Stores a window size and mode for the next start, without touching the window.</summary>
    public static void Store(Runtime runtime, int width, int height, WindowMode mode)
    {
        if (!IsSide(width) || !IsSide(height) || !Enum.IsDefined(mode)) return;
        runtime.Prefs.SetInt(WindowWidthKey, width);
        runtime.Prefs.SetInt(WindowHeightKey, height);
        runtime.Prefs.SetInt(WindowModeKey, (int)mode);
    }

    /// <summary>Full screen at the monitor's own mode, or back to a window of the stored size.</summary>
    public static void ToggleFullScreen(Runtime runtime)
    {
        var screen = runtime.Screen;
        if (screen.Mode == WindowMode.FullScreen)
        {
            var (width, height) = StoredWindowedSize(runtime) ?? (1280, 720);
            runtime.Screen.SetResolution(width, height, WindowMode.Windowed);
            runtime.Prefs.SetInt(WindowModeKey, (int)WindowMode.Windowed);
            return;
        }
        if (screen.Mode == WindowMode.Windowed)
        {
            runtime.Prefs.SetInt(WindowedWidthKey, screen.Width);
            runtime.Prefs.SetInt(WindowedHeightKey, screen.Height);
        }
        var native = screen.CurrentResolution;
        Apply(runtime, native.Width, native.Height, WindowMode.FullScreen);
    }

    /// <summary>Chooses the quality level and stores it.</summary>
    public static void ApplyQuality(Runtime runtime, int level)
    {
        runtime.Screen.SetQualityLevel(level);
        runtime.Prefs.SetInt(QualityLevelKey, runtime.Screen.QualityLevelIndex);
    }

    // The window's size before full screen, so leaving it gives back the same window.
    private const string WindowedWidthKey = "WindowedWidth";
    private const string WindowedHeightKey = "WindowedHeight";

    private static (int, int)? StoredWindowedSize(Runtime runtime)
    {
        int width = runtime.Prefs.GetInt(WindowedWidthKey, -1), height = runtime.Prefs.GetInt(WindowedHeightKey, -1);
        return IsSide(width) && IsSide(height) ? (width, height) : null;
    }

    private static bool IsSide(int pixels) => pixels is >= MinSide and <= MaxSide;
}
