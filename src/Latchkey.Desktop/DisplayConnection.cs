using System.Runtime.InteropServices;

namespace Latchkey.Desktop;

/// <summary>
/// Opens the X display before the window does. Opening a window without one does not fail cleanly: the native
/// window library crashes the process, so the Desktop asks first. The connection stays open while the game runs:
/// an X server left without clients resets itself (Xvfb does), and a window opened during that reset is refused.
/// </summary>
public sealed partial class DisplayConnection : IDisposable
{
    private IntPtr _display;

    private DisplayConnection(IntPtr display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Null when the display answered, otherwise why not.</summary>
    public string? Problem { get; }

    public static DisplayConnection Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(IntPtr.Zero, null);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return new DisplayConnection(IntPtr.Zero, "DISPLAY is not set");
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return new DisplayConnection(display, display == IntPtr.Zero ? $"the X display '{name}' cannot be opened" : null);
        }
        catch (DllNotFoundException)
        {
            return new DisplayConnection(IntPtr.Zero, "libX11.so.6 is not installed");
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
