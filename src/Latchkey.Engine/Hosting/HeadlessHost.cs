namespace Latchkey.Engine.Hosting;

/// <summary>
/// Runs the real frame loop without a window: a fixed clock and whatever input source the test gives.
/// Tests read as steps: run frames, wait until something holds, assert.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>
    /// A host for a new runtime, every frame lasting <paramref name="frameSeconds"/>. Scene loads parse at once and
    /// land on the next frame, and save files are written as they are queued, so every run counts the same frames;
    /// <paramref name="backgroundSceneLoads"/> and <paramref name="backgroundFileWrites"/> keep the window's background
    /// work instead, for the tests of those paths.
    /// </summary>
    public HeadlessHost(RuntimeOptions options, float frameSeconds = 1f / 60f, bool backgroundSceneLoads = false,
        bool backgroundFileWrites = false)
    {
        FrameSeconds = frameSeconds;
        Runtime = new Runtime(options with { BackgroundSceneLoads = backgroundSceneLoads, BackgroundFileWrites = backgroundFileWrites });
    }

    /// <summary>The runtime the host drives.</summary>
    public Runtime Runtime { get; }

    /// <summary>The fixed length of every frame.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Runs one frame of <see cref="FrameSeconds"/>.</summary>
    public void RunFrame() => Runtime.Tick(FrameSeconds);

    /// <summary>Runs this many frames.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames for about this many seconds of game time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it still did not after the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    /// <summary>Disposes the runtime.</summary>
    public void Dispose() => Runtime.Dispose();
}
