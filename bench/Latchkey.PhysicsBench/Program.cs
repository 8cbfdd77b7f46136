/*
 * Each run builds a fresh host and scene, sorts its frame times and keeps the median. The printed
 * figure is the median of those medians, so a few slow frames or one slow run barely move it. The
 * last run also reports where the scene's objects ended up, which ties the timing to a simulation
 * result.
 */
using System.Diagnostics;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Physics;
using Latchkey.PhysicsBench;

// Times headless frames of exactly one physics step each over the physics test scene, and prints the median.
const int Runs = 15;
const int StepsPerRun = 500;
var root = Path.Combine(Path.GetTempPath(), "latchkey-physics-bench");
var medians = new List<double>();
for (int run = 0; run < Runs; run++)
{
    using var host = new HeadlessHost(new RuntimeOptions { ContentRoot = root, DataDirectory = root }, frameSeconds: 0.02f);
    PhysicsTestScene.Build(host.Runtime);
    var times = new double[StepsPerRun];
    for (int i = 0; i < StepsPerRun; i++)
    {
        long start = Stopwatch.GetTimestamp();
        host.RunFrame();
        times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
    // Sorting gives up the frame order; index 500 / 2 = 250 is then the upper of the two middle
    // values.
    Array.Sort(times);
    medians.Add(times[StepsPerRun / 2]);
    if (run == Runs - 1) Report(host.Runtime);
}
medians.Sort();
Console.WriteLine($"physics step (one headless frame), median of {Runs} runs x {StepsPerRun} steps: {medians[Runs / 2]:F1} us");

static void Report(Runtime runtime)
{
    var door = runtime.Find("Door")!.GetComponent<HingeJoint>()!;
    var crate = runtime.Find("Crate")!.Transform.Position;
    var capsule = runtime.Find("Capsule")!.Transform.Position;
    var lamp = runtime.Find("/Lamp Zone/Lamp") != null;
    Console.WriteLine($"after {runtime.Time.FixedTime:F0} s: door angle {door.Angle:F1}, crate at {crate}, capsule at {capsule}, lamp lit {lamp}");
}
