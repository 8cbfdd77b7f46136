using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Latchkey.Desktop.Devices;
using Latchkey.Desktop.Rendering;
using Latchkey.Engine;
using Latchkey.Engine.Application;
using Latchkey.Engine.Content;
using Latchkey.Engine.Input;
using Latchkey.Engine.Scenes;
using Latchkey.Engine.Storage;
using Latchkey.Game;
using Raylib_cs;

namespace Latchkey.Desktop;

/// <summary>
/// The game in a window: opens it, loads the start scene, runs one runtime frame per window frame, and closes
/// cleanly when the window is closed, the game asks to quit, or the --frames count is reached. Input comes from the
/// devices, or from the --replay script when there is one.
/// </summary>
internal sealed class GameWindow(DesktopOptions options, ContentStore content, int startScene, ReplayScript? replay, RecordingHeader? recorded)
{
    // A developer's start records its play in memory too, for the in-game menu's "Save a recording of this game", and so
    // does the replay of a recording, which thus shows the same menu and can be saved again.
    // A --frame-stats run measures the game as a player runs it: a developer's start then keeps no recording in memory.
    private bool Recording => options.RecordPath != null || options.DeveloperStart && !options.FrameStats || recorded != null;

    private float? FrameTime => options.FixedFrameTime(Recording);

    // A frame's game time does not depend on when it runs once it is fixed, so such frames may run back to back.
    private bool Uncapped => options.FrameStats || options.NoFrameCap && FrameTime != null;

    // Recorded and replayed runs share a clock that follows the game time from the recording's start.
    private readonly DateTime _started = recorded?.StartedUtc ?? WholeMilliseconds(DateTime.UtcNow);

    /// <summary>The exit code when the start scene cannot be chosen or loaded.</summary>
    public const int ContentProblem = 3;

    private readonly StartTimeline? _start = options.FrameStats ? new StartTimeline() : null;

    private Task<RaylibAudioDevice>? _audioOpening;

