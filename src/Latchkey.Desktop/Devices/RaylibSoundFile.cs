using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>A sound file loaded once: the decoded samples (for starting part-way in) and the sound the voices alias.</summary>
internal sealed class RaylibSoundFile
{
    public RaylibSoundFile(Wave wave, Sound sound)
    {
        Wave = wave;
        Sound = sound;
    }

    public Wave Wave { get; }

    public Sound Sound { get; }
}
