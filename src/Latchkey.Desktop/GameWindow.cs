using System.Diagnostics;
using Latchkey.Desktop.Rendering;
using Latchkey.Engine;
using Raylib_cs;

namespace Latchkey.Desktop;

/// <summary>The game in a window: opens it, runs one runtime frame per window frame, and closes cleanly.</summary>
internal sealed class GameWindow(DesktopOptions options, string contentRoot)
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
        {
            runtime.Renderer = renderer;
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
            DataDirectory = Path.GetFullPath(options.DataDirectory ?? DefaultDataDirectory.Get()),
            StartedInEditor = options.Scene != null,
        });
        runtime.Log.Written += ConsoleLog.Write;
        return runtime;
    }

    private void StartScene(Runtime runtime)
    {
        if (options.Scene is > 0) runtime.Log.Warning($"Scene {options.Scene} cannot be loaded yet; showing the title room.");
        if (options.Touch) runtime.Log.Warning("--touch is not wired to an input device yet.");
        if (options.ReplayPath != null) runtime.Log.Warning("--replay is not wired to an input script yet.");
        TitlePlaceholder.Build(runtime);
    }

    private int Loop(Runtime runtime)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int targetRate = -1;
        bool focused = true;
        int exitCode = 0;
        for (long frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            if (runtime.Time.TargetFrameRate != targetRate)
            {
                targetRate = runtime.Time.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, targetRate));
            }
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused) runtime.NotifyFocus(focused = nowFocused);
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
