using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Levels;

/// <summary>High contrast lights every usable object within reach on its own surfaces, not only the one aimed at.</summary>
public sealed class HighContrastTests
{
    private static Color Plus(Color c, params Color[] tints)
    {
        foreach (var t in tints) c = new Color(MathF.Min(1f, c.R + t.R), MathF.Min(1f, c.G + t.G), MathF.Min(1f, c.B + t.B), c.A);
        return c;
    }

    [Fact]
    public void A_key_within_reach_is_lit_strongly_the_aimed_one_strongest_and_each_gets_its_colour_back_off_or_out_of_reach()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var key = game.Object("/BrassKey");
        var renderer = key.GetComponentInChildren<MeshRenderer>()!;
        var own = renderer.EmissionColor;
        var hud = game.Manager.canvasPlayerInfos!;
        var near = key.Transform.Position + new Vector3(0.3f, 0, -1.0f) with { Y = 0 };
        var beside = key.Transform.Position + new Vector3(0.9f, 0, 0.4f);

        // Step 1: off, as it comes: a key in reach but not aimed at keeps its colours.
        AimAtObjectTests.AimAt(game, near, beside);
        Assert.True(hud.gameobjectList.Contains(key), "the key shows no icon from here");
        Assert.Equal(own, renderer.EmissionColor);

        // Step 2: switched on from the accessibility page: the key is lit strongly without being aimed at.
        var options = game.Object("/Canvas_MainMenu/Accessibility").GetComponent<InterfaceScaleOptions>()!;
        options.F_SetHighContrast(true);
        game.Host.RunFrames(2);
        Assert.Equal(Plus(own, AimedObject.StrongTint), renderer.EmissionColor);

        // Step 3: aimed at, it is lit most; looking beside it again, back to the strong tint.
        AimAtObjectTests.AimAt(game, near, key.Transform.Position + key.Transform.Right * 0.22f);
        Assert.Equal(Plus(own, Plus(AimedObject.StrongTint, AimedObject.Tint)), renderer.EmissionColor);
        AimAtObjectTests.AimAt(game, near, beside);
        Assert.Equal(Plus(own, AimedObject.StrongTint), renderer.EmissionColor);

        // Step 4: out of reach, its own colours.
        game.PutCharacterAt(key.Transform.Position + new Vector3(0, 0, 12f) with { Y = 0 });
        game.Host.RunFrames(5);
        Assert.False(hud.gameobjectList.Contains(key), "the key still shows its icon from afar");
        Assert.Equal(own, renderer.EmissionColor);

        // Step 5: back in reach and switched off: its own colours again, and the choice is stored.
        AimAtObjectTests.AimAt(game, near, beside);
        Assert.Equal(Plus(own, AimedObject.StrongTint), renderer.EmissionColor);
        options.F_SetHighContrast(false);
        game.Host.RunFrames(2);
        Assert.Equal(own, renderer.EmissionColor);
        Assert.Equal(0, game.Runtime.Prefs.GetInt(AccessibilitySettings.HighContrastKey, -1));
    }

    [Fact]
    public void An_object_whose_icon_stands_on_a_marker_is_lit_on_its_own_surfaces()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var hud = game.Manager.canvasPlayerInfos!;
        var marker = Assert.Single(hud.gameobjectList, o => o?.Parent?.Name == "SignalPlaque");
        var renderer = marker!.Parent!.GetComponentInChildren<MeshRenderer>()!;
        var own = renderer.EmissionColor;

        AccessibilitySettings.SetHighContrast(game.Runtime, true);
        game.Host.RunFrames(2);
        Assert.Equal(Plus(own, AimedObject.StrongTint), renderer.EmissionColor);

        AccessibilitySettings.SetHighContrast(game.Runtime, false);
        game.Host.RunFrames(2);
        Assert.Equal(own, renderer.EmissionColor);
    }
}
