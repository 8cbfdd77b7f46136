using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>Whether an eye sees a point: within a cone about its forward direction or the camera's picture, with no wall between.</summary>
public static class LineOfSight
{
    /// <summary>
    /// True when <paramref name="target"/> lies within <paramref name="halfAngle"/> degrees of the eye's forward
    /// direction and <paramref name="maxDistance"/>, and nothing solid hides it (<see cref="Unblocked"/>).
    /// </summary>
    public static bool Sees(Runtime runtime, Vector3 eye, Vector3 forward, Vector3 target, float halfAngle, float maxDistance, SceneObject owner)
    {
        var toward = target - eye;
        var distance = toward.Length();
        if (distance < 1e-3f || distance > maxDistance) return false;
        var cos = Vector3.Dot(toward / distance, Vector3.Normalize(forward));
        return cos >= MathF.Cos(halfAngle * MathF.PI / 180f) && Unblocked(runtime, eye, target, owner);
    }

    /// <summary>True when <paramref name="target"/> shows in the camera's picture on the screen and nothing solid hides it.</summary>
    public static bool InPlainView(Runtime runtime, Camera camera, Vector3 target, SceneObject owner)
    {
        float width = runtime.Screen.Width, height = runtime.Screen.Height;
        var at = camera.WorldToScreenPoint(target, width, height);
        return at.Z > camera.NearClip && camera.PixelRect(width, height).Contains(at.X, at.Y)
            && Unblocked(runtime, camera.Transform.Position, target, owner);
    }

    /// <summary>
    /// True when the first solid thing the gaze from <paramref name="eye"/> meets is <paramref name="owner"/> (or
    /// anything within half a metre of the point). Trigger zones, the player's own body and things whose renderers
    /// are switched off (a crate not yet shown) hide nothing.
    /// </summary>
    public static bool Unblocked(Runtime runtime, Vector3 eye, Vector3 target, SceneObject owner)
    {
        var toward = target - eye;
        var distance = toward.Length();
        if (distance < 1e-3f) return true;
        var direction = toward / distance;
        // The player's climbing guard reaches out before its feet; a zone that starts a voice or a sound is air.
        if (!runtime.Physics.Raycast(eye, direction, distance, NotThePlayer, out var first, QueryTriggerInteraction.Ignore)) return true;
        if (!IsHidden(first.GameObject)) return Reaches(first, distance, owner);
        foreach (var hit in runtime.Physics.RaycastAll(eye, direction, distance, NotThePlayer, QueryTriggerInteraction.Ignore))
            if (!IsHidden(hit.GameObject)) return Reaches(hit, distance, owner);
        return true;
    }

    private static bool Reaches(RaycastHit hit, float distance, SceneObject owner) =>
        hit.Distance >= distance - 0.5f || IsWithin(hit.GameObject, owner);

    // Drawn objects switched out of view keep their colliders; the eye goes through them.
    private static bool IsHidden(SceneObject o) => Renderers.Has(o) && !Renderers.IsEnabled(o);

    // Every layer but the player's own (9), as the player's ground probes use.
    private const int NotThePlayer = ~(1 << 9);

    private static bool IsWithin(SceneObject? hit, SceneObject owner)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == owner) return true;
        return false;
    }
}
