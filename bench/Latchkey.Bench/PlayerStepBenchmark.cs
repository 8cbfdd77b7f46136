using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Input;
using Latchkey.Game;

namespace Latchkey.Bench;

/// <summary>
/// Player step benchmark: the player's own work in one physics step (its ground probe, slope ray, tangent rays,
/// forces, gravity and footstep ray), measured in the player's playground while it walks a circle on the keyboard.
/// Each frame runs one real 0.02 s step; then the player's three physics-step hooks are timed once more in that
/// state. Prints the median of the runs' medians.
/// </summary>
public static class PlayerStepBenchmark
{
    private const int Runs = 15;
    private const int StepsPerRun = 500;

    public static void Run(string data)
    {
        var medians = new double[Runs];
        long bytes = 0;
        string outcome = "";
        for (int run = 0; run < Runs; run++)
        {
            using var host = DemoGameHost.Start(data, "scenes/player-playground.yaml", frameSeconds: 0.02f);
            var runtime = host.Runtime;
            var player = runtime.Find("Character")!;
            var character = player.GetComponent<Character>()!;
            var movement = player.GetComponent<characterMovement>()!;
            var steps = player.GetComponent<footstepSystem>()!;
            var head = movement.objCamera!.Transform;
            host.RunFrame(); // the player's start lets go of every key
            runtime.Input.Press(KeyCode.W);
            host.RunFrames(30);

            var times = new double[StepsPerRun];
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < StepsPerRun; i++)
            {
                head.Rotate(Vector3.UnitY, 1.5f);
                host.RunFrame();
                long start = Stopwatch.GetTimestamp();
                character.FixedUpdate();
                movement.FixedUpdate();
                steps.FixedUpdate();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            medians[run] = Stats.Median(times);
            outcome = string.Format(CultureInfo.InvariantCulture, "player at ({0:F2}, {1:F2}, {2:F2}), speed {3:F2}, on the floor {4}",
                player.Transform.Position.X, player.Transform.Position.Y, player.Transform.Position.Z,
                movement.rbBodyCharacter!.Velocity.Length(), movement.isOnFloor);
        }
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"Latchkey player step benchmark: player playground, {Runs} runs of {StepsPerRun} steps of 0.02 s");
        Console.WriteLine(string.Format(c, "  median player step  {0,8:F4} ms (median of the runs' medians)", Stats.Median(medians)));
        Console.WriteLine(string.Format(c, "  allocated           {0,8:F1} bytes per step, frame included", (double)bytes / (Runs * StepsPerRun)));
        Console.WriteLine("  " + outcome);
    }

}
