using Latchkey.Engine.Audio;

namespace Latchkey.Game.Tests.Audio;

/// <summary>A sound card that remembers which sound files began to play, in order: what the player hears.</summary>
public sealed class HeardSounds : IAudioDevice
{
    private readonly Dictionary<int, string> _files = new();

    /// <summary>The file name (without its folder) of every sound that began to play, in order.</summary>
    public List<string> Played { get; } = new();

    public bool IsReady => true;

    public int LoadSound(string fullPath)
    {
        int voice = _files.Count + 1;
        _files[voice] = Path.GetFileName(fullPath);
        return voice;
    }

    public void Play(int voice, float startSeconds) => Played.Add(_files.GetValueOrDefault(voice, "?"));

    public void Stop(int voice) { }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }

    /// <summary>The last stereo position sent to each voice.</summary>
    public Dictionary<int, float> Pan { get; } = new();

    public void SetPan(int voice, float pan) => Pan[voice] = pan;

    public bool Mono { get; private set; }

    public void SetMono(bool mono) => Mono = mono;

    public void Unload(int voice) { }
}
