using System.Numerics;

namespace Latchkey.Game;

/// <summary>Steps a value toward a target by at most a given amount, landing on it exactly.</summary>
internal static class MoveTowards
{
    public static float Step(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 Step(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float length = d.Length();
        return length <= maxDelta || length == 0 ? target : current + d / length * maxDelta;
    }
}
