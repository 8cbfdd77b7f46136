using System.Diagnostics;
using System.Globalization;
using Latchkey.Engine;
using Latchkey.Game;

namespace Latchkey.Bench;

/// <summary>
/// Doors benchmark: level 1 in frames of exactly one 0.02 s physics step while every door and drawer of the level
/// swings or slides at once, each used again as soon as it comes to rest. Prints the median and 99th-percentile
/// frame time over every measured frame, the bytes a frame allocates, and how many uses were made.
/// </summary>
public static class DoorsStepBenchmark
{
    private const int Runs = 9;
    private const int FramesPerRun = 600;

    public static void Run(string data)
    {
        var times = new List<double>(Runs * FramesPerRun);
        int movers = 0, uses = 0;
        long bytes = 0, frames = 0, allocating = 0;
        for (int run = 0; run < Runs; run++)
        {
            using var host = DemoGameHost.Start(data, "scenes/level1.yaml", 0.02f);
            host.RunFrames(100);
            var manager = ingameGlobalManager.Of(host.Runtime)!;
            manager._D = true; // every lock passes, so the locked door moves too
            var all = AllMovers(host.Runtime);
            // A close view would hold the player in it; here only the bodies' motion is measured.
            foreach (var m in all) m.b_FocusMode_Desktop = m.b_FocusMode_Mobile = false;
            movers = all.Count;
            for (int i = 0; i < FramesPerRun; i++)
            {
                foreach (var m in all)
                    if (m.rb is { IsKinematic: true } && !m.b_mo)
                    {
                        m.MoveObject();
                        uses++;
                    }
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // The first frames after the level settles fill caches; the steady state is what counts.
                if (i < 60) continue;
                long used = GC.GetAllocatedBytesForCurrentThread() - allocated;
                bytes += used;
                frames++;
                if (used > 0) allocating++;
            }
        }
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"Latchkey doors benchmark: level 1, {movers} doors and drawers moving at once, {Runs} runs of {FramesPerRun} one-step frames of 0.02 s");
        Console.WriteLine(string.Format(c, "  median frame        {0,8:F4} ms", Stats.Median(times)));
        Console.WriteLine(string.Format(c, "  99th percentile     {0,8:F4} ms", Stats.Percentile(times, 0.99)));
        Console.WriteLine(string.Format(c, "  allocated           {0,8:F1} bytes per frame (after each run's first 60), in {1} of {2} frames", (double)bytes / frames, allocating, frames));
        Console.WriteLine($"  uses made: {uses}");
    }

    private static List<objTranslateRotate> AllMovers(Runtime runtime)
    {
        var found = new List<objTranslateRotate>();
        foreach (var root in runtime.Scenes.ActiveScene.RootObjects) Collect(root, found);
        return found;
    }

    private static void Collect(SceneObject o, List<objTranslateRotate> found)
    {
        if (o.GetComponent<objTranslateRotate>() is { } m) found.Add(m);
        foreach (var child in o.Children) Collect(child, found);
    }
}
