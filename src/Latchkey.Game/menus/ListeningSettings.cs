using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The player's listening choices in the preference store: mono output, and narration of menus, notices and
/// documents with its own volume. Anything stored that is not a valid value reads as the default.
/// </summary>
public static class ListeningSettings
{
    public const string MonoKey = "MonoAudio";
    public const string NarrationKey = "Narration";
    public const string NarrationVolumeKey = "NarrationVolume";

    /// <summary>The narration's volume in per cent while none (or no value from 0 to 100) is stored.</summary>
    public const int DefaultNarrationVolume = 100;

    /// <summary>How far one press of the volume arrows moves the narration's volume, in per cent.</summary>
    public const int NarrationVolumeStep = 10;

    /// <summary>True when the stored choice is mono; off unless 1 is stored.</summary>
    public static bool MonoOn(Runtime runtime) => runtime.Prefs.GetInt(MonoKey, 0) == 1;

    /// <summary>Stores the mono choice and applies it at once.</summary>
    public static void SetMono(Runtime runtime, bool on)
    {
        runtime.Prefs.SetInt(MonoKey, on ? 1 : 0);
        Apply(runtime);
    }

    /// <summary>True when narration is chosen; off unless 1 is stored.</summary>
    public static bool NarrationOn(Runtime runtime) => runtime.Prefs.GetInt(NarrationKey, 0) == 1;

    public static void SetNarration(Runtime runtime, bool on) => runtime.Prefs.SetInt(NarrationKey, on ? 1 : 0);

    /// <summary>The narration's stored volume in per cent, 0 to 100.</summary>
    public static int NarrationVolume(Runtime runtime) =>
        runtime.Prefs.GetInt(NarrationVolumeKey, DefaultNarrationVolume) is var v and >= 0 and <= 100 ? v : DefaultNarrationVolume;

    /// <summary>Moves the narration's volume by whole steps, held between 0 and 100 per cent; returns the volume stored.</summary>
    public static int StepNarrationVolume(Runtime runtime, int steps)
    {
        int volume = Math.Clamp(NarrationVolume(runtime) + steps * NarrationVolumeStep, 0, 100);
        runtime.Prefs.SetInt(NarrationVolumeKey, volume);
        return volume;
    }

    /// <summary>Puts the stored choices into the audio output; called at start and after each change.</summary>
    public static void Apply(Runtime runtime) => runtime.Audio.Mono = MonoOn(runtime);
}
