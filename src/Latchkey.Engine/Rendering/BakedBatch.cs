using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// Baked surfaces merged into one mesh in world space, so many still surfaces draw in one call: each vertex carries
/// its colour times its baked light and its emission, so what is drawn is the texture times that plus the emission.
/// Every triangle keeps its outer side turning the same way, mirrored placements included.
/// </summary>
public sealed class BakedBatch
{
    private BakedBatch(Vector3[] positions, Vector2[] uvs, Vector4[] light, Vector3[] emission, ushort[] indices, Vector3 center, float radius)
    {
        Positions = positions;
        TexCoords = uvs;
        Light = light;
        Emission = emission;
        Indices = indices;
        Center = center;
        Radius = radius;
    }

    /// <summary>Vertex positions in the world.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Texture coordinates.</summary>
    public Vector2[] TexCoords { get; }

    /// <summary>The colour times the baked light (red, green, blue) and the colour's alpha.</summary>
    public Vector4[] Light { get; }

    /// <summary>The emission of the surface each vertex belongs to.</summary>
    public Vector3[] Emission { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public ushort[] Indices { get; }

    /// <summary>The middle of the box round every vertex.</summary>
    public Vector3 Center { get; }

    /// <summary>The radius of the sphere round that box, centred on <see cref="Center"/>.</summary>
    public float Radius { get; }

    /// <summary>
    /// Merges the parts, in their order, into as few batches as fit <see cref="BakedSurface.MaxVertices"/> vertices
    /// each; a part is never split between two batches. For untextured surfaces, <paramref name="emissionInLight"/>
    /// adds the emission to the light, so each vertex carries its whole colour (and the emission is left at zero).
    /// </summary>
    public static List<BakedBatch> Merge(IReadOnlyList<BakedBatchPart> parts, bool emissionInLight = false)
    {
        var batches = new List<BakedBatch>();
        int first = 0;
        while (first < parts.Count)
        {
            int end = first, vertices = 0, indices = 0;
            while (end < parts.Count && (end == first || vertices + parts[end].Surface.Positions.Length <= BakedSurface.MaxVertices))
            {
                vertices += parts[end].Surface.Positions.Length;
                indices += parts[end].Surface.Indices.Length;
                end++;
            }
            batches.Add(Build(parts, first, end, vertices, indices, emissionInLight));
            first = end;
        }
        return batches;
    }

    private static BakedBatch Build(IReadOnlyList<BakedBatchPart> parts, int first, int end, int vertexCount, int indexCount, bool emissionInLight)
    {
        var positions = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var light = new Vector4[vertexCount];
        var emission = new Vector3[vertexCount];
        var indices = new ushort[indexCount];
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        int v = 0, i = 0;
        for (int p = first; p < end; p++)
        {
            var (surface, placement, color, glow) = parts[p];
            int start = v;
            for (int k = 0; k < surface.Positions.Length; k++, v++)
            {
                var at = Vector3.Transform(surface.Positions[k], placement);
                positions[v] = at;
                low = Vector3.Min(low, at);
                high = Vector3.Max(high, at);
                uvs[v] = surface.TexCoords[k];
                var lit = surface.Light[k];
                light[v] = new Vector4(color.X * lit.X, color.Y * lit.Y, color.Z * lit.Z, color.W);
                if (emissionInLight) light[v] += new Vector4(glow, 0);
                else emission[v] = glow;
            }
            // A mirrored placement turns its triangles inside out; swapping two corners turns them back.
            bool mirrored = placement.GetDeterminant() < 0;
            for (int k = 0; k < surface.Indices.Length; k += 3)
            {
                indices[i++] = (ushort)(start + surface.Indices[k]);
                indices[i++] = (ushort)(start + surface.Indices[k + (mirrored ? 2 : 1)]);
                indices[i++] = (ushort)(start + surface.Indices[k + (mirrored ? 1 : 2)]);
            }
        }
        return new BakedBatch(positions, uvs, light, emission, indices, (low + high) * 0.5f, Vector3.Distance(low, high) * 0.5f);
    }
}
