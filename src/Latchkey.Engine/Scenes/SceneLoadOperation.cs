namespace Latchkey.Engine.Scenes;

/// <summary>
/// A scene load running in the background: the file is read and parsed on a task, then the objects are built at the
/// start of the frames after that, a share a frame, and swapped in once the scene is whole.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex, string path, Task<ParsedScene> parse)
    {
        BuildIndex = buildIndex;
        Path = path;
        Parse = parse;
    }

    /// <summary>The build index of the scene being loaded.</summary>
    public int BuildIndex { get; }

    /// <summary>The content path of the scene file.</summary>
    public string Path { get; }

    internal Task<ParsedScene> Parse { get; }

    /// <summary>
    /// True (the default) swaps the new scene in as soon as it is built; false keeps it built and waiting, the current
    /// scene running, until this is set again (the game waits so for a save still being written).
    /// </summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the new scene is active, or the load failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>0 while reading, 0.9 once parsed and waiting for the next frame, 1 when done.</summary>
    public float Progress => IsDone ? 1f : Parse.IsCompleted ? 0.9f : 0f;

    /// <summary>Why the load failed; null while running and after a success. The previous scene then stays.</summary>
    public Exception? Error { get; private set; }

    internal void Finish(Exception? error)
    {
        Error = error;
        IsDone = true;
    }
}
