using Latchkey.Engine.Audio;

namespace Latchkey.Engine.Tests.Audio;

/// <summary>An audio device that remembers what it was told, per voice.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private int _lastVoice;

    public bool IsReady => true;

    public readonly List<string> Calls = new();
    public readonly Dictionary<int, float> Volume = new();
    public readonly Dictionary<int, float> Pan = new();
    public readonly HashSet<int> Paused = new();

    /// <summary>
    /// Voices count up from 1 and are not reused after Unload, so a reloaded clip shows up as a new
    /// number.
    /// </summary>
    public int LoadSound(string fullPath) => ++_lastVoice;

    /// <summary>
    /// The format drops trailing zeros: a start of 0 is noted as "play 1 0".
    /// </summary>
    public void Play(int voice, float startSeconds) => Calls.Add($"play {voice} {startSeconds:0.###}");

    public void Stop(int voice) => Calls.Add($"stop {voice}");

    public void Pause(int voice)
    {
        Paused.Add(voice);
        Calls.Add($"pause {voice}");
    }

    public void Resume(int voice)
    {
        Paused.Remove(voice);
        Calls.Add($"resume {voice}");
    }

    public void SetVolume(int voice, float volume) => Volume[voice] = volume;

    public void SetPitch(int voice, float pitch) { }

    public void SetPan(int voice, float pan) => Pan[voice] = pan;

    public bool Mono { get; private set; }

    public void SetMono(bool mono) => Mono = mono;

    public void Unload(int voice) => Calls.Add($"unload {voice}");
}