    public int Run()
    {
        _start?.Mark("process start to the game's own code");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        int exitCode;
        using (var runtime = CreateRuntime())
        {
            // The start scene and the text databases are read and parsed while the window opens and the shaders
            // compile, and the component types and the audio device are found meanwhile too.
            runtime.Scenes.ReadAhead(startScene);
            GameSetup.ReadTextDatabasesAhead(runtime);
            runtime.PrepareRegistry();
            _audioOpening = DesktopDevices.OpenAudio();
            _start?.Mark("runtime and preferences");
            var start = WindowStart.Choose(options, runtime);
            var flags = ConfigFlags.ResizableWindow;
            // Multisampling is a property of the window, so the quality level's choice takes effect at a start.
            if (runtime.Screen.Quality.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(start.Width, start.Height, "Latchkey");
            // Escape belongs to the game's menus, not to closing the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            _start?.Mark("window");

            var files = new ContentFiles(content.Root);
            using (var font = new GameFont(files.Resolve(GameFont.ContentPath)))
            using (var renderer = new RaylibFrameRenderer(files, font, runtime.Log, options.AllFaces, bake: !options.NoBake,
                waitForBake: options.FrameTime != null))
            using (var audio = StartAudio(runtime))
            using (var preloader = new ScenePreloader(files, renderer.Textures, renderer.Models, audio))
            {
                if (start.Mode != WindowMode.Windowed) runtime.Screen.SetResolution(start.Width, start.Height, start.Mode);
                runtime.Renderer = renderer;
                runtime.Preloader = preloader;
                runtime.Ui.TextMeasurer = new RaylibTextMeasurer(font);
                runtime.Input.Source = replay != null ? replay.CreateSource(runtime.Time) : new RaylibInputSource(options.Touch);
                using var stream = StartRecording(runtime, start);
                exitCode = stream == null && options.RecordPath != null ? 1
                    : LoadStartScene(runtime) ? Loop(runtime, renderer) : ContentProblem;
                if (!options.WindowChosen) WindowStart.KeepWindowSize(runtime);
                runtime.Renderer = null;
                runtime.Preloader = null;
            }
        }
        Raylib.CloseWindow();
        return exitCode;
    }

    private bool LoadsAndWritesInBackground => options.FrameStats || !Recording && replay == null;

    private Runtime CreateRuntime()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = content.Root,
            Content = content,
            DataDirectory = DataDirectory.Resolve(options.DataDirectory),
            StartedInEditor = options.Scene != null,
            DeveloperStart = options.DeveloperStart,
            TouchBuild = options.Touch,
            ComponentAssemblies = [GameAssembly.Assembly],
            // A run that is recorded or replayed must see each load land on the same frame every time, and so each
            // save's writes too, which a level change waits for before it reads the next level's part.
            // The frame statistics time the window's own loads, parsed in the background, even under a scripted walk.
            BackgroundSceneLoads = LoadsAndWritesInBackground,
            BackgroundFileWrites = LoadsAndWritesInBackground,
            CompactMemoryAfterLoads = true,
        });
        if (Recording) runtime.Clock = new GameTimeClock(runtime.Time, _started);
        runtime.Log.Attach(ConsoleLog.Write);
        GameSetup.Register(runtime);
        if (DisplaySettings.StoredQuality(runtime) is { } level) runtime.Screen.SetQualityLevel(level);
        if (DisplaySettings.StoredRenderScale(runtime) is { } percent) runtime.Screen.RenderScale = percent / 100f;
        return runtime;
    }

    /// <summary>
    /// Starts the recording of play, with the data folder's files as they are now; --record streams it to its file.
    /// Null when there is no file to stream to, or it cannot be written (said on the console).
    /// </summary>
    private StreamWriter? StartRecording(Runtime runtime, WindowStart start)
    {
        if (!Recording) return null;
        var build = typeof(GameWindow).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        var header = new RecordingHeader("Latchkey " + build, startScene, content.Project.Scenes[startScene], FrameTime,
            start.Width, start.Height, options.Touch, options.DeveloperStart, _started);
        runtime.Recording = new PlayRecording(header, runtime.Files.Path);
        if (options.RecordPath == null) return null;
        try
        {
            return runtime.Recording.StreamTo(options.RecordPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Latchkey: the recording cannot be written to {options.RecordPath}: {e.Message}");
            return null;
        }
    }

    private static DateTime WholeMilliseconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerMillisecond, DateTimeKind.Utc);

    private RaylibAudioDevice StartAudio(Runtime runtime)
    {
        _start?.Mark("font and renderer (shaders)");
        var audio = DesktopDevices.Attach(runtime, _audioOpening);
        _start?.Mark("audio device");
        return audio;
    }

    private bool LoadStartScene(Runtime runtime)
    {
        try
        {
            _start?.Mark("input and recording");
            runtime.Scenes.LoadScene(startScene);
            _start?.Mark("start scene");
            var (read, media, build, spawn) = runtime.Scenes.LastLoadTimes;
            _start?.Detail("read and parse (waited for)", read);
            _start?.Detail("textures, models and sounds", media);
            _start?.Detail("build", build);
            _start?.Detail("spawn", spawn);
            return true;
        }
        catch (SceneLoadException e)
        {
            Console.Error.WriteLine($"Latchkey: scene {startScene} ({runtime.Scenes.GetScenePath(startScene)}) could not be loaded: {e.Message}");
            return false;
        }
    }

    // With --draw-shots-only only the frames a picture is taken of reach the window; the arrival's frame is not known
    // ahead, so every frame is drawn until its two pictures are taken.
    private bool Drawn(long frame, bool lastFrame, ArrivalScreenshots? arrival)
    {
        if (!options.DrawShotsOnly || arrival is { Done: false } || lastFrame && options.ScreenshotPath != null) return true;
        for (int i = 0; i < options.ScreenshotsAt.Count; i++)
            if (options.ScreenshotsAt[i].Frame == frame) return true;
        return false;
    }

    private int Loop(Runtime runtime, RaylibFrameRenderer renderer)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int targetRate = -1;
        int exitCode = 0;
        var times = options.FrameStats ? new FrameTimeLog(options.Frames ?? 0) : null;
        var arrival = options.ArrivalScreenshotPath is { } arrivalPath ? new ArrivalScreenshots(arrivalPath) : null;
        for (long frame = 1; !Raylib.WindowShouldClose() && !runtime.Application.IsQuitRequested; frame++)
        {
            if (runtime.Time.TargetFrameRate != targetRate)
            {
                targetRate = runtime.Time.TargetFrameRate;
                Raylib.SetTargetFPS(Uncapped ? 0 : Math.Max(0, targetRate));
            }
            runtime.Application.SetFocused(Raylib.IsWindowFocused());
            runtime.Screen.Width = Raylib.GetScreenWidth();
            runtime.Screen.Height = Raylib.GetScreenHeight();
            renderer.LightsPerSurface = runtime.Screen.Quality.MaxLights;
            renderer.RenderScale = runtime.Screen.RenderScale;

            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double now = clock.Elapsed.TotalSeconds;
            float delta = FrameTime ?? (float)(now - last);
            last = now;

            bool lastFrame = frame == options.Frames;
            var scene = runtime.Scenes.ActiveScene;
            bool loading = runtime.Scenes.IsLoading;
            bool discarded = !Drawn(frame, lastFrame, arrival);
            Raylib.BeginDrawing();
            if (discarded) FrameDiscard.On();
            runtime.Tick(delta);
            if (lastFrame && options.ScreenshotPath != null && !Screenshot.Write(options.ScreenshotPath))
            {
                runtime.Log.Error($"The screenshot could not be written to {options.ScreenshotPath}.");
                exitCode = 1;
            }
            // By index: a foreach over the read-only list would box its enumerator every frame.
            for (int i = 0; i < options.ScreenshotsAt.Count; i++)
            {
                var (at, path) = options.ScreenshotsAt[i];
                if (at != frame || Screenshot.Write(path)) continue;
                runtime.Log.Error($"The screenshot of frame {at} could not be written to {path}.");
                exitCode = 1;
            }
            if (arrival?.AfterTick(runtime.Scenes.ActiveScene != scene, renderer.DrewWorld) == false)
            {
                runtime.Log.Error($"The arrival screenshots could not be written to {options.ArrivalScreenshotPath}.");
                exitCode = 1;
            }
            Raylib.EndDrawing();
            if (discarded) FrameDiscard.Off();
            runtime.Time.MeasuredFrameSeconds = (float)(clock.Elapsed.TotalSeconds - now);
            times?.Add((clock.Elapsed.TotalSeconds - now) * 1000,
                loading || runtime.Scenes.IsLoading || runtime.Scenes.ActiveScene != scene, renderer.DrewWorld,
                GC.GetAllocatedBytesForCurrentThread() - allocated);
            if (times != null && frame == 1)
            {
                times.StartToFirstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                _start?.Mark("first frame");
            }
            if (FullScreenShortcut.Pressed(runtime.Input)) DisplaySettings.ToggleFullScreen(runtime);
            if (lastFrame) break;
        }
        if (times != null)
            Console.WriteLine(times.Report() + string.Create(CultureInfo.InvariantCulture,
                $"\nresident memory at the end: {Environment.WorkingSet / (1024.0 * 1024.0):0.0} MB{ManagedHeap()}\n") + _start?.Report());
        return exitCode;
    }

    // How much of the resident memory is the collected heap, and how much of it the collector keeps committed.
    private static string ManagedHeap()
    {
        var info = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $" (managed heap {info.HeapSizeBytes / (1024.0 * 1024.0):0.0} MB, {info.TotalCommittedBytes / (1024.0 * 1024.0):0.0} MB committed)");
    }
}
