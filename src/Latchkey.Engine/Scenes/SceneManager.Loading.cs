using System.Diagnostics;
using Latchkey.Engine.Content;

namespace Latchkey.Engine.Scenes;

public sealed partial class SceneManager
{
    private readonly List<SceneLoadOperation> _loading = new();
    private readonly MemoryAfterLoads _memory;

    private ContentStore Content => _runtime.Content;

    /// <summary>How many scenes the project record lists.</summary>
    public int SceneCount => Content.Project.Scenes.Count;

    /// <summary>The content path of the scene at a build index.</summary>
    public string GetScenePath(int buildIndex) =>
        buildIndex >= 0 && buildIndex < SceneCount
            ? Content.Project.Scenes[buildIndex]
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The project lists {SceneCount} scenes.");

    /// <summary>
    /// Loads a scene at once and makes it the active one: the previous scene's objects are destroyed, the survivors
    /// stay, then the new roots are brought to life. On a <see cref="SceneLoadException"/> the current scene stays.
    /// </summary>
    public void LoadScene(int buildIndex)
    {
        var path = GetScenePath(buildIndex);
        long started = Stopwatch.GetTimestamp();
        var ahead = _readAhead is { BuildIndex: var early, Parse: var task } && early == buildIndex ? task : null;
        _readAhead = null;
        var parsed = ahead != null ? ahead.GetAwaiter().GetResult() : SceneFileReader.Read(Content, buildIndex, path);
        double read = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        started = Stopwatch.GetTimestamp();
        _runtime.Preloader?.Prepare(parsed.Media);
        Activate(parsed, read, started, null);
    }

    /// <summary>A scene being read for the next <see cref="LoadScene"/>; null when none is.</summary>
    private (int BuildIndex, Task<ParsedScene> Parse)? _readAhead;

