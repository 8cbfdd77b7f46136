using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>
/// The box that holds a level's solid static shapes (floors, walls, furniture), measured from the colliders of the
/// active scene. A level without any has no bounds, and every place counts as inside it.
/// </summary>
public readonly record struct LevelBounds(Vector3 Min, Vector3 Max, bool Known)
{
    /// <summary>How far past its shapes a level still holds a player, in metres; above them more, for stairs and ledges.</summary>
    public const float Margin = 1.5f;

    public const float Headroom = 3f;

    /// <summary>The bounds of the level in play; the character's own shapes and moving bodies are left out.</summary>
    public static LevelBounds Of(Runtime runtime)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        bool known = false;
        foreach (var root in runtime.Scenes.ActiveScene.RootObjects)
            foreach (var collider in root.GetComponentsInChildren<Collider>())
            {
                if (collider.IsTrigger || !collider.Enabled || collider.GameObject.GetComponentInParent<PhysicsBody>() != null) continue;
                var transform = collider.GameObject.Transform;
                var center = transform.TransformPoint(collider.Center);
                var reach = Reach(collider, transform.LossyScale);
                if (!float.IsFinite(center.X + center.Y + center.Z + reach)) continue;
                min = Vector3.Min(min, center - new Vector3(reach));
                max = Vector3.Max(max, center + new Vector3(reach));
                known = true;
            }
        return new LevelBounds(min, max, known);
    }

    /// <summary>The lowest height of the level's shapes: below it there is nothing left to stand on.</summary>
    public float Floor => Min.Y;

    /// <summary>True when a character standing at this world point is in the level (or the level has no bounds).</summary>
    public bool Holds(Vector3 point) => !Known ||
        point.X >= Min.X - Margin && point.X <= Max.X + Margin &&
        point.Z >= Min.Z - Margin && point.Z <= Max.Z + Margin &&
        point.Y >= Min.Y - Margin && point.Y <= Max.Y + Headroom;

    // A radius that holds the shape however it is turned.
    private static float Reach(Collider collider, Vector3 scale)
    {
        float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return collider switch
        {
            BoxCollider box => (box.Size * scale).Length() / 2,
            SphereCollider sphere => sphere.Radius * largest,
            CapsuleCollider capsule => MathF.Max(capsule.Height / 2, capsule.Radius) * largest,
            MeshCollider mesh => ((mesh.GetComponent<Latchkey.Engine.Rendering.MeshRenderer>()?.Size ?? Vector3.One) * scale).Length() / 2,
            _ => largest / 2,
        };
    }
}
