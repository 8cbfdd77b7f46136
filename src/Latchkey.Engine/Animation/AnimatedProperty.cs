namespace Latchkey.Engine.Animation;

/// <summary>What a track of an animation clip moves on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position.</summary>
    Position,

    /// <summary>Local Euler angles in degrees, interpolated angle by angle (so a key at 360 turns a full circle).</summary>
    Rotation,

    /// <summary>Local scale.</summary>
    Scale,

    /// <summary>Active when the key's X is not 0; holds each key until the next (no blending).</summary>
    Active,
}
