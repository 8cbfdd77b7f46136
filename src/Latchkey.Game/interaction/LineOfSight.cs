using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Whether an eye sees a point: within a cone about its forward direction and a distance, with no wall between.</summary>
public static class LineOfSight
{
    /// <summary>
    /// True when <paramref name="target"/> lies within <paramref name="halfAngle"/> degrees of the eye's forward
    /// direction and <paramref name="maxDistance"/>, and the first thing the gaze meets is <paramref name="owner"/>
    /// (or anything within half a metre of the point); the player's own body is seen through.
    /// </summary>
    public static bool Sees(Runtime runtime, Vector3 eye, Vector3 forward, Vector3 target, float halfAngle, float maxDistance, SceneObject owner)
    {
        var toward = target - eye;
        var distance = toward.Length();
        if (distance < 1e-3f || distance > maxDistance) return false;
        var cos = Vector3.Dot(toward / distance, Vector3.Normalize(forward));
        if (cos < MathF.Cos(halfAngle * MathF.PI / 180f)) return false;
        // The player's own body (its climbing guard reaches out before its feet) hides nothing.
        if (!runtime.Physics.Raycast(eye, toward / distance, out var hit, distance, NotThePlayer)) return true;
        return hit.Distance >= distance - 0.5f || IsWithin(hit.GameObject, owner);
    }

    // Every layer but the player's own (9), as the player's ground probes use.
    private const int NotThePlayer = ~(1 << 9);

    private static bool IsWithin(SceneObject? hit, SceneObject owner)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == owner) return true;
        return false;
    }
}
