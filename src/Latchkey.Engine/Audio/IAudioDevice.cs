namespace Latchkey.Engine.Audio;

/// <summary>
/// The sound output the host provides. A voice is one playable instance of a sound file; every sound source
/// owns its own voice. Calls with an unknown voice, or on a device that is not ready, do nothing.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sound actually reaches a speaker.</summary>
    bool IsReady { get; }

    /// <summary>Creates a voice for a sound file; the same file may back many voices.</summary>
    int LoadSound(string fullPath);

    /// <summary>Starts the voice from this many seconds into the sound.</summary>
    void Play(int voice, float startSeconds);

    /// <summary>Stops a voice and rewinds it.</summary>
    void Stop(int voice);

    /// <summary>Pauses a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Resumes a paused voice.</summary>
    void Resume(int voice);

    /// <summary>Linear gain, 0 silent to 1 full.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback rate, 1 normal.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Stereo position, -1 left, 0 centre, +1 right.</summary>
    void SetPan(int voice, float pan);

    /// <summary>While true, every channel of the output carries the same mix: stereo sounds are heard alike in both ears.</summary>
    void SetMono(bool mono);

    /// <summary>Frees a voice loaded by <see cref="LoadSound"/>.</summary>
    void Unload(int voice);
}
