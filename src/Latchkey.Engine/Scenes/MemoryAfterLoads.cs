namespace Latchkey.Engine.Scenes;

/// <summary>
/// Gives the memory a scene load left behind back to the system: the previous scene's objects, the parse and the
/// build's garbage. Play allocates nothing a frame, so without this the collector would keep that memory committed
/// for good. Runs once, at the start of the frame after the one the scene came in (behind the loading page on a
/// level change); a start scene loaded before the first frame waits for the second, so the first frame is not late.
/// </summary>
internal sealed class MemoryAfterLoads(bool enabled)
{
    private long _atFrame = -1;

    /// <summary>True from a scene's arrival until the frame that compacts the heap has started.</summary>
    public bool Due => _atFrame >= 0;

    /// <summary>A scene came in during frame <paramref name="frame"/> (0: before the first frame).</summary>
    public void SceneCameIn(long frame)
    {
        if (enabled) _atFrame = Math.Max(frame, 1) + 1;
    }

    /// <summary>At the start of a frame: compacts the heap and returns its free memory once the frame has come.</summary>
    public void BeginFrame(long frame, bool loading)
    {
        if (_atFrame < 0 || frame < _atFrame || loading) return;
        _atFrame = -1;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
