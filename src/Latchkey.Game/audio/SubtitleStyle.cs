using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;
using Color = Latchkey.Engine.Color;
using System.Collections.Immutable;

namespace Latchkey.Game;

/// <summary>
/// How the player wants subtitles shown, kept in the preference store: one of three text sizes, a dark band behind
/// the text, and the speaker's name before each line.
/// </summary>
public static class SubtitleStyle
{
    public const string SizeKey = "subtitleSize";
    public const string BandKey = "subtitleBand";
    public const string SpeakerKey = "subtitleSpeaker";
    public const string BandOpacityKey = "subtitleBandOpacity";

    /// <summary>The band's opacity steps in per cent; none stored keeps the band as designed (63 %).</summary>
    public static readonly ImmutableArray<int> BandOpacities = [40, 63, 80, 95];

    /// <summary>Font sizes of the small, medium and large steps, in canvas units.</summary>
    public static readonly ImmutableArray<float> FontSizes = [24, 30, 38];

    public static readonly Color Band = new(0, 0, 0, 0.63f);

    /// <summary>The size step, 0 to 2; medium until the player picks one, and a stored value out of range reads medium.</summary>
    public static int SizeStep(PreferenceStore prefs)
    {
        int step = prefs.GetInt(SizeKey, 1);
        return step >= 0 && step < FontSizes.Length ? step : 1;
    }

    /// <summary>The band's opacity step (an index of <see cref="BandOpacities"/>); the designed 63 % while none or no step is stored.</summary>
    public static int BandOpacityStep(PreferenceStore prefs)
    {
        int i = BandOpacities.IndexOf(prefs.GetInt(BandOpacityKey, -1));
        return i >= 0 ? i : 1;
    }

    /// <summary>Stores a band opacity step, wrapping round at either end; returns the step stored.</summary>
    public static int SetBandOpacityStep(PreferenceStore prefs, int step)
    {
        int count = BandOpacities.Length;
        step = (step % count + count) % count;
        prefs.SetInt(BandOpacityKey, BandOpacities[step]);
        return step;
    }

    public static bool ShowsBand(PreferenceStore prefs) => prefs.GetInt(BandKey, 1) != 0;

    public static bool ShowsSpeaker(PreferenceStore prefs) => prefs.GetInt(SpeakerKey, 1) != 0;

    /// <summary>Gives the subtitle line the chosen size and band.</summary>
    public static void Apply(PreferenceStore prefs, UiText? line)
    {
        if (line == null) return;
        line.FontSize = FontSizes[SizeStep(prefs)];
        // The subtitle sizes are a setting of their own.
        line.ScalesWithInterface = false;
        bool band = ShowsBand(prefs);
        line.BackgroundColor = band ? Band.WithAlpha(BandOpacities[BandOpacityStep(prefs)] / 100f) : Color.Clear;
        // Without the band the letters keep a dark outline, so they stay readable over a light wall.
        line.OutlineColor = band ? Color.Clear : new Color(0, 0, 0, 0.9f);
    }
}
