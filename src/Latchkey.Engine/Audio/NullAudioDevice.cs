namespace Latchkey.Engine.Audio;

/// <summary>The silent device of headless runs and machines without a sound card: hands out voices and plays nothing.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private int _lastVoice;

    public bool IsReady => false;

    public int LoadSound(string fullPath) => ++_lastVoice;

    public void Play(int voice, float startSeconds) { }

    public void Stop(int voice) { }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }

    public void SetPan(int voice, float pan) { }

    public void Unload(int voice) { }
}
