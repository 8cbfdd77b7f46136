using System.Numerics;

namespace Latchkey.Engine.Animation;

/// <summary>One key of a track: a value at a time in seconds.</summary>
public sealed class AnimationKey
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float Time;

    /// <summary>The property's value at that time.</summary>
    public Vector3 Value;
}
