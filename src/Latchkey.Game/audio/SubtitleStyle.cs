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

    /// <summary>Font sizes of the small, medium and large steps, in canvas units.</summary>
    public static readonly ImmutableArray<float> FontSizes = [24, 30, 38];

    public static readonly Color Band = new(0, 0, 0, 0.63f);

    /// <summary>The size step, 0 to 2; medium until the player picks one, and a stored value out of range reads medium.</summary>
    public static int SizeStep(PreferenceStore prefs)
    {
        int step = prefs.GetInt(SizeKey, 1);
        return step >= 0 && step < FontSizes.Length ? step : 1;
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
        line.BackgroundColor = ShowsBand(prefs) ? Band : Color.Clear;
    }
}
