using Latchkey.Engine;
using Latchkey.Engine.Application;
using Latchkey.Game;

namespace Latchkey.Desktop;

/// <summary>The window the game opens with: the command line's choice, else the stored size and mode, else 1280 x 720 in a window.</summary>
internal readonly record struct WindowStart(int Width, int Height, WindowMode Mode)
{
    public static WindowStart Choose(DesktopOptions options, Runtime runtime)
    {
        if (options.WindowChosen)
            return new WindowStart(options.Width, options.Height, options.Fullscreen ? WindowMode.FullScreen : WindowMode.Windowed);
        var (width, height) = DisplaySettings.StoredSize(runtime) ?? (options.Width, options.Height);
        return new WindowStart(width, height, DisplaySettings.StoredMode(runtime) ?? WindowMode.Windowed);
    }

    /// <summary>At the end of a run, a window the player resized by hand keeps its size for the next start.</summary>
    public static void KeepWindowSize(Runtime runtime)
    {
        var screen = runtime.Screen;
        if (screen.Mode != WindowMode.Windowed) return;
        DisplaySettings.Store(runtime, screen.Width, screen.Height, WindowMode.Windowed);
    }
}
