namespace Latchkey.Engine.Physics;

/// <summary>How the frictions of two touching colliders make the friction of their contact.</summary>
public enum FrictionCombine
{
    Average,
    Minimum,
    Maximum,
    Multiply,
}
