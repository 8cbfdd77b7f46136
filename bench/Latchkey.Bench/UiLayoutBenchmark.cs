/*
 * Measures how long the runtime's UI takes to lay out a page of buttons and labels into a draw
 * list and to hit-test one fixed point. Run sets the screen size, lets Build create the widgets
 * and runs one frame, then calls the UI directly so that no other frame work is timed. The widgets
 * are not changed between passes, so each pass repeats the same layout.
 */
using System.Diagnostics;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.UI;

namespace Latchkey.Bench;

/// <summary>
/// Interface benchmark: one 1920x1080 canvas of 200 widgets (100 buttons, each with a wrapping label) under a
/// faded page group; times the layout into the draw list plus one hit test across canvases, and prints the median.
/// </summary>
public static class UiLayoutBenchmark
{
    private const int Runs = 5000;
    private const int Warmup = 500;

    public static void Run(string data)
    {
        using var host = new HeadlessHost(new RuntimeOptions { ContentRoot = data, DataDirectory = data });
        var runtime = host.Runtime;
        runtime.Screen.Width = 1920;
        runtime.Screen.Height = 1080;
        Build(runtime);
        host.RunFrame();

        var ui = runtime.Ui;
        var hits = new List<SceneObject>();
        // Counted from the corner the buttons are anchored to, x 700 falls in column 5 (645 to
        // 765) and y 400 in row 5 (360 to 420), so the point lies on Button55 and not in a gap.
        var point = new Vector2(700, 400);
        var times = new double[Runs];
        long before = 0;
        for (int run = -Warmup; run < Runs; run++)
        {
            // The baseline is taken after the warm-up, so buffers that grew in the first 500
            // passes, such as the reused hits list, are not counted.
            if (run == 0) before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            ui.BuildDrawList();
            hits.Clear();
            ui.HitTestAll(point, hits);
            if (run >= 0) times[run] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Whole-number division: fewer than 5000 bytes over all runs prints as 0.
        Console.WriteLine($"UI layout + hit test, 200 widgets: median {Stats.Median(times):0.0} us, 99th percentile {Stats.Percentile(times, 0.99):0.0} us, " +
            $"{bytes / Runs} bytes per run; {ui.BuildDrawList().Commands.Count} draw commands, {hits.Count} hit");
    }

    private static void Build(Runtime runtime)
    {
        var canvas = runtime.CreateObject("Canvas").AddComponent<Canvas>();
        var page = runtime.CreateObject("Page", canvas.GameObject);
        page.AddComponent<PageGroup>().Alpha = 0.9f;
        for (int i = 0; i < 100; i++)
        {
            var button = runtime.CreateObject($"Button{i}", page);
            var rect = button.AddComponent<UiRect>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            // A grid of ten by ten with gaps of 5 and 8. The last button ends at x 1265 and y 692,
            // inside the 1920x1080 screen.
            rect.AnchoredPosition = new Vector2(20 + i % 10 * 125, 20 + i / 10 * 68);
            rect.SizeDelta = new Vector2(120, 60);
            button.AddComponent<UiImage>();
            button.AddComponent<UiButton>();
            var label = runtime.CreateObject("Label", button);
            var labelRect = label.AddComponent<UiRect>();
            // Anchors from zero to one with no size delta stretch the label over its button, so
            // the text has 120 units of width to wrap in.
            labelRect.AnchorMin = Vector2.Zero;
            labelRect.AnchorMax = Vector2.One;
            labelRect.SizeDelta = Vector2.Zero;
            label.AddComponent<UiText>().Text = $"Button number {i} with a label that wraps";
        }
    }
}
