namespace Latchkey.Engine.Physics;

/// <summary>Which motions of a <see cref="PhysicsBody"/> the simulation may change.</summary>
public enum BodyConstraints
{
    /// <summary>The body moves and turns freely.</summary>
    None,

    /// <summary>The body moves but never turns (characters, upright props).</summary>
    FreezeRotation,

    /// <summary>The body neither moves nor turns under forces or contacts.</summary>
    FreezeAll,
}
