using System.Numerics;

namespace Latchkey.Game;

/// <summary>
/// A curve through (time, value) keys, straight between keys and flat beyond the ends. Scene files write it as
/// <c>{ keys: [[0, 0], [1, 1]] }</c>; a curve without keys reads 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>Keys in increasing time.</summary>
    public List<Vector2> keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Vector2[] points) => keys.AddRange(points);

    /// <summary>A curve that reads <paramref name="value"/> everywhere.</summary>
    public static AnimationCurve Constant(float value) => new(new Vector2(0, value), new Vector2(1, value));

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0;
        if (time <= keys[0].X) return keys[0].Y;
        for (int i = 1; i < keys.Count; i++)
        {
            var a = keys[i - 1];
            var b = keys[i];
            if (time <= b.X) return b.X <= a.X ? b.Y : a.Y + (b.Y - a.Y) * (time - a.X) / (b.X - a.X);
        }
        return keys[^1].Y;
    }
}
