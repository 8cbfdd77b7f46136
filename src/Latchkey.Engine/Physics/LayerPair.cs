namespace Latchkey.Engine.Physics;

/// <summary>Two layers, as a scene file names a pair that should not collide: <c>{ a: 8, b: 9 }</c>.</summary>
public sealed class LayerPair
{
    /// <summary>One layer of the pair.</summary>
    public int A;
    /// <summary>The other layer of the pair.</summary>
    public int B;
}
