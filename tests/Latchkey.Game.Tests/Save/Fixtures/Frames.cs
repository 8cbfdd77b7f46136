using System.Diagnostics;
using Latchkey.Engine.Hosting;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>Frame loops for scene loads, whose files are read on a background task in wall-clock time.</summary>
public static class Frames
{
    /// <summary>Runs frames until the condition holds, pausing a moment between frames, for at most ten seconds.</summary>
    public static bool RunUntilLoaded(HeadlessHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            host.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }
}
