using System.Numerics;

namespace Latchkey.Engine.Audio;

/// <summary>
/// The game's sound output: the device, the mixer, the listener and the global pause.
/// Sources push their state to the device from their own per-frame update.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<SoundSource> _voiced = new();
    private readonly List<AudioListener> _listeners = new();
    private IAudioDevice _device = new NullAudioDevice();
    private bool _paused;
    private bool _mono;

    /// <summary>Where sound goes; silent until the host sets a real device. Changing it reloads every source's voice.</summary>
    public IAudioDevice Device
    {
        get => _device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _device) return;
            for (int i = _voiced.Count - 1; i >= 0; i--) _voiced[i].ReleaseVoice();
            _device = value;
            _device.SetMono(_mono);
        }
    }

    /// <summary>The mixer whose named parameters set the groups' volumes.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>The ears of spatial sound: the first enabled listener, or none (spatial sources then play flat).</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>
    /// The global pause: while true every source not marked to ignore it holds its place, and goes on when it is
    /// cleared. A held source still counts as playing.
    /// </summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            for (int i = 0; i < _voiced.Count; i++) _voiced[i].ApplyPause();
        }
    }

    /// <summary>
    /// Mono output: while true every sound reaches both ears equally (stereo clips are mixed down by the device and
    /// spatial sources stay centred; they still fade with distance). Sources take the change in the same frame.
    /// </summary>
    public bool Mono
    {
        get => _mono;
        set
        {
            if (_mono == value) return;
            _mono = value;
            _device.SetMono(value);
        }
    }

    internal void Track(SoundSource source) => _voiced.Add(source);

    internal void Untrack(SoundSource source) => _voiced.Remove(source);

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    /// <summary>
    /// Gain and stereo position of a sound at a world point: inverse-distance rolloff between the two distances,
    /// blended with flat sound by the spatial blend (0 flat, 1 fully 3D). In <see cref="Mono"/> the pan is always centre.
    /// </summary>
    public void Spatialize(Vector3 position, float spatialBlend, float minDistance, float maxDistance, out float gain, out float pan)
    {
        gain = 1f;
        pan = 0f;
        float blend = Math.Clamp(spatialBlend, 0f, 1f);
        var listener = Listener;
        if (blend == 0f || listener == null) return;

        var offset = position - listener.Transform.Position;
        float distance = offset.Length();
        float near = MathF.Max(minDistance, 1e-3f);
        float far = MathF.Max(maxDistance, near);
        float rolloff = near / Math.Clamp(distance, near, far);
        gain = 1f + (rolloff - 1f) * blend;
        if (distance > 1e-4f && !_mono) pan = Vector3.Dot(offset / distance, listener.Transform.Right) * blend;
    }
}