    /// <summary>
    /// Starts reading and parsing a scene on a background task for the <see cref="LoadScene"/> that follows (the start
    /// scene while the window opens and the shaders compile), which then waits for it; its errors come out of that
    /// load. The files are read as they are when this is called.
    /// </summary>
    public void ReadAhead(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= SceneCount) return;
        var content = Content;
        var path = GetScenePath(buildIndex);
        _readAhead = (buildIndex, Task.Run(() => SceneFileReader.Read(content, buildIndex, path)));
    }

    /// <summary>True when a read ahead of the scene at this build index is waiting and has finished.</summary>
    internal bool IsReadAhead(int buildIndex) => _readAhead is { BuildIndex: var early, Parse.IsCompleted: true } && early == buildIndex;

    /// <summary>Where the last scene load's time on the frame thread went.</summary>
    public SceneLoadTimes LastLoadTimes { get; private set; }

    /// <summary>
    /// Starts reading and parsing a scene, and preparing the media it names, on a background task (at once when
    /// <see cref="RuntimeOptions.BackgroundSceneLoads"/> is off); the first frame that starts after the parse finished
    /// builds the objects and swaps the scenes. Errors are logged and kept in the operation.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var path = GetScenePath(buildIndex);
        var parse = _prefetched is { BuildIndex: var early, Parse: var started } && early == buildIndex ? started : StartParse(buildIndex, path);
        _prefetched = null;
        var operation = new SceneLoadOperation(buildIndex, path, parse);
        _loading.Add(operation);
        return operation;
    }

    /// <summary>A scene read and parsed ahead of its <see cref="LoadSceneAsync"/>; null when none is.</summary>
    private (int BuildIndex, Task<ParsedScene> Parse)? _prefetched;

    /// <summary>
    /// Starts reading and parsing a scene that is about to be loaded (a level change that saves first), so that
    /// <see cref="LoadSceneAsync"/> for it finds the work done or under way. Only with background loads: without them
    /// the load lands on its fixed frame anyway.
    /// </summary>
    public void PrefetchScene(int buildIndex)
    {
        if (!_runtime.Options.BackgroundSceneLoads || buildIndex < 0 || buildIndex >= SceneCount) return;
        _prefetched = (buildIndex, StartParse(buildIndex, GetScenePath(buildIndex)));
    }

    /// <summary>True when the scene at this build index was read ahead and that read has finished.</summary>
    internal bool IsPrefetched(int buildIndex) => _prefetched is { BuildIndex: var early, Parse.IsCompleted: true } && early == buildIndex;

    private Task<ParsedScene> StartParse(int buildIndex, string path)
    {
        var content = Content;
        var preloader = _runtime.Preloader;
        bool background = _runtime.Options.BackgroundSceneLoads;
        // With the heap compacted after the load, the young garbage of the parse is all this collection needs to take.
        int generation = _runtime.Options.CompactMemoryAfterLoads ? 1 : GC.MaxGeneration;
        ParsedScene Parse()
        {
            var parsed = SceneFileReader.Read(content, buildIndex, path);
            preloader?.Prepare(parsed.Media);
            // The parse's garbage is collected now, while the loading page shows, rather than in the frame the scene
            // is built in.
            if (background) GC.Collect(generation, GCCollectionMode.Forced, blocking: true);
            return parsed;
        }
        return background ? Task.Run(Parse) : ParseNow(Parse);
    }

    private static Task<ParsedScene> ParseNow(Func<ParsedScene> parse)
    {
        try
        {
            return Task.FromResult(parse());
        }
        catch (Exception ex)
        {
            return Task.FromException<ParsedScene>(ex);
        }
    }

    /// <summary>
    /// True from the frame a scene came in until the start of the frame after it, which compacts the heap (only with
    /// <see cref="RuntimeOptions.CompactMemoryAfterLoads"/>): a loading page that stays up until then hides that frame's pause.
    /// </summary>
    public bool MemoryCompactionDue => _memory.Due;

    /// <summary>True while a scene started with <see cref="LoadSceneAsync"/> has not come in yet.</summary>
    public bool IsLoading => _loading.Count > 0;

    /// <summary>
    /// Finishes the loads whose data is ready, in the order they were started, at the start of a frame. With background
    /// loads a scene is built a share of a frame at a time, so a large one takes several frames behind the loading page.
    /// </summary>
    internal void PollLoading()
    {
        _memory.BeginFrame(_runtime.Time.FrameCount, IsLoading);
        long until = Stopwatch.GetTimestamp() + (long)(BuildMillisecondsPerFrame * Stopwatch.Frequency / 1000);
        while (_loading.Count > 0 && _loading[0].Parse.IsCompleted)
        {
            var operation = _loading[0];
            try
            {
                var parsed = operation.Parse.GetAwaiter().GetResult();
                var built = _runtime.Options.BackgroundSceneLoads ? BuildShare(operation, parsed, until) : null;
                if (_runtime.Options.BackgroundSceneLoads && built == null || !operation.AllowSceneActivation) return;
                _building = null;
                _loading.RemoveAt(0);
                Activate(parsed, 0, Stopwatch.GetTimestamp(), built);
                operation.Finish(null);
            }
            catch (Exception ex)
            {
                _loading.Remove(operation);
                _building = null;
                _runtime.Log.Error($"Loading scene {operation.BuildIndex} ({operation.Path}) failed: {ex.Message}");
                operation.Finish(ex);
            }
        }
    }

    /// <summary>
    /// How long a frame builds a scene loaded in the background before it lets the frame go on: a level's build fits in
    /// one share on a quiet machine (smaller shares only add frames to the change), while on a busy one the share keeps
    /// a frame of the change under 50 ms.
    /// </summary>
    private const double BuildMillisecondsPerFrame = 30;

    /// <summary>The background load being built, a share a frame, and the time its shares took so far.</summary>
    private (SceneLoadOperation Operation, SceneBuilder.InSteps Steps, double Milliseconds)? _building;

    // A scene loaded in the background is built over as many frames as it takes, while the loading page shows; the
    // scenes swap only once it is whole. Null until then.
    private (string Name, List<SceneObject> Roots, double Milliseconds)? BuildShare(SceneLoadOperation operation, ParsedScene parsed, long until)
    {
        if (_building?.Operation != operation) _building = (operation, SceneBuilder.StartInSteps(_runtime, parsed), 0);
        var (_, steps, spent) = _building.Value;
        long started = Stopwatch.GetTimestamp();
        bool done = steps.IsDone || steps.Advance(until);
        spent += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        _building = (operation, steps, spent);
        return done ? (steps.Result.Name, steps.Result.Roots, spent) : null;
    }

    private void Activate(ParsedScene parsed, double readMilliseconds, long mediaStarted,
        (string Name, List<SceneObject> Roots, double Milliseconds)? built)
    {
        _runtime.Preloader?.Complete();
        double media = Stopwatch.GetElapsedTime(mediaStarted).TotalMilliseconds;
        long started = Stopwatch.GetTimestamp();
        var (name, roots) = built is { } done ? (done.Name, done.Roots) : SceneBuilder.Build(_runtime, parsed);
        double build = built?.Milliseconds ?? Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var scene = new Scene(name, parsed.BuildIndex);
        ReplaceActiveScene(scene);
        foreach (var root in roots) scene.AddRoot(root);
        started = Stopwatch.GetTimestamp();
        foreach (var root in roots) _runtime.Spawn(root);
        LastLoadTimes = new SceneLoadTimes(readMilliseconds, media, build, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        _memory.SceneCameIn(_runtime.Time.FrameCount);
    }
}
