using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Bench;

/// <summary>Per-frame work: turns its object a little.</summary>
public sealed class Spinner : Component, IUpdate
{
    public float DegreesPerSecond = 30;

    public void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Runtime.Time.DeltaTime);
}
