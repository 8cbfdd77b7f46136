namespace Latchkey.Engine.Audio;

/// <summary>The silent device of headless runs and machines without a sound card: hands out voices and plays nothing.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private int _lastVoice;

    /// <inheritdoc/>
    public bool IsReady => false;

    /// <inheritdoc/>
    public int LoadSound(string fullPath) => ++_lastVoice;

    /// <inheritdoc/>
    public void Play(int voice, float startSeconds) { }

    /// <inheritdoc/>
    public void Stop(int voice) { }

    /// <inheritdoc/>
    public void Pause(int voice) { }

    /// <inheritdoc/>
    public void Resume(int voice) { }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume) { }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch) { }

    /// <inheritdoc/>
    public void SetPan(int voice, float pan) { }

    /// <inheritdoc/>
    public void SetMono(bool mono) { }

    /// <inheritdoc/>
    public void Unload(int voice) { }
}
