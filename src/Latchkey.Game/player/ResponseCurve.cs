using System.Numerics;

namespace Latchkey.Game;

/// <summary>
/// A response curve authored in scene files: keys as [time, value] pairs in ascending time, joined by straight
/// lines or by smooth ease-in-out segments. Before the first key and after the last the end values hold.
/// Without keys it is the identity line, so an unconfigured curve passes its input through.
/// </summary>
public sealed class ResponseCurve
{
    public List<Vector2> keys = new();

    public ResponseCurveInterpolation interpolation = ResponseCurveInterpolation.Linear;

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0) return time;
        if (time <= keys[0].X) return keys[0].Y;
        for (int i = 1; i < keys.Count; i++)
        {
            var a = keys[i - 1];
            var b = keys[i];
            if (time > b.X) continue;
            float span = b.X - a.X;
            float t = span > 0 ? (time - a.X) / span : 1f;
            if (interpolation == ResponseCurveInterpolation.Smooth) t = t * t * (3f - 2f * t);
            return a.Y + (b.Y - a.Y) * t;
        }
        return keys[^1].Y;
    }
}
