using System.Diagnostics;
using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Physics;

namespace Latchkey.Bench;

/// <summary>
/// Physics step benchmark: headless frames of exactly one 0.02 s physics step over the physics test scene,
/// from a fresh scene each run (so bodies are still moving, not asleep). Prints the median step time.
/// </summary>
public static class PhysicsStepBenchmark
{
    private const int Runs = 15;
    private const int StepsPerRun = 500;

    public static void Run(string data)
    {
        var medians = new double[Runs];
        long bytes = 0;
        int allocating = 0;
        string outcome = "";
        for (int run = 0; run < Runs; run++)
        {
            using var host = new HeadlessHost(new RuntimeOptions { ContentRoot = data, DataDirectory = data }, frameSeconds: 0.02f);
            PhysicsTestScene.Build(host.Runtime);
            host.RunFrame();
            var times = new double[StepsPerRun];
            for (int i = 0; i < StepsPerRun; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                long used = GC.GetAllocatedBytesForCurrentThread() - before;
                bytes += used;
                if (used > 0) allocating++;
            }
            medians[run] = Stats.Median(times);
            outcome = Outcome(host.Runtime);
        }
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"Latchkey physics step benchmark: physics test scene, {Runs} runs of {StepsPerRun} steps of 0.02 s");
        Console.WriteLine(string.Format(c, "  median step   {0,8:F4} ms (median of the runs' medians)", Stats.Median(medians)));
        Console.WriteLine(string.Format(c, "  allocated     {0,8:F1} bytes per step, in {1} of {2} steps", (double)bytes / (Runs * StepsPerRun), allocating, Runs * StepsPerRun));
        Console.WriteLine("  " + outcome);
    }

    /// <summary>What the scene did, so a broken scene is seen rather than timed.</summary>
    private static string Outcome(Runtime runtime)
    {
        var door = runtime.Find("Door")!.GetComponent<HingeJoint>()!;
        var crate = runtime.Find("Crate")!.Transform.Position;
        var capsule = runtime.Find("Capsule")!.Transform.Position;
        bool lit = runtime.Find("/Lamp Zone/Lamp") != null;
        return string.Format(CultureInfo.InvariantCulture, "door at {0:F1} degrees, crate at x {1:F2}, capsule at x {2:F3}, lamp lit {3}",
            door.Angle, crate.X, capsule.X, lit);
    }
}
