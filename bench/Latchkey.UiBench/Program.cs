/*
 * Builds the widget tree once, ticks the runtime a single time, then repeats the measured work on
 * that unchanged tree. The sorted samples give the median and the 90th percentile, and the
 * thread's allocation counter gives the bytes per run.
 */
using System.Diagnostics;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

// Layout plus hit test of one canvas of 200 widgets (100 buttons with a label each), median of many runs.
var dir = Path.Combine(Path.GetTempPath(), "latchkey-uibench");
using var runtime = new Runtime(new RuntimeOptions { ContentRoot = dir, DataDirectory = dir });
runtime.Screen.Width = 1920;
runtime.Screen.Height = 1080;
var canvas = runtime.CreateObject("Canvas").AddComponent<Canvas>();
var page = runtime.CreateObject("Page", canvas.GameObject);
page.AddComponent<PageGroup>().Alpha = 0.9f;
for (int i = 0; i < 100; i++)
{
    var button = runtime.CreateObject($"Button{i}", page);
    var rect = button.AddComponent<UiRect>();
    rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
    // Ten buttons to a row: button 37 goes to x = 20 + 7 * 125 = 895 and y = 20 + 3 * 68 = 224.
    // With a size of 120 x 60 that leaves gaps of 5 and 8, so no buttons overlap.
    rect.AnchoredPosition = new Vector2(20 + i % 10 * 125, 20 + i / 10 * 68);
    rect.SizeDelta = new Vector2(120, 60);
    button.AddComponent<UiImage>();
    button.AddComponent<UiButton>();
    var label = runtime.CreateObject("Label", button);
    var labelRect = label.AddComponent<UiRect>();
    labelRect.AnchorMin = Vector2.Zero;
    labelRect.AnchorMax = Vector2.One;
    labelRect.SizeDelta = Vector2.Zero;
    label.AddComponent<UiText>().Text = $"Button number {i} with a label that wraps";
}
runtime.Tick(1f / 60f);

var ui = runtime.Ui;
var hits = new List<SceneObject>();
var point = new Vector2(700, 400);
const int Runs = 5000;
var samples = new double[Runs];
long allocatedBefore = 0;
// The 500 negative runs warm up the code and let the reused hit list grow; they enter neither the
// samples nor the allocation count.
for (int run = -500; run < Runs; run++)
{
    if (run == 0) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    long start = Stopwatch.GetTimestamp();
    ui.BuildDrawList();
    hits.Clear();
    ui.HitTestAll(point, hits);
    if (run >= 0) samples[run] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
}
// Taken before the report, whose string and extra draw list would otherwise be counted.
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
Array.Sort(samples);
Console.WriteLine($"200 widgets, layout + draw list + hit test: median {samples[Runs / 2]:0.0} us, p90 {samples[Runs * 9 / 10]:0.0} us, " +
    $"{allocated / Runs} bytes allocated per run, {ui.BuildDrawList().Commands.Count} draw commands, {hits.Count} hits");
