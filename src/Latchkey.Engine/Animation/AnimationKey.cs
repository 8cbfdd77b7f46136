using System.Numerics;

namespace Latchkey.Engine.Animation;

/// <summary>One key of a track: a value at a time in seconds.</summary>
public sealed class AnimationKey
{
    public float Time;

    public Vector3 Value;
}
