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
    /// With a <paramref name="tolerance"/>, the surface is cut with the coarsest of 16, 8, 4 and 2 times that cell
    /// whose light, drawn between its vertices, stays within the tolerance of the true light at the middle of every
    /// piece and of its edges (a wall no point light reaches needs no cuts at all); every triangle of the surface is
    /// then cut with the same cell, so two triangles sharing an edge cut it at the same points.
    /// Returns null when the result would pass <see cref="MaxVertices"/> or the placement is degenerate.
    /// </summary>
    public static BakedSurface? Bake(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices,
        Matrix4x4 placement, Vector3 ambient, ReadOnlySpan<BakedLightSource> lights, float cell, int maxCuts = 32, float tolerance = 0f)
    {
        if (!Matrix4x4.Invert(placement, out var inverse) || !(cell > 0)) return null;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mesh = new Source(positions, normals, indices, placement, normalMatrix, ambient, lights);
        int triangles = indices.IsEmpty ? positions.Length / 3 : indices.Length / 3;
        var cuts = new int[triangles];
        if (!Cut(positions, indices, placement, cell, maxCuts, cuts, out int vertexCount, out int indexCount)) return null;
        // A mesh whose triangles are all left whole already can't be cut any coarser.
        if (tolerance > 0 && vertexCount > 3 * triangles)
            for (float factor = 16; factor > 1; factor /= 2)
                if (mesh.LightStaysWithin(cell * factor, maxCuts, tolerance))
                {
                    Cut(positions, indices, placement, cell * factor, maxCuts, cuts, out vertexCount, out indexCount);
                    break;
                }

        var outPositions = new Vector3[vertexCount];
        var outNormals = new Vector3[vertexCount];
        var outUvs = new Vector2[vertexCount];
        var outLight = new Vector3[vertexCount];
        var outIndices = new ushort[indexCount];
        int v = 0, i = 0;
        // A triangle left whole shares its corners with the other whole triangles that meet there (same point, normal
        // and texture place), so a finely made sphere draws with a quarter of its vertices.
        var whole = new Dictionary<(Vector3, Vector3, Vector2), int>();
        for (int t = 0; t < triangles; t++)
        {
            var (a, b, c) = Corners(indices, t);
            int n = cuts[t], first = v;
            if (n == 1)
            {
                foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
                {
                    var key = (positions[corner], normals[corner], uvs.IsEmpty ? default : uvs[corner]);
                    if (!whole.TryGetValue(key, out int at))
                    {
                        whole[key] = at = v;
                        (outPositions[v], outNormals[v], outUvs[v]) = key;
                        outLight[v] = mesh.LightAt(positions[corner], normals[corner]);
                        v++;
                    }
                    outIndices[i++] = (ushort)at;
                }
                continue;
            }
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
                    outLight[v] = mesh.LightAt(p, nl);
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
        if (v < vertexCount)
        {
            Array.Resize(ref outPositions, v);
            Array.Resize(ref outNormals, v);
            Array.Resize(ref outUvs, v);
            Array.Resize(ref outLight, v);
        }
        return new BakedSurface(outPositions, outNormals, outUvs, outLight, outIndices);
    }

    // How many times each triangle's edges are cut for the cell, and the vertices and indices that makes; false when
    // a corner is not a finite point or there would be more than 16-bit indices reach.
    private static bool Cut(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> indices, in Matrix4x4 placement, float cell, int maxCuts,
        int[] cuts, out int vertexCount, out int indexCount)
    {
        vertexCount = indexCount = 0;
        for (int t = 0; t < cuts.Length; t++)
        {
            float longest = Longest(positions, indices, placement, t);
            if (!float.IsFinite(longest)) return false;
            int n = Math.Clamp((int)MathF.Ceiling(longest / cell), 1, maxCuts);
            cuts[t] = n;
            vertexCount += (n + 1) * (n + 2) / 2;
            indexCount += 3 * n * n;
            if (vertexCount > MaxVertices) return false;
        }
        return true;
    }

    // The longest edge of a triangle as placed in the world.
    private static float Longest(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> indices, in Matrix4x4 placement, int t)
    {
        var (a, b, c) = Corners(indices, t);
        var pa = Vector3.Transform(positions[a], placement);
        var pb = Vector3.Transform(positions[b], placement);
        var pc = Vector3.Transform(positions[c], placement);
        return MathF.Max(Vector3.Distance(pa, pb), MathF.Max(Vector3.Distance(pb, pc), Vector3.Distance(pc, pa)));
    }

    // The mesh as placed and lit, for the light at any point of it.
    private readonly ref struct Source(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<ushort> indices,
        Matrix4x4 placement, Matrix4x4 normalMatrix, Vector3 ambient, ReadOnlySpan<BakedLightSource> lights)
    {
        private readonly ReadOnlySpan<Vector3> _positions = positions;
        private readonly ReadOnlySpan<Vector3> _normals = normals;
        private readonly ReadOnlySpan<ushort> _indices = indices;
        private readonly ReadOnlySpan<BakedLightSource> _lights = lights;

        /// <summary>The light at a point of the mesh with the (not yet unit) normal there, both in the mesh's space.</summary>
        public Vector3 LightAt(Vector3 position, Vector3 normal)
        {
            var worldNormal = Vector3.TransformNormal(normal, normalMatrix);
            float length = worldNormal.Length();
            worldNormal = length > 0 ? worldNormal / length : Vector3.UnitY;
            return BakedLightSource.Diffuse(ambient, _lights, Vector3.Transform(position, placement), worldNormal);
        }

        /// <summary>
        /// True when, cut with this cell, the light drawn between the corners of every piece is within the tolerance
        /// of the true light at the piece's middle and at the middle of each of its edges.
        /// </summary>
        public bool LightStaysWithin(float cell, int maxCuts, float tolerance)
        {
            int triangles = _indices.IsEmpty ? _positions.Length / 3 : _indices.Length / 3;
            for (int t = 0; t < triangles; t++)
            {
                var (a, b, c) = Corners(_indices, t);
                int n = Math.Clamp((int)MathF.Ceiling(Longest(_positions, _indices, placement, t) / cell), 1, maxCuts);
                for (int r = 0; r < n; r++)
                    for (int k = 0; k < n - r; k++)
                    {
                        // The piece with its corner at (r, k) pointing away from the a-b edge, and the one upside
                        // down between it and the next piece of its row.
                        if (!PieceWithin(a, b, c, n, (r, k), (r, k + 1), (r + 1, k), tolerance)) return false;
                        if (k < n - r - 1 && !PieceWithin(a, b, c, n, (r, k + 1), (r + 1, k + 1), (r + 1, k), tolerance)) return false;
                    }
            }
            return true;
        }

        private bool PieceWithin(int a, int b, int c, int n, (int R, int K) p, (int R, int K) q, (int R, int K) s, float tolerance)
        {
            var lp = LightAtGrid(a, b, c, n, p.R, p.K);
            var lq = LightAtGrid(a, b, c, n, q.R, q.K);
            var ls = LightAtGrid(a, b, c, n, s.R, s.K);
            return Near(LightAtGrid(a, b, c, 3 * n, p.R + q.R + s.R, p.K + q.K + s.K), (lp + lq + ls) / 3, tolerance)
                && Near(LightAtGrid(a, b, c, 2 * n, p.R + q.R, p.K + q.K), (lp + lq) / 2, tolerance)
                && Near(LightAtGrid(a, b, c, 2 * n, q.R + s.R, q.K + s.K), (lq + ls) / 2, tolerance)
                && Near(LightAtGrid(a, b, c, 2 * n, s.R + p.R, s.K + p.K), (ls + lp) / 2, tolerance);
        }

        // The light at the point r/n of the way towards c and k/n towards b.
        private Vector3 LightAtGrid(int a, int b, int c, int n, int r, int k)
        {
            float wc = (float)r / n, wb = (float)k / n, wa = 1f - wb - wc;
            return LightAt(_positions[a] * wa + _positions[b] * wb + _positions[c] * wc, _normals[a] * wa + _normals[b] * wb + _normals[c] * wc);
        }

        private static bool Near(Vector3 x, Vector3 y, float tolerance)
        {
            var d = Vector3.Abs(x - y);
            return d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance;
        }
    }

    // Where row r of a triangle cut n times starts: the rows before it hold n + 1, n, ... points.
    private static int Row(int r, int n) => r * (n + 1) - r * (r - 1) / 2;

    private static (int, int, int) Corners(ReadOnlySpan<ushort> indices, int t) =>
        indices.IsEmpty ? (3 * t, 3 * t + 1, 3 * t + 2) : (indices[3 * t], indices[3 * t + 1], indices[3 * t + 2]);
}
