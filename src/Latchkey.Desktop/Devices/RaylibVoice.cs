using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>One playing instance of a sound file, with the settings to put back when its sound is rebuilt.</summary>
internal sealed class RaylibVoice
{
    public RaylibVoice(RaylibSoundFile file, Sound sound)
    {
        File = file;
        Sound = sound;
    }

    public RaylibSoundFile File { get; }

    public Sound Sound { get; set; }

    /// <summary>True when <see cref="Sound"/> is a cut copy that starts part-way in (an own sound, not an alias).</summary>
    public bool Cropped { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    /// <summary>Raylib's pan: 1 left, 0.5 centre, 0 right.</summary>
    public float Pan { get; set; } = 0.5f;
}
