/*
 * Starts the bench program: one word on the command line picks a benchmark, draw-list with an
 * output path writes a draw list, and no argument or a frame count runs the frame benchmark below.
 * That one builds a scene, runs warm-up frames, then times each further frame and counts its
 * allocated bytes before printing the figures. Each mode works in a temp folder named by process
 * id, so two bench processes running at once do not share data.
 */
using System.Diagnostics;
using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;

namespace Latchkey.Bench;

/// <summary>
/// Frame benchmark: a headless runtime over 1,000 objects with per-frame and per-physics-step components and
/// 100 running sequences. Prints the time per frame and the bytes the loop allocates per frame in steady state.
/// </summary>
public static class Program
{
    /// <summary>
    /// BuildScene makes Objects / 10 rooms with one Blinker each, so Sequences has to stay Objects
    /// / 10 or the check after the first tick throws.
    /// </summary>
    private const int Objects = 1000;
    private const int Sequences = 100;

    public static int Main(string[] args)
    {
        // The list patterns match the exact number of arguments: "physics" alone picks that
        // benchmark, but "physics 5" matches none of them and reaches int.Parse, which throws on
        // the word.
        if (args is ["draw-list", var output])
        {
            StartViewDrawList.Run(Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId), "scenes/level1.yaml", output);
            return 0;
        }
        if (args is ["physics"])
        {
            PhysicsStepBenchmark.Run(Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId));
            return 0;
        }
        if (args is ["player"])
        {
            PlayerStepBenchmark.Run(Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId));
            return 0;
        }
        if (args is ["save"])
        {
            var folder = Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId);
            // SaveLoadBenchmark.Run leaves its files behind, so the folder is removed here, also
            // when a check inside it throws.
            try
            {
                SaveLoadBenchmark.Run(folder);
            }
            finally
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            }
            return 0;
        }
        if (args is ["interact"])
        {
            InteractionFrameBenchmark.Run(Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId));
            return 0;
        }
        if (args is ["doors"])
        {
            DoorsStepBenchmark.Run(Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId));
            return 0;
        }
        if (args is ["gears"])
        {
            CarriedGearBenchmark.Run(Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId));
            return 0;
        }
        if (args is ["pipes"])
        {
            PipesSolvedTestBenchmark.Run(Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId));
            return 0;
        }
        if (args is ["ui"])
        {
            UiLayoutBenchmark.Run(Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId));
            return 0;
        }
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20_000;
        // A tenth of the measured frames, but at least 1,000: 20,000 frames warm up for 2,000, and
        // 5,000 frames for 1,000.
        int warmup = Math.Max(1000, frames / 10);
        var data = Path.Combine(Path.GetTempPath(), "latchkey-bench-" + Environment.ProcessId);
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it works in.
            using var host = new HeadlessHost(new RuntimeOptions { ContentRoot = data, DataDirectory = data });
            BuildScene(host.Runtime);
            host.RunFrames(warmup);
            Report(Measure(host, frames), frames);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    /// <summary>100 rooms of 10 objects: every object spins each frame, every other one moves each physics step, one in ten runs a sequence.</summary>
    private static void BuildScene(Runtime runtime)
    {
        for (int i = 0; i < Objects / 10; i++)
        {
            var room = runtime.CreateObject($"Room{i}");
            room.AddComponent<Spinner>();
            for (int j = 1; j < 10; j++)
            {
                var o = runtime.CreateObject($"Item{j}", room);
                o.AddComponent<Spinner>();
                // True for j = 2, 4, 6 and 8, so four objects in a room get a Bobber, 400 in all.
                if (j % 2 == 0) o.AddComponent<Bobber>();
                if (j == 1) o.AddComponent(new Blinker { Index = i });
            }
        }
        // Makes sure the scene carries the load that Report prints: no sequence may run before the
        // first tick, and exactly 100 must run after it.
        if (runtime.Sequences.RunningCount != 0) throw new InvalidOperationException("Sequences start with the first frame.");
        runtime.Tick(1f / 60f);
        if (runtime.Sequences.RunningCount != Sequences)
            throw new InvalidOperationException($"Expected {Sequences} sequences, found {runtime.Sequences.RunningCount}.");
    }

    private static (double[] Milliseconds, long Bytes, int FramesThatAllocated) Measure(HeadlessHost host, int frames)
    {
        var times = new double[frames];
        long total = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            // The byte counter is read outside the two timestamps, so its own cost stays out of
            // the frame time. It counts this thread only; what other threads allocate during the
            // frame is not in the figure.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            long end = Stopwatch.GetTimestamp();
            long used = GC.GetAllocatedBytesForCurrentThread() - bytes;
            times[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
            total += used;
            if (used > 0) allocating++;
        }
        return (times, total, allocating);
    }

    private static void Report((double[] Milliseconds, long Bytes, int FramesThatAllocated) r, int frames)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"Latchkey frame benchmark: {Objects} objects, {Sequences} sequences, {frames} frames of 1/60 s");
        Console.WriteLine(string.Format(c, "  median frame  {0,8:F4} ms", Stats.Median(r.Milliseconds)));
        Console.WriteLine(string.Format(c, "  99th pct      {0,8:F4} ms", Stats.Percentile(r.Milliseconds, 0.99)));
        Console.WriteLine(string.Format(c, "  mean          {0,8:F4} ms", r.Milliseconds.Average()));
        // An average cannot tell one burst from a steady trickle, so the count of allocating
        // frames stands beside it: 2,000 bytes in one of 20,000 frames average 0.1.
        Console.WriteLine(string.Format(c, "  allocated     {0,8:F1} bytes per frame ({1} of {2} frames allocated)",
            (double)r.Bytes / frames, r.FramesThatAllocated, frames));
    }
}
