using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Bench;

/// <summary>Per-physics-step work: moves its object up and down.</summary>
public sealed class Bobber : Component, IFixedUpdate
{
    public void FixedUpdate()
    {
        float y = MathF.Sin((float)Runtime.Time.FixedTime);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
