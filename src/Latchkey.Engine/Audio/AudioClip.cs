namespace Latchkey.Engine.Audio;

/// <summary>
/// A sound file from content. Its length is read from the file's header, so headless runs know how long
/// a clip plays without a sound card.
/// </summary>
public sealed class AudioClip : IAsset
{
    /// <summary>A clip read from a sound file: its content path, full file path, length in seconds and format.</summary>
    public AudioClip(string path, string fullPath, float length, int sampleRate, int channels)
    {
        Path = path;
        FullPath = fullPath;
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The content path, such as "sounds/door.wav".</summary>
    public string Path { get; }

    /// <summary>The file on disk the audio device loads.</summary>
    public string FullPath { get; }

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Samples per second of the sound file.</summary>
    public int SampleRate { get; }

    /// <summary>The number of channels of the sound file (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>Reads a WAV or Ogg Vorbis file's header; the loader the content store uses for clips.</summary>
    /// <exception cref="InvalidDataException">The file is neither a readable WAV nor an Ogg Vorbis file.</exception>
    public static AudioClip Load(string fullPath, string contentPath)
    {
        using var stream = File.OpenRead(fullPath);
        var info = AudioHeaderReader.Read(stream)
            ?? throw new InvalidDataException($"{contentPath}: not a WAV or Ogg Vorbis sound file.");
        return new AudioClip(contentPath, fullPath, info.Length, info.SampleRate, info.Channels);
    }

    /// <summary>The clip's content path.</summary>
    public override string ToString() => Path;
}
