using System.Numerics;

namespace Latchkey.Engine.Physics;

/// <summary>
/// World-wide physics settings placed in a scene: gravity, layer pairs that pass through each other, and whether
/// queries report triggers. Applied to <see cref="Runtime.Physics"/> when the component is enabled.
/// </summary>
public sealed class PhysicsSettings : Component
{
    /// <summary>The world's gravity.</summary>
    public Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>The layer pairs that never collide.</summary>
    public List<LayerPair> IgnoredLayerPairs = new();

    /// <summary>Whether ray casts and overlaps hit trigger volumes unless they say otherwise.</summary>
    public bool QueriesHitTriggers = true;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        var physics = Runtime.Physics;
        physics.Gravity = Gravity;
        physics.QueriesHitTriggers = QueriesHitTriggers;
        foreach (var pair in IgnoredLayerPairs) physics.SetLayerCollision(pair.A, pair.B, false);
    }
}
