using Latchkey.Engine.Application;
using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>The window and its monitor through raylib. Raylib lists no video modes, so common sizes that fit the monitor are offered.</summary>
public sealed class RaylibDisplayDevice : IDisplayDevice
{
    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (800, 600), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1600, 900),
        (1920, 1080), (1920, 1200), (2560, 1440), (3840, 2160),
    ];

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

    public bool IsFullScreen => Raylib.IsWindowFullscreen();

    public IReadOnlyList<Resolution> GetResolutions()
    {
        var native = CurrentResolution;
        var list = new List<Resolution>();
        foreach (var (w, h) in CommonSizes)
            if (w <= native.Width && h <= native.Height) list.Add(new Resolution(w, h, native.RefreshRate));
        if (!list.Exists(r => r.Width == native.Width && r.Height == native.Height)) list.Add(native);
        list.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        return list;
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        // Raylib's full screen takes the window's size as the video mode: size first when entering, after when leaving.
        bool isFull = Raylib.IsWindowFullscreen();
        if (fullScreen && !isFull)
        {
            Raylib.SetWindowSize(width, height);
            Raylib.ToggleFullscreen();
        }
        else if (!fullScreen && isFull)
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(width, height);
        }
        else Raylib.SetWindowSize(width, height);
    }
}
