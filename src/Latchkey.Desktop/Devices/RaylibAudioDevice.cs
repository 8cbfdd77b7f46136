/*
 * Plays sounds as numbered voices over a cache of loaded files. LoadSound gives out a voice id and
 * makes an alias of the cached file's sound; the other voice calls look that id up and do nothing
 * when it is unknown. Play swaps a voice's sound between the alias and a cut copy depending on the
 * start time, and the voice keeps its volume, pitch and pan across the swap. Dispose releases
 * voices, then files, then the device.
 */
using Latchkey.Engine.Audio;
using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>
/// Sound through raylib. Without a sound card raylib's device never becomes ready; every call is then a no-op
/// and the game runs silent on its own clock.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const float MinPitch = 0.01f;

    /// <summary>
    /// Keyed by exact path. A null value marks a file that could not be read, so it is reported
    /// once and not tried again.
    /// </summary>
    private readonly Dictionary<string, RaylibSoundFile?> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<int, RaylibVoice> _voices = new();
    private int _lastVoice;
    private bool _mono;

    public RaylibAudioDevice()
    {
        // Standard error is silenced only while the device opens; the message below comes after
        // the block so that it is still seen.
        using (new QuietStandardError())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            IsReady = Raylib.IsAudioDeviceReady();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!IsReady) Console.Error.WriteLine("No sound card: the game runs silent.");
    }

    public bool IsReady { get; private set; }

    public int LoadSound(string fullPath)
    {
        // The id is used up even when the device is silent or the file is unreadable. Such an id
        // never enters _voices, so later calls with it do nothing.
        int id = ++_lastVoice;
        if (!IsReady) return id;
        var file = FileFor(fullPath);
        if (file != null) _voices[id] = new RaylibVoice(file, Raylib.LoadSoundAlias(file.Sound));
        return id;
    }

    /// <summary>Reads a sound file ahead of its first voice, so starting it later reads nothing.</summary>
    public void Preload(string fullPath)
    {
        if (IsReady) FileFor(fullPath);
    }

    public void Play(int voice, float startSeconds)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        var wave = v.File.Wave;
        // At 44100 samples a second, a start of 0.5 s gives frame 22050. A start at or past the
        // end leaves the voice stopped.
        int startFrame = (int)(startSeconds * wave.SampleRate);
        if (startFrame >= wave.SampleCount) return; // Raylib-cs names the frame count SampleCount
        // A raylib sound cannot start part-way in, so a late start plays a cut copy of the samples.
        if (startFrame > 0) Rebuild(v, Cut(wave, startFrame), cropped: true);
        else if (v.Cropped) Rebuild(v, Raylib.LoadSoundAlias(v.File.Sound), cropped: false);
        Raylib.PlaySound(v.Sound);
    }

    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.StopSound(v.Sound);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Pitch = MathF.Max(pitch, MinPitch);
        Raylib.SetSoundPitch(v.Sound, v.Pitch);
    }

    public void SetPan(int voice, float pan)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // Turns -1..1 into raylib's 1..0: -1 gives 1 (left), 0 gives 0.5, 1 gives 0 (right).
        v.Pan = 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
        Raylib.SetSoundPan(v.Sound, v.Pan);
    }

    public void SetMono(bool mono)
    {
        if (!IsReady || mono == _mono) return;
        _mono = mono;
        if (mono) MonoMixdown.Attach();
        else MonoMixdown.Detach();
    }

    public void Unload(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Release(v);
    }

    public void Dispose()
    {
        // Voices go before files, because an alias shares the sample data of its file's sound.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var file in _files.Values)
        {
            if (file == null) continue;
            Raylib.UnloadSound(file.Sound);
            Raylib.UnloadWave(file.Wave);
        }
        _files.Clear();
        // Must run while IsReady is still true, as SetMono returns early otherwise and the mixdown
        // would stay attached.
        SetMono(false);
        // Closing a device that never opened only prints a complaint.
        if (IsReady) Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private RaylibSoundFile? FileFor(string fullPath)
    {
        if (_files.TryGetValue(fullPath, out var file)) return file;
        var wave = Raylib.LoadWave(fullPath);
        if (!Raylib.IsWaveValid(wave))
        {
            Console.Error.WriteLine($"Sound file could not be read: {fullPath}");
            _files[fullPath] = null;
            return null;
        }
        file = new RaylibSoundFile(wave, Raylib.LoadSoundFromWave(wave));
        _files[fullPath] = file;
        return file;
    }

    private static Sound Cut(Wave wave, int startFrame)
    {
        // WaveCrop changes the wave it is given, so the cached one is copied first to stay whole
        // for later starts.
        var copy = Raylib.WaveCopy(wave);
        Raylib.WaveCrop(ref copy, startFrame, (int)copy.SampleCount);
        var sound = Raylib.LoadSoundFromWave(copy);
        Raylib.UnloadWave(copy);
        return sound;
    }

    /// <summary>
    /// A new sound starts with raylib's default settings, so the voice's own are applied again.
    /// Release has to come before Cropped changes, since that flag tells how the old sound is
    /// unloaded.
    /// </summary>
    private static void Rebuild(RaylibVoice v, Sound sound, bool cropped)
    {
        Release(v);
        v.Sound = sound;
        v.Cropped = cropped;
        Raylib.SetSoundVolume(sound, v.Volume);
        Raylib.SetSoundPitch(sound, v.Pitch);
        Raylib.SetSoundPan(sound, v.Pan);
    }

    private static void Release(RaylibVoice v)
    {
        if (v.Cropped) Raylib.UnloadSound(v.Sound);
        else Raylib.UnloadSoundAlias(v.Sound);
    }
}
