using System.Diagnostics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Scenes;

namespace Latchkey.Engine.Tests.Scenes.Fixtures;

public static class LoadWaiting
{
    /// <summary>
    /// Runs frames until the load is done. A background parse runs on the thread pool, which parallel tests can keep
    /// busy for longer than any fixed number of headless frames, so the limit is wall-clock time.
    /// </summary>
    public static bool RunUntilDone(this HeadlessHost host, SceneLoadOperation load, int seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!load.IsDone && clock.Elapsed.TotalSeconds < seconds)
        {
            host.RunFrame();
            if (!load.IsDone) Thread.Sleep(1);
        }
        return load.IsDone;
    }
}
