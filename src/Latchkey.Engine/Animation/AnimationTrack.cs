using System.Numerics;

namespace Latchkey.Engine.Animation;

/// <summary>The keys of one property of one object, in time order, with linear blending between them.</summary>
public sealed class AnimationTrack
{
    /// <summary>The animated object relative to the player's object ("Lid", "Frame/Handle"); empty is the object itself.</summary>
    public string Path = "";

    /// <summary>The transform property this track drives.</summary>
    public AnimatedProperty Property;

    /// <summary>The keys in time order.</summary>
    public List<AnimationKey> Keys = new();

    /// <summary>The time of the last key: the track's length in seconds.</summary>
    public float EndTime => Keys.Count == 0 ? 0f : Keys[^1].Time;

    /// <summary>The value at a time: the first key's before it, the last key's after it.</summary>
    public Vector3 Evaluate(float time)
    {
        if (Keys.Count == 0) return Vector3.Zero;
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (int i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time >= b.Time) continue;
            var a = Keys[i - 1];
            if (Property == AnimatedProperty.Active) return a.Value;
            float span = b.Time - a.Time;
            return span <= 0f ? b.Value : Vector3.Lerp(a.Value, b.Value, (time - a.Time) / span);
        }
        return Keys[^1].Value;
    }

    /// <summary>Puts the value at a time on the target object.</summary>
    public void Apply(SceneObject target, float time)
    {
        var value = Evaluate(time);
        switch (Property)
        {
            case AnimatedProperty.Position: target.Transform.LocalPosition = value; break;
            case AnimatedProperty.Rotation: target.Transform.LocalEulerAngles = value; break;
            case AnimatedProperty.Scale: target.Transform.LocalScale = value; break;
            case AnimatedProperty.Active: target.SetActive(value.X != 0f); break;
        }
    }
}
