using System.Collections.Immutable;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The reticule's colour choices: the reticule's own colours first, then a few that stand out against other scenes.
/// Each keeps the "can use" change of the reticule (it grows, and turns fully opaque), so none relies on hue alone.
/// </summary>
public static class ReticuleColours
{
    public const string Key = "ReticuleColour";

    /// <summary>The interface text naming each choice, in order; choice 0 is the reticule's own colours.</summary>
    public static readonly ImmutableArray<int> LabelIds = [247, 248, 249, 250];

    // The choices after the first, by their colour at rest; over something usable the same colour, fully opaque.
    private static readonly ImmutableArray<Color> Hues = [Hex("#ffe04d"), Hex("#4de8ff"), Hex("#ff66f0")];

    private const float RestAlpha = 217 / 255f;

    /// <summary>The stored choice, an index of <see cref="LabelIds"/>; 0 when none or no choice is stored.</summary>
    public static int Choice(Runtime runtime)
    {
        int stored = runtime.Prefs.GetInt(Key, 0);
        return stored >= 0 && stored < LabelIds.Length ? stored : 0;
    }

    /// <summary>Stores a choice, wrapping round at either end; returns the choice stored.</summary>
    public static int SetChoice(Runtime runtime, int choice)
    {
        int count = LabelIds.Length;
        choice = (choice % count + count) % count;
        runtime.Prefs.SetInt(Key, choice);
        return choice;
    }

    /// <summary>The colours at rest and over something usable for <paramref name="choice"/>; choice 0 is <paramref name="own"/>.</summary>
    public static (Color AtRest, Color Usable) Of(int choice, (Color AtRest, Color Usable) own)
    {
        if (choice <= 0 || choice > Hues.Length) return own;
        var hue = Hues[choice - 1];
        return (hue.WithAlpha(RestAlpha), hue.WithAlpha(1f));
    }

    private static Color Hex(string text) => Color.TryParseHex(text, out var colour) ? colour : Color.White;
}
