using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// A mesh with its lighting computed once: every triangle of the source mesh cut into a grid of small triangles
/// (so the light varies smoothly across large faces), each vertex carrying the diffuse light it receives. Positions,
/// normals and texture coordinates stay in the mesh's own space, so it is drawn with the same placement.
/// </summary>
public sealed class BakedSurface
{
    /// <summary>The most vertices one baked mesh holds (16-bit indices).</summary>
    public const int MaxVertices = 65535;

    private BakedSurface(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Vector3[] light, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = uvs;
        Light = light;
        Indices = indices;
    }

    /// <summary>Vertex positions in the mesh's space.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals in the mesh's space.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates, as in the source mesh.</summary>
    public Vector2[] TexCoords { get; }

    /// <summary>The diffuse light at each vertex (ambient included), in the world's light units.</summary>
    public Vector3[] Light { get; }

    /// <summary>Three vertex indices per triangle, in the source mesh's winding.</summary>
    public ushort[] Indices { get; }

    /// <summary>
    /// Bakes a mesh placed in the world by <paramref name="placement"/>. Triangles come from
    /// <paramref name="indices"/>, or from consecutive vertices when it is empty. Each triangle's edges are cut so no
    /// piece is much longer than <paramref name="cell"/> world units (at most <paramref name="maxCuts"/> cuts).
    /// Returns null when the result would pass <see cref="MaxVertices"/> or the placement is degenerate.
    /// </summary>
    public static BakedSurface? Bake(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices,
        Matrix4x4 placement, Vector3 ambient, ReadOnlySpan<BakedLightSource> lights, float cell, int maxCuts = 32)
    {
        if (!Matrix4x4.Invert(placement, out var inverse) || !(cell > 0)) return null;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int triangles = indices.IsEmpty ? positions.Length / 3 : indices.Length / 3;
        var cuts = new int[triangles];
        int vertexCount = 0, indexCount = 0;
        for (int t = 0; t < triangles; t++)
        {
            var (a, b, c) = Corners(indices, t);
            var pa = Vector3.Transform(positions[a], placement);
            var pb = Vector3.Transform(positions[b], placement);
            var pc = Vector3.Transform(positions[c], placement);
            float longest = MathF.Max(Vector3.Distance(pa, pb), MathF.Max(Vector3.Distance(pb, pc), Vector3.Distance(pc, pa)));
            if (!float.IsFinite(longest)) return null;
            int n = Math.Clamp((int)MathF.Ceiling(longest / cell), 1, maxCuts);
            cuts[t] = n;
            vertexCount += (n + 1) * (n + 2) / 2;
            indexCount += 3 * n * n;
            if (vertexCount > MaxVertices) return null;
        }

        var outPositions = new Vector3[vertexCount];
        var outNormals = new Vector3[vertexCount];
        var outUvs = new Vector2[vertexCount];
        var outLight = new Vector3[vertexCount];
        var outIndices = new ushort[indexCount];
        int v = 0, i = 0;
        for (int t = 0; t < triangles; t++)
        {
            var (a, b, c) = Corners(indices, t);
            int n = cuts[t], first = v;
            // Rows of the barycentric grid: row r holds n - r + 1 points from the a-b edge towards c.
            for (int r = 0; r <= n; r++)
                for (int k = 0; k <= n - r; k++)
                {
                    float wc = (float)r / n, wb = (float)k / n, wa = 1f - wb - wc;
                    var p = positions[a] * wa + positions[b] * wb + positions[c] * wc;
                    var nl = normals[a] * wa + normals[b] * wb + normals[c] * wc;
                    outPositions[v] = p;
                    outNormals[v] = nl;
                    outUvs[v] = uvs.IsEmpty ? default : uvs[a] * wa + uvs[b] * wb + uvs[c] * wc;
                    var worldNormal = Vector3.TransformNormal(nl, normalMatrix);
                    float length = worldNormal.Length();
                    worldNormal = length > 0 ? worldNormal / length : Vector3.UnitY;
                    outLight[v] = BakedLightSource.Diffuse(ambient, lights, Vector3.Transform(p, placement), worldNormal);
                    v++;
                }
            for (int r = 0; r < n; r++)
            {
                int row = first + Row(r, n), next = first + Row(r + 1, n);
                for (int k = 0; k < n - r; k++)
                {
                    outIndices[i++] = (ushort)(row + k);
                    outIndices[i++] = (ushort)(row + k + 1);
                    outIndices[i++] = (ushort)(next + k);
                    if (k < n - r - 1)
                    {
                        outIndices[i++] = (ushort)(row + k + 1);
                        outIndices[i++] = (ushort)(next + k + 1);
                        outIndices[i++] = (ushort)(next + k);
                    }
                }
            }
        }
        return new BakedSurface(outPositions, outNormals, outUvs, outLight, outIndices);
    }

    // Where row r of a triangle cut n times starts: the rows before it hold n + 1, n, ... points.
    private static int Row(int r, int n) => r * (n + 1) - r * (r - 1) / 2;

    private static (int, int, int) Corners(ReadOnlySpan<ushort> indices, int t) =>
        indices.IsEmpty ? (3 * t, 3 * t + 1, 3 * t + 2) : (indices[3 * t], indices[3 * t + 1], indices[3 * t + 2]);
}
