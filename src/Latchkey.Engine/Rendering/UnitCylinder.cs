using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// A closed cylinder of radius 0.5 standing on the origin, one unit high, with one band of side triangles from its
/// foot to its top: the same outline as a cylinder cut into stacks, with the fewest triangles. Every triangle turns
/// counter-clockwise seen from outside.
/// </summary>
public static class UnitCylinder
{
    /// <summary>Builds it with <paramref name="slices"/> sides (at least 3): positions, normals and triangles.</summary>
    public static (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) Build(int slices)
    {
        slices = Math.Max(slices, 3);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        var ring = new Vector3[slices];
        for (int i = 0; i < slices; i++)
        {
            float angle = 2 * MathF.PI * i / slices;
            ring[i] = new Vector3(0.5f * MathF.Sin(angle), 0, 0.5f * MathF.Cos(angle));
        }
        for (int i = 0; i < slices; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % slices]);
            int at = positions.Count;
            positions.AddRange([a, b, a + Vector3.UnitY, b + Vector3.UnitY]);
            normals.AddRange([a * 2, b * 2, a * 2, b * 2]);
            Add(indices, positions, at, at + 1, at + 2, (a + b) * 2);
            Add(indices, positions, at + 1, at + 3, at + 2, (a + b) * 2);
        }
        foreach (float y in (ReadOnlySpan<float>)[0f, 1f])
        {
            var up = y > 0 ? Vector3.UnitY : -Vector3.UnitY;
            int center = positions.Count;
            positions.Add(new Vector3(0, y, 0));
            normals.Add(up);
            for (int i = 0; i < slices; i++)
            {
                positions.Add(ring[i] + new Vector3(0, y, 0));
                normals.Add(up);
            }
            for (int i = 0; i < slices; i++) Add(indices, positions, center, center + 1 + i, center + 1 + (i + 1) % slices, up);
        }
        return (positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    // Adds a triangle turned so its front faces the outward direction.
    private static void Add(List<ushort> indices, List<Vector3> positions, int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        indices.AddRange([(ushort)a, (ushort)b, (ushort)c]);
    }
}
