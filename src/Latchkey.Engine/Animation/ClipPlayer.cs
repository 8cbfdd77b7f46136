namespace Latchkey.Engine.Animation;

/// <summary>
/// Plays the animation clips of its object on the game clock, sampling the current clip once per frame.
/// A clip that does not loop holds its last pose and stops playing at its end.
/// </summary>
public sealed class ClipPlayer : Component, IUpdate
{
    /// <summary>The clips this player can play, found by name.</summary>
    public List<AnimationClip> Clips = new();

    /// <summary>The clip <see cref="Play"/> takes without a name; empty means the first clip.</summary>
    public string DefaultClip = "";

    /// <summary>Plays the default clip when the scene starts.</summary>
    public bool PlayOnStart = true;

    /// <summary>Rate of play; 2 plays twice as fast.</summary>
    public float Speed = 1f;

    private AnimationClip? _current;
    private readonly List<SceneObject?> _targets = new();

    /// <summary>True from a play until the clip's last key is reached.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? CurrentClip => _current;

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    /// <summary>Plays a clip from its start; empty plays the default clip. False when there is no such clip.</summary>
    public bool Play(string clipName = "")
    {
        var clip = Find(string.IsNullOrEmpty(clipName) ? DefaultClip : clipName);
        if (clip == null) return false;
        _current = clip;
        ResolveTargets(clip);
        Time = 0f;
        IsPlaying = true;
        Sample(0f);
        return true;
    }

    /// <summary>Holds the pose where it is.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Puts the current clip's pose at a time on the objects, without changing the play state.</summary>
    public void Sample(float time)
    {
        if (_current == null) return;
        for (int i = 0; i < _current.Tracks.Count; i++)
        {
            var target = _targets[i];
            if (target != null && !target.IsDestroyed) _current.Tracks[i].Apply(target, time);
        }
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Advances the current clip by the frame time times <see cref="Speed"/> and samples it.</summary>
    public void Update()
    {
        if (!IsPlaying || _current == null) return;
        float length = _current.Length;
        Time += Runtime.Time.DeltaTime * Speed;
        if (Time >= length || Time < 0f)
        {
            // A negative speed plays backwards and ends at the start.
            if (_current.Loop && length > 0f) Time = ((Time % length) + length) % length;
            else
            {
                Time = Math.Clamp(Time, 0f, length);
                IsPlaying = false;
            }
        }
        Sample(Time);
    }

    private AnimationClip? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return Clips.Count > 0 ? Clips[0] : null;
        foreach (var clip in Clips)
            if (clip.Name == name) return clip;
        return null;
    }

    private void ResolveTargets(AnimationClip clip)
    {
        _targets.Clear();
        foreach (var track in clip.Tracks)
            _targets.Add(string.IsNullOrEmpty(track.Path) ? GameObject : GameObject.FindChild(track.Path));
    }
}
