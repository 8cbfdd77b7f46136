using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Baking the light of what does not move must not change what a player sees: each level's reference views (the
/// start view and three turns, from BakedLightViews.replay), drawn with the baked light and with every surface lit
/// per pixel (--no-bake), are structurally alike, at the default quality and at those that light a surface with
/// fewer lights.
/// </summary>
public sealed partial class BakedLightTests(ITestOutputHelper output) : IDisposable
{
    private const double LeastSimilarity = 0.98;
    private static readonly int[] Views = [60, 110, 185, 260];

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-bake-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenTheory]
    [InlineData("scenes/level1.yaml", 2)]
    [InlineData("scenes/level2.yaml", 2)]
    [InlineData("scenes/level1.yaml", 0)]
    [InlineData("scenes/level2.yaml", 1)]
    public void ALevelLooksTheSameWithTheLightOfItsStillSurfacesBaked(string scene, int quality)
    {
        DesktopRunner.RequireXvfb();
        var (baked, log) = Frames(scene, quality, "baked");
        var (perPixel, _) = Frames(scene, quality, "per-pixel", "--no-bake");

        var count = BakedSurfaces().Match(log);
        Assert.True(count.Success && int.Parse(count.Groups[1].Value) >= 30, $"the level's still surfaces were not baked:\n{log}");
        // Most of them draw merged, in far fewer calls than surfaces.
        int merged = int.Parse(count.Groups[2].Value), meshes = int.Parse(count.Groups[3].Value);
        Assert.True(merged >= 30 && meshes * 3 <= merged, $"the baked surfaces were not merged:\n{log}");
        for (int i = 0; i < Views.Length; i++)
        {
            Assert.True(baked[i].DistinctColours() >= 8, $"view {Views[i]} of {scene} is a single flat colour");
            double similarity = StructuralSimilarity.Of(baked[i], perPixel[i]);
            output.WriteLine($"{scene} quality {quality} frame {Views[i]}: structural similarity {similarity:0.0000}");
            Assert.True(similarity >= LeastSimilarity,
                $"frame {Views[i]} of {scene} baked has a structural similarity of {similarity:0.0000} to the per-pixel one");
        }
    }

    private (PngPicture[], string) Frames(string scene, int quality, string name, params string[] extra)
    {
        var data = Path.Combine(_folder, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $$"""{ "QualityLevel": { "int": {{quality}} } }""");
        string Shot(int frame) => Path.Combine(_folder, $"{Path.GetFileNameWithoutExtension(scene)}-{name}-{frame}.png");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--scene", DesktopRunner.SceneIndex(scene).ToString(), "--frames", "270", "--frame-time", "0.02",
            "--replay", Path.Combine(AppContext.BaseDirectory, "BakedLightViews.replay"),
            .. Views.SelectMany(f => new[] { "--screenshot-at", $"{f}:{Shot(f)}" }),
            "--data-dir", data, .. extra,
        ]);
        Assert.True(run.ExitCode == 0 && Views.All(f => File.Exists(Shot(f))), run.ToString());
        return (Views.Select(f => PngPicture.Load(Shot(f))).ToArray(), run.ToString());
    }

    [GeneratedRegex(@"Baked the still light of (\d+) surfaces .*; (\d+) of them merged into (\d+) meshes")]
    private static partial Regex BakedSurfaces();
}
