namespace Latchkey.Engine.Audio;

/// <summary>
/// Plays a clip from its object. Playback runs on the game clock: a clip that does not loop stops being
/// playing after its length divided by the pitch, whether or not a sound card is there.
/// </summary>
public sealed class SoundSource : Component, IUpdate
{
    /// <summary>The clip this source plays.</summary>
    public AudioClip? Clip;

    /// <summary>Linear volume, 0 to 1, before the mixer and distance.</summary>
    public float Volume = 1f;

    /// <summary>Playback rate; 2 plays twice as fast and an octave up.</summary>
    public float Pitch = 1f;

    /// <summary>0 plays flat, 1 fully positioned in the world relative to the listener.</summary>
    public float SpatialBlend;

    /// <summary>When true, the clip starts again from the beginning each time it ends.</summary>
    public bool Loop;

    /// <summary>Starts the clip each time the component becomes active and enabled.</summary>
    public bool PlayOnAwake = true;

    /// <summary>Keeps playing through the global audio pause (menu sounds).</summary>
    public bool IgnoreListenerPause;

    /// <summary>The mixer group this source feeds, such as "Music"; empty feeds the master only.</summary>
    public string OutputGroup = "";

    /// <summary>Within this distance a spatial source plays at full volume.</summary>
    public float MinDistance = 1f;

    /// <summary>Past this distance a spatial source gets no quieter.</summary>
    public float MaxDistance = 500f;

    private int _voice;
    private AudioClip? _voiceClip;
    private bool _playing;
    private bool _paused;
    private bool _devicePaused;
    private double _position;
    private long _startFrame = -1;
    private float _sentVolume = float.NaN;
    private float _sentPitch = float.NaN;
    private float _sentPan = float.NaN;

    /// <summary>True from Play until Stop or the end of a clip that does not loop; false while paused by <see cref="Pause"/>.</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>
    /// Seconds into the clip. Set before <see cref="Play"/> to start from there; set while playing to jump.
    /// Back to 0 after Stop or the end of the clip.
    /// </summary>
    public float Time
    {
        get => (float)_position;
        set
        {
            _position = Math.Clamp(value, 0f, Clip?.Length ?? 0f);
            if (_playing) Runtime.Audio.Device.Play(_voice, (float)_position);
        }
    }

    /// <summary>Starts the clip, from the beginning when it was already playing. Does nothing without a clip.</summary>
    public void Play()
    {
        if (Clip == null || GameObject == null) return;
        if (_playing) _position = 0;
        EnsureVoice();
        _playing = true;
        _paused = false;
        _devicePaused = false;
        _startFrame = Runtime.Time.FrameCount;
        PushMix();
        Runtime.Audio.Device.Play(_voice, (float)_position);
        ApplyPause();
    }

    /// <summary>Stops the clip and rewinds it to the start.</summary>
    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        _paused = false;
        _devicePaused = false;
        _position = 0;
        Runtime.Audio.Device.Stop(_voice);
    }

    /// <summary>Holds the clip where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!_playing) return;
        _paused = true;
        ApplyPause();
    }

    /// <summary>Resumes a paused clip where it stopped.</summary>
    public void UnPause()
    {
        if (!_playing) return;
        _paused = false;
        ApplyPause();
    }

    /// <summary>Advances the clip on the game clock and sends volume, pitch and pan to the device when they change.</summary>
    public void Update()
    {
        if (!_playing) return;
        if (Clip != _voiceClip)
        {
            Stop();
            return;
        }
        ApplyPause();
        if (_devicePaused) return;
        PushMix();
        // The frame that started the clip does not count toward its length.
        if (Runtime.Time.FrameCount == _startFrame) return;
        _position += Runtime.Time.DeltaTime * MathF.Max(Pitch, 0f);
        double length = Clip!.Length;
        if (_position < length) return;
        if (Loop && length > 0)
        {
            _position %= length;
            Runtime.Audio.Device.Play(_voice, (float)_position);
        }
        else Stop();
    }

    /// <summary>Brings the device's pause in line with this source's own pause and the global one.</summary>
    internal void ApplyPause()
    {
        if (!_playing) return;
        bool hold = _paused || (Runtime.Audio.Paused && !IgnoreListenerPause);
        if (hold == _devicePaused) return;
        _devicePaused = hold;
        if (hold) Runtime.Audio.Device.Pause(_voice);
        else Runtime.Audio.Device.Resume(_voice);
    }

    /// <summary>Drops the voice (the device is changing or the source is going away); playback stops.</summary>
    internal void ReleaseVoice()
    {
        if (_voiceClip == null) return;
        Stop();
        Runtime.Audio.Device.Unload(_voice);
        Runtime.Audio.Untrack(this);
        _voiceClip = null;
        _voice = 0;
    }

    private void EnsureVoice()
    {
        if (_voiceClip == Clip) return;
        ReleaseVoice();
        _voice = Runtime.Audio.Device.LoadSound(Clip!.FullPath);
        _voiceClip = Clip;
        _sentVolume = _sentPitch = _sentPan = float.NaN;
        Runtime.Audio.Track(this);
    }

    private void PushMix()
    {
        var audio = Runtime.Audio;
        audio.Spatialize(Transform.Position, SpatialBlend, MinDistance, MaxDistance, out float distanceGain, out float pan);
        float volume = Math.Clamp(Volume, 0f, 1f) * audio.Mixer.GainFor(OutputGroup) * distanceGain;
        var device = audio.Device;
        if (volume != _sentVolume) device.SetVolume(_voice, _sentVolume = volume);
        if (Pitch != _sentPitch) device.SetPitch(_voice, _sentPitch = Pitch);
        if (pan != _sentPan) device.SetPan(_voice, _sentPan = pan);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroy() => ReleaseVoice();
}
