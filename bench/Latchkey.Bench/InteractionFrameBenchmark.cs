using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Game;

namespace Latchkey.Bench;

/// <summary>
/// Interaction frame benchmark: whole frames of level 1 with the player template walking a circle on the keyboard,
/// the interaction detector at head height on the player, the HUD and the focus camera and back navigation on the
/// manager, and the level's items and letter (tagged "Item") registered by the detector, each with its line casts every frame.
/// Prints the median frame time of each run and the median of the runs' medians.
/// </summary>
public static class InteractionFrameBenchmark
{
    private const int Runs = 9;
    private const int FramesPerRun = 1000;

    public static void Run(string data)
    {
        var medians = new double[Runs];
        int icons = 0;
        for (int run = 0; run < Runs; run++)
        {
            using var host = DemoGameHost.Start(data, "scenes/level1.yaml");
            var runtime = host.Runtime;
            var hud = Level(runtime);
            host.RunFrames(2);
            runtime.Input.Press(KeyCode.W);
            host.RunFrames(60);

            var head = runtime.FindWithTag("Head")!.Transform;
            var times = new double[FramesPerRun];
            for (int i = 0; i < FramesPerRun; i++)
            {
                head.Parent!.GameObject.Transform.Rotate(Vector3.UnitY, 1f);
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            icons = hud.gameobjectList.Count;
            medians[run] = Stats.Median(times);
        }
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"Latchkey interaction frame benchmark: level 1, player walking, {Runs} runs of {FramesPerRun} frames of 1/60 s");
        Console.WriteLine("  run medians (ms)    " + string.Join(" ", medians.Select(m => m.ToString("F4", c))));
        Console.WriteLine(string.Format(c, "  median frame        {0,8:F4} ms (median of the runs' medians)", Stats.Median(medians)));
        Console.WriteLine($"  icons registered at the end: {icons}");
    }

    /// <summary>Gives the level's player a detector and the manager an item icon; returns the level's HUD.</summary>
    private static UIVariousFunctions Level(Runtime runtime)
    {
        var manager = ingameGlobalManager.Of(runtime)!;
        var player = runtime.Find("Character")!;
        var hud = runtime.Find("Canvas_PlayerInfos")!.GetComponent<UIVariousFunctions>()!;
        manager.canvasPlayerInfos = hud;
        manager.currentPlayer = player;
        manager.tagList = ["Item"];
        var icon = runtime.CreateObject("IconItem", hud.GameObject);
        icon.Tag = "Item";
        icon.SetActive(false);
        manager.objRef = [icon];

        var eyes = runtime.CreateObject("Eyes", player);
        eyes.Layer = 9;
        eyes.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var volume = runtime.CreateObject("Detector", eyes);
        volume.Layer = 9;
        volume.AddComponent<SphereCollider>().IsTrigger = true;
        volume.GetComponent<SphereCollider>()!.Radius = 10;
        var detector = volume.AddComponent<ItemDecector>();
        detector.myLayerMask = detector.myLayerMask2 = -513;
        manager.GetComponent<focusCamEffect>()!.Init();
        return hud;
    }
}
