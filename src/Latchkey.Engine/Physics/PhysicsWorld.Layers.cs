namespace Latchkey.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A layer mask holding every layer.</summary>
    public const int AllLayers = -1;

    private readonly uint[] _collides = new uint[32];

    /// <summary>Whether colliders on the two layers (0 to 31) collide; every pair does unless told otherwise.</summary>
    public bool GetLayerCollision(int a, int b) => (_collides[CheckLayer(a)] & (1u << CheckLayer(b))) != 0;

    /// <summary>Lets colliders on two layers collide or pass through each other, from the next step on.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
    }

    private void ResetLayerMatrix() => Array.Fill(_collides, uint.MaxValue);

    internal static bool InMask(int layer, int layerMask) => (layerMask & (1 << layer)) != 0;

    private static int CheckLayer(int layer) =>
        layer is >= 0 and <= 31 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
}
