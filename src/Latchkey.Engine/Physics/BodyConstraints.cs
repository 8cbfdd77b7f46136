namespace Latchkey.Engine.Physics;

/// <summary>
/// Which motions of a <see cref="PhysicsBody"/> the simulation may not change, per world axis; members combine.
/// </summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 0,
    FreezePositionY = 1 << 1,
    FreezePositionZ = 1 << 2,
    FreezeRotationX = 1 << 3,
    FreezeRotationY = 1 << 4,
    FreezeRotationZ = 1 << 5,

    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>The body moves but never turns (characters, upright props).</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>The body neither moves nor turns under forces or contacts.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
