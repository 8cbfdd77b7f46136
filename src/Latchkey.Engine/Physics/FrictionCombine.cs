namespace Latchkey.Engine.Physics;

/// <summary>How the frictions of two touching colliders make the friction of their contact.</summary>
public enum FrictionCombine
{
    /// <summary>The mean of the two frictions.</summary>
    Average,
    /// <summary>The smaller friction.</summary>
    Minimum,
    /// <summary>The larger friction.</summary>
    Maximum,
    /// <summary>The product of the two frictions.</summary>
    Multiply,
}
