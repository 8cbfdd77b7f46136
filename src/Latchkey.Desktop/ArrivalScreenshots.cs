namespace Latchkey.Desktop;

/// <summary>
/// Writes the first frame that shows the first scene loaded after the start (the loading page no longer over it),
/// and the frame after it, so the two can be compared: the frame a level appears in must already be its settled view.
/// </summary>
internal sealed class ArrivalScreenshots(string path)
{
    private bool _arrived;
    private int _taken;

    /// <summary>The second picture's path: "-next" before the extension.</summary>
    public string NextPath => Path.ChangeExtension(path, null) + "-next" + Path.GetExtension(path);

    /// <summary>True once both pictures are taken.</summary>
    public bool Done => _taken >= 2;

    /// <summary>
    /// Call before EndDrawing with whether this frame's tick brought a new scene and whether the 3D view was drawn;
    /// false when a write failed.
    /// </summary>
    public bool AfterTick(bool sceneArrived, bool drewWorld)
    {
        _arrived |= sceneArrived;
        if (!_arrived || _taken >= 2 || _taken == 0 && !drewWorld) return true;
        return Screenshot.Write(_taken++ == 0 ? path : NextPath);
    }
}
