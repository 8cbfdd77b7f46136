using System.Diagnostics;
using Latchkey.Desktop.Devices;
using Latchkey.Desktop.Rendering;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Storage;
using Raylib_cs;

namespace Latchkey.Desktop;

/// <summary>
/// The game in a window: opens it, runs one runtime frame per window frame, and closes cleanly when the window
/// is closed, the game asks to quit, or the --frames count is reached. Input comes from the devices, or from the
/// --replay script when there is one.
/// </summary>
internal sealed class GameWindow(DesktopOptions options, string contentRoot, ReplayScript? replay)
{
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Latchkey");
        if (options.Fullscreen) Raylib.ToggleFullscreen();
        // Escape belongs to the game's menus, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);

        var files = new ContentFiles(contentRoot);
        int exitCode;
        using (var font = new GameFont(files.Resolve(GameFont.ContentPath)))
        using (var runtime = CreateRuntime())
        using (var renderer = new RaylibFrameRenderer(files, font, runtime.Log))
        using (DesktopDevices.Attach(runtime))
        {
            runtime.Renderer = renderer;
            runtime.Input.Source = replay != null ? replay.CreateSource(runtime.Time) : new RaylibInputSource(options.Touch);
            StartScene(runtime);
            exitCode = Loop(runtime);
            runtime.Renderer = null;
        }
        Raylib.CloseWindow();
        return exitCode;
    }

    private Runtime CreateRuntime()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = contentRoot,
            DataDirectory = DataDirectory.Resolve(options.DataDirectory),
            StartedInEditor = options.Scene != null,
        });
        runtime.Log.Written += ConsoleLog.Write;
        return runtime;
    }

    private void StartScene(Runtime runtime)
    {
        if (options.Scene is > 0) runtime.Log.Warning($"Scene {options.Scene} cannot be loaded yet; showing the title room.");
        TitlePlaceholder.Build(runtime);
    }

    private int Loop(Runtime runtime)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int targetRate = -1;
        int exitCode = 0;
        for (long frame = 1; !Raylib.WindowShouldClose() && !runtime.Application.IsQuitRequested; frame++)
        {
            if (runtime.Time.TargetFrameRate != targetRate)
            {
                targetRate = runtime.Time.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, targetRate));
            }
            runtime.Application.SetFocused(Raylib.IsWindowFocused());
            runtime.Screen.Width = Raylib.GetScreenWidth();
            runtime.Screen.Height = Raylib.GetScreenHeight();

            double now = clock.Elapsed.TotalSeconds;
            float delta = (float)(now - last);
            last = now;

            bool lastFrame = frame == options.Frames;
            Raylib.BeginDrawing();
            runtime.Tick(delta);
            if (lastFrame && options.ScreenshotPath != null && !Screenshot.Write(options.ScreenshotPath))
            {
                runtime.Log.Error($"The screenshot could not be written to {options.ScreenshotPath}.");
                exitCode = 1;
            }
            Raylib.EndDrawing();
            if (lastFrame) break;
        }
        return exitCode;
    }
}
