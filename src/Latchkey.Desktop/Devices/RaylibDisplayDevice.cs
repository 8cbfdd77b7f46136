using Latchkey.Engine.Application;
using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>
/// The window and its monitor through raylib. Full screen offers the monitor's real modes; a window may also take
/// the usual sizes that fit inside the monitor, since a window is not bound to a video mode.
/// </summary>
public sealed class RaylibDisplayDevice : IDisplayDevice
{
    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (800, 600), (1024, 576), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1600, 900),
        (1920, 1080), (1920, 1200), (2560, 1440),
    ];

    private readonly IReadOnlyList<Resolution> _modes = MonitorModes.Read();

    public Resolution CurrentResolution
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
            return width > 0 && height > 0
                ? new Resolution(width, height, Raylib.GetMonitorRefreshRate(monitor))
                : new Resolution(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    public WindowMode Mode =>
        Raylib.IsWindowFullscreen() ? WindowMode.FullScreen
        : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless
        : WindowMode.Windowed;

    public IReadOnlyList<Resolution> GetResolutions()
    {
        var native = CurrentResolution;
        var list = new List<Resolution>(_modes);
        if (!Raylib.IsWindowFullscreen())
            foreach (var (w, h) in WindowSizes)
                if (w <= native.Width && h <= native.Height) list.Add(new Resolution(w, h));
        if (list.Count == 0) list.Add(native);
        return list.Distinct().OrderBy(r => r.Width).ThenBy(r => r.Height).ToList();
    }

    public void SetResolution(int width, int height, WindowMode mode)
    {
        // Leave the current mode first: raylib's full screen takes the window's size as the video mode.
        if (Raylib.IsWindowFullscreen() && mode != WindowMode.FullScreen) Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && mode != WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        switch (mode)
        {
            case WindowMode.FullScreen:
                Raylib.SetWindowSize(width, height);
                if (!Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
                break;
            case WindowMode.Borderless:
                if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
                break;
            default:
                Raylib.SetWindowSize(width, height);
                break;
        }
    }
}
