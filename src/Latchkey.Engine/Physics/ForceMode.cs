namespace Latchkey.Engine.Physics;

/// <summary>How a force given to a <see cref="PhysicsBody"/> changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over one physics step; heavier bodies speed up less.</summary>
    Force,

    /// <summary>A continuous acceleration in m/s², applied over one physics step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push in newton-seconds; heavier bodies speed up less.</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s whatever the mass.</summary>
    VelocityChange,
}
