using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The player's listening choices in the preference store: mono output, and narration of menus, notices and
/// documents with its own volume. Anything stored that is not a valid value reads as the default.
/// </summary>
public static class ListeningSettings
{
    public const string MonoKey = "MonoAudio";

    /// <summary>True when the stored choice is mono; off unless 1 is stored.</summary>
    public static bool MonoOn(Runtime runtime) => runtime.Prefs.GetInt(MonoKey, 0) == 1;

    /// <summary>Stores the mono choice and applies it at once.</summary>
    public static void SetMono(Runtime runtime, bool on)
    {
        runtime.Prefs.SetInt(MonoKey, on ? 1 : 0);
        Apply(runtime);
    }

    /// <summary>Puts the stored choices into the audio output; called at start and after each change.</summary>
    public static void Apply(Runtime runtime) => runtime.Audio.Mono = MonoOn(runtime);
}
