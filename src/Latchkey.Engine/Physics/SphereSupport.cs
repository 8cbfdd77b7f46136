using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Latchkey.Engine.Physics;

/// <summary>A sphere's support function for overlap queries, without a shape in the world.</summary>
internal readonly struct SphereSupport : ISupportMappable
{
    private readonly float _radius;

    public SphereSupport(float radius) => _radius = radius;

    public void SupportMap(in JVector direction, out JVector result) =>
        result = JVector.NormalizeSafe(direction, 1e-12f) * _radius;

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
