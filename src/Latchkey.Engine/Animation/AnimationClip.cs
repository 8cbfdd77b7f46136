namespace Latchkey.Engine.Animation;

/// <summary>A named, keyframed animation of an object and its children, written in scene files as a plain record.</summary>
public sealed class AnimationClip
{
    /// <summary>The name the clip is played by.</summary>
    public string Name = "";

    /// <summary>Starts over after the end instead of holding the last pose.</summary>
    public bool Loop;

    /// <summary>The animated properties of the clip, each with its own keys.</summary>
    public List<AnimationTrack> Tracks = new();

    /// <summary>Seconds from 0 to the last key of any track.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            foreach (var track in Tracks) length = MathF.Max(length, track.EndTime);
            return length;
        }
    }
}
