namespace Latchkey.Engine.Physics;

/// <summary>
/// Surface properties of a collider, set inline in a scene file. When two colliders touch, the material whose
/// combine mode ranks higher (Average &lt; Minimum &lt; Multiply &lt; Maximum) decides how the two values combine.
/// Static friction applies while the surfaces barely slide against each other, dynamic friction once they slide.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>The material's name, for the level designer.</summary>
    public string Name = "Default";
    /// <summary>The friction that holds a body at rest.</summary>
    public float StaticFriction = 0.6f;
    /// <summary>The friction that slows a sliding body.</summary>
    public float DynamicFriction = 0.6f;

    /// <summary>0 for no bounce, 1 for a fully elastic one; two materials bounce by their average.</summary>
    public float Bounciness;

    /// <summary>How this friction combines with the other surface's.</summary>
    public FrictionCombine FrictionCombine = FrictionCombine.Average;

    internal static float CombineFriction(PhysicsMaterial a, PhysicsMaterial b, bool sliding)
    {
        float fa = sliding ? a.DynamicFriction : a.StaticFriction;
        float fb = sliding ? b.DynamicFriction : b.StaticFriction;
        var mode = Rank(a.FrictionCombine) >= Rank(b.FrictionCombine) ? a.FrictionCombine : b.FrictionCombine;
        float f = mode switch
        {
            FrictionCombine.Minimum => MathF.Min(fa, fb),
            FrictionCombine.Maximum => MathF.Max(fa, fb),
            FrictionCombine.Multiply => fa * fb,
            _ => (fa + fb) * 0.5f,
        };
        return MathF.Max(0f, f);
    }

    internal static float CombineBounciness(PhysicsMaterial a, PhysicsMaterial b) =>
        Math.Clamp((a.Bounciness + b.Bounciness) * 0.5f, 0f, 1f);

    private static int Rank(FrictionCombine mode) => mode switch
    {
        FrictionCombine.Average => 0,
        FrictionCombine.Minimum => 1,
        FrictionCombine.Multiply => 2,
        _ => 3,
    };
}
