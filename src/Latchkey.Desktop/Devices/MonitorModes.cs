/*
 * Asks the X server for the default screen's sizes over a connection opened just for that, and
 * copies them into managed values. Read deals with the platform, a missing display and missing
 * libraries, while Sizes walks the native array. Nothing is cached, so each call to Read connects
 * again.
 */
using System.Runtime.InteropServices;
using Latchkey.Engine.Application;

namespace Latchkey.Desktop.Devices;

/// <summary>
/// The monitor's video modes as the X server lists them (RandR), since raylib lists none. Empty when they cannot be
/// read: no X display, or no RandR.
/// </summary>
internal static partial class MonitorModes
{
    [StructLayout(LayoutKind.Sequential)]
    private struct XRRScreenSize
    {
        /// <summary>
        /// Order and types must match the native struct, because Sizes steps through the native
        /// array by this struct's size.
        /// </summary>
        public int Width, Height, MillimetreWidth, MillimetreHeight;
    }

    public static IReadOnlyList<Resolution> Read()
    {
        if (!OperatingSystem.IsLinux()) return [];
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return [];
            try
            {
                return Sizes(display);
            }
            finally
            {
                // Also runs when libXrandr is missing and only the call inside Sizes fails, so the
                // open display is closed before the catch below returns.
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return [];
        }
    }

    private static unsafe List<Resolution> Sizes(IntPtr display)
    {
        int count;
        // The array belongs to the library, so it is copied while the display is open and not
        // freed here.
        var sizes = (XRRScreenSize*)XRRSizes(display, XDefaultScreen(display), &count);
        var list = new List<Resolution>();
        for (int i = 0; sizes != null && i < count; i++)
            if (sizes[i].Width > 0 && sizes[i].Height > 0) list.Add(new Resolution(sizes[i].Width, sizes[i].Height));
        return list;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libXrandr.so.2")]
    private static unsafe partial IntPtr XRRSizes(IntPtr display, int screen, int* count);
}
