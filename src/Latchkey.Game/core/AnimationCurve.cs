using System.Numerics;

namespace Latchkey.Game;

/// <summary>
/// A curve through (time, value) keys, joined by straight lines or smooth ease-in-out segments, flat beyond the
/// ends. Scene files write it as <c>{ keys: [[0, 0], [1, 1]], interpolation: Smooth }</c>; a curve without keys
/// reads 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>Keys in increasing time.</summary>
    public List<Vector2> keys = new();

    public CurveInterpolation interpolation = CurveInterpolation.Linear;

    public AnimationCurve() { }

    public AnimationCurve(params Vector2[] points) => keys.AddRange(points);

    /// <summary>A curve that reads <paramref name="value"/> everywhere.</summary>
    public static AnimationCurve Constant(float value) => new(new Vector2(0, value), new Vector2(1, value));

    /// <summary>The straight line from (0, 0) to (1, 1): passes an input between 0 and 1 through unchanged.</summary>
    public static AnimationCurve Identity() => new(Vector2.Zero, Vector2.One);

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0;
        if (time <= keys[0].X) return keys[0].Y;
        for (int i = 1; i < keys.Count; i++)
        {
            var a = keys[i - 1];
            var b = keys[i];
            if (time > b.X) continue;
            float span = b.X - a.X;
            float t = span > 0 ? (time - a.X) / span : 1f;
            if (interpolation == CurveInterpolation.Smooth) t = t * t * (3f - 2f * t);
            return a.Y + (b.Y - a.Y) * t;
        }
        return keys[^1].Y;
    }
}
