namespace Latchkey.Engine.Physics;

/// <summary>
/// Which motions of a <see cref="PhysicsBody"/> the simulation may not change, per world axis; members combine.
/// </summary>
[Flags]
public enum BodyConstraints
{
    /// <summary>The body moves and turns freely.</summary>
    None = 0,

    /// <summary>The body does not move along the world X axis.</summary>
    FreezePositionX = 1 << 0,

    /// <summary>The body does not move along the world Y axis.</summary>
    FreezePositionY = 1 << 1,

    /// <summary>The body does not move along the world Z axis.</summary>
    FreezePositionZ = 1 << 2,

    /// <summary>The body does not turn about the world X axis.</summary>
    FreezeRotationX = 1 << 3,

    /// <summary>The body does not turn about the world Y axis.</summary>
    FreezeRotationY = 1 << 4,

    /// <summary>The body does not turn about the world Z axis.</summary>
    FreezeRotationZ = 1 << 5,

    /// <summary>The body turns but never moves.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>The body moves but never turns (characters, upright props).</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>The body neither moves nor turns under forces or contacts.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
