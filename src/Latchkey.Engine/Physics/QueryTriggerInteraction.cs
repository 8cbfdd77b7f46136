namespace Latchkey.Engine.Physics;

/// <summary>Whether a ray, line or overlap query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    /// <summary>The query passes through trigger volumes.</summary>
    Ignore,
    /// <summary>The query hits trigger volumes.</summary>
    Collide,
}
