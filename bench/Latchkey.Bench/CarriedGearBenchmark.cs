using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Input;
using Latchkey.Game;

namespace Latchkey.Bench;

/// <summary>
/// Carried gear benchmark: level 2 with the lamp's clockwork open on the gallery and the keeper's brass gear held on
/// the mouse, the pointer circling over the board so the gear follows it, the axles under it light up and go dark, and
/// the board checks every axle each frame. Prints the median and 99th-percentile frame time over every measured frame
/// and the bytes allocated per frame on the main thread.
/// </summary>
public static class CarriedGearBenchmark
{
    private const int Runs = 7;
    private const int FramesPerRun = 1000;

    public static void Run(string data)
    {
        var times = new List<double>(Runs * FramesPerRun);
        long bytes = 0;
        int allocatingFrames = 0;
        for (int run = 0; run < Runs; run++)
        {
            using var host = DemoGameHost.Start(data, "scenes/level2.yaml");
            var runtime = host.Runtime;
            var carried = OpenWithTheGearInHand(host);
            var input = runtime.Input;
            var centre = new Vector2(runtime.Screen.Width / 2f, runtime.Screen.Height / 2f);
            for (int i = -200; i < FramesPerRun; i++)
            {
                float a = i * 0.05f;
                input.MousePosition = centre + new Vector2(MathF.Cos(a) * 260f, MathF.Sin(a) * 120f);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (i < 0) continue;
                times.Add(ms);
                bytes += allocated;
                if (allocated > 0) allocatingFrames++;
            }
            if (carried.GetComponent<Latchkey.Engine.Physics.PhysicsBody>() is not { IsKinematic: true })
                throw new InvalidOperationException("the gear was dropped during the run");
        }
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var c = CultureInfo.InvariantCulture;
        int frames = Runs * FramesPerRun;
        Console.WriteLine($"Latchkey carried gear benchmark: level 2, clockwork open, a gear carried on the mouse, {Runs} runs of {FramesPerRun} frames of 1/60 s");
        Console.WriteLine(string.Format(c, "  median frame        {0,8:F4} ms", Stats.Median(times)));
        Console.WriteLine(string.Format(c, "  99th percentile     {0,8:F4} ms", Stats.Percentile(times, 0.99)));
        Console.WriteLine(string.Format(c, "  allocated           {0,8:F1} bytes per frame ({1} of {2} frames allocated)", (double)bytes / frames, allocatingFrames, frames));
    }

    /// <summary>Lets the level settle, enters the clockwork with the brass gear held, and takes that gear with the mouse.</summary>
    private static SceneObject OpenWithTheGearInHand(HeadlessHost host)
    {
        var runtime = host.Runtime;
        host.RunFrames(120);
        var manager = ingameGlobalManager.Of(runtime)!;
        manager.currentPlayerInventoryList.Add(6);
        manager.currentPlayerInventoryObjectVisibleList.Add(true);
        runtime.Find("Character")!.Transform.Position = new Vector3(1.76f, 3.05f, 2.6f);
        host.RunFrames(10);
        var clockwork = runtime.Find("Clockwork")!;
        var hud = manager.canvasPlayerInfos!;
        int icon = hud.gameobjectList.IndexOf(Runtime.FindPath(runtime.Scenes.ActiveScene, "/Clockwork/IconPosition")!);
        if (icon < 0) throw new InvalidOperationException("the clockwork's icon was not registered");
        hud.objrefList[icon].GetComponent<btn_Puzzle>()!.focusPuzzle();
        host.RunFrames(120);
        if (clockwork.GetComponent<conditionsToAccessThePuzzle>() is not { b_PuzzleIsActivated: true })
            throw new InvalidOperationException("the clockwork did not open");

        var gear = Runtime.FindPath(runtime.Scenes.ActiveScene, "/Clockwork/Board/Wheel2/Body")!;
        var camera = runtime.Drawing.MainCamera!;
        var p = camera.WorldToScreenPoint(gear.Transform.Position, runtime.Screen.Width, runtime.Screen.Height);
        runtime.Input.MousePosition = new Vector2(p.X, p.Y);
        host.RunFrame();
        runtime.Input.Press(KeyCode.Mouse0);
        host.RunFrame();
        return gear;
    }
}
