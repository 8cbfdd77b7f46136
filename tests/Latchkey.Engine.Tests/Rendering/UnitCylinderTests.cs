/*
 * Checks that the mesh from UnitCylinder.Build is a closed solid facing outward. The test first
 * checks size and bounds, then the facing of each triangle and its normals, and last counts how
 * many triangles meet at each edge.
 */
using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class UnitCylinderTests
{
    /// <summary>
    /// Three slices make the coarsest outline that still encloses a volume.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(3)]
    public void TheCylinderIsClosedOnItsUnitOutlineWithEveryTriangleFacingOutward(int slices)
    {
        var (positions, normals, indices) = UnitCylinder.Build(slices);

        // One band of two triangles a side, and a fan of one triangle a side on each cap.
        Assert.Equal(4 * slices * 3, indices.Length);
        Assert.All(positions, p => Assert.True(p.Y is 0f or 1f && new Vector2(p.X, p.Z).Length() <= 0.5f + 1e-6f, $"{p} is off the cylinder"));
        // The cylinder stands on y = 0, so its middle is at half its height. As the shape is
        // convex, a triangle faces outward when its front points away from this point.
        var center = new Vector3(0, 0.5f, 0);
        for (int t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-6f, $"triangle {t / 3} is degenerate");
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - center) > 0, $"triangle {t / 3} faces inward");
            // A normal need only lean to the front of its triangle, which leaves room for normals
            // that are smoothed round the side.
            foreach (int i in new[] { indices[t], indices[t + 1], indices[t + 2] })
                Assert.True(Vector3.Dot(normals[i], face) > 0, $"the normal of vertex {i} points away from its triangle's front");
        }
        // Closed: every edge is shared by exactly two triangles, counted by position.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                var (p, q) = (positions[indices[t + k]], positions[indices[t + (k + 1) % 3]]);
                // Orders the two ends by X, then Y, then Z, so an edge gets the same key whichever
                // way a triangle runs along it.
                var key = p.X < q.X || p.X == q.X && (p.Y < q.Y || p.Y == q.Y && p.Z < q.Z) ? (p, q) : (q, p);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        // A count of one would be a hole, and three or more would be overlapping triangles.
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }
}
