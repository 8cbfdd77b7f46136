using System.Runtime.InteropServices;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// Throws a frame's drawing away before it reaches a pixel (OpenGL's rasterizer discard, which also drops clears):
/// every draw call still runs, with its uploads and the renderer's own bookkeeping, so the next drawn frame is the
/// one it would have been; only the filling of pixels, the bulk of a software renderer's work, is saved.
/// </summary>
internal static partial class FrameDiscard
{
    private const uint RasterizerDiscard = 0x8C89;

    /// <summary>From here until <see cref="Off"/>, nothing drawn reaches the window.</summary>
    public static void On() => Enable(RasterizerDiscard);

    public static void Off() => Disable(RasterizerDiscard);

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    private static partial void Enable(uint capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);
}
