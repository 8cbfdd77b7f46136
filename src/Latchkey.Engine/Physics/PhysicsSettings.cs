using System.Numerics;

namespace Latchkey.Engine.Physics;

/// <summary>
/// World-wide physics settings placed in a scene: gravity, layer pairs that pass through each other, and whether
/// queries report triggers. Applied to <see cref="Runtime.Physics"/> when the component is enabled.
/// </summary>
public sealed class PhysicsSettings : Component
{
    public Vector3 Gravity = new(0f, -9.81f, 0f);

    public List<LayerPair> IgnoredLayerPairs = new();

    public bool QueriesHitTriggers = true;

    protected internal override void OnEnable()
    {
        var physics = Runtime.Physics;
        physics.Gravity = Gravity;
        physics.QueriesHitTriggers = QueriesHitTriggers;
        foreach (var pair in IgnoredLayerPairs) physics.SetLayerCollision(pair.A, pair.B, false);
    }
}
