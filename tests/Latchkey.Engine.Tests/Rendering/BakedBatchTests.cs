/*
 * Checks how baked surfaces are merged into batches. The tests bake one shared square under
 * different placements through Baked, wrap each result in a BakedBatchPart with a colour and an
 * emission, and compare the output of BakedBatch.Merge with values worked out again from the
 * parts. They rely on the merge keeping the order of the parts and of their vertices, since one
 * running index is enough to pair input with output. The last test covers the split at the 16-bit
 * index limit and the empty list.
 */
using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class BakedBatchTests
{
    private static readonly Vector3 Ambient = new(0.2f, 0.2f, 0.3f);

    // A unit square on the XZ plane facing +Y, as two triangles sharing a diagonal.
    private static readonly Vector3[] Square = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)];
    private static readonly Vector3[] Up = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
    private static readonly Vector2[] Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    /// <summary>
    /// The order 0, 2, 1 gives a cross product of (0, 1, 0), so both triangles face +Y. The facing
    /// checks on merged triangles depend on this.
    /// </summary>
    private static readonly ushort[] Triangles = [0, 2, 1, 0, 3, 2];

    /// <summary>
    /// The lamp is fixed in world space at (0, 1, 0) with range 3, so the placement decides how
    /// much light a square gets. Bake returns null for a mesh it cannot bake; the callers here pass
    /// only placements and cells that bake.
    /// </summary>
    private static BakedSurface Baked(Matrix4x4 placement, float cell = 1f, int maxCuts = 32)
    {
        BakedLightSource[] lights = [new(true, new Vector3(0, 1, 0), new Vector3(1, 0.8f, 0.6f), 3)];
        return BakedSurface.Bake(Square, Up, Uvs, Triangles, placement, Ambient, lights, cell, maxCuts)!;
    }

    [Fact]
    public void MergedSurfacesStandInTheWorldWithTheirColourTimesTheirLightTheirEmissionAndTheirOuterSideUp()
    {
        // One square as placed, one mirrored (its placement turns its triangles inside out) and moved aside.
        var plain = Matrix4x4.CreateScale(2, 1, 2);
        // The scale applies before the move, so x = -0.5 lands at 6 and x = 0.5 at 4. The negative
        // scale reverses the winding in world space.
        var mirrored = Matrix4x4.CreateScale(-2, 1, 2) * Matrix4x4.CreateTranslation(5, 0, 0);
        BakedBatchPart[] parts =
        [
            new(Baked(plain), plain, new Vector4(0.5f, 1, 0.25f, 1), new Vector3(0, 0, 0)),
            new(Baked(mirrored), mirrored, new Vector4(1, 0.5f, 1, 0.75f), new Vector3(0.1f, 0.2f, 0.3f)),
        ];

        var batch = Assert.Single(BakedBatch.Merge(parts));

        Assert.Equal(parts.Sum(p => p.Surface.Positions.Length), batch.Positions.Length);
        Assert.Equal(parts.Sum(p => p.Surface.Indices.Length), batch.Indices.Length);
        // Runs on across the parts without a reset, which also tests that the second surface's
        // vertices directly follow those of the first.
        int v = 0;
        foreach (var (surface, placement, color, emission) in parts)
            for (int k = 0; k < surface.Positions.Length; k++, v++)
            {
                Assert.True(Vector3.Distance(Vector3.Transform(surface.Positions[k], placement), batch.Positions[v]) < 1e-5f);
                // The colour's X, Y and Z multiply the baked light, while its W passes through
                // unlit as the fourth component, 0.75 for the mirrored square.
                var lit = surface.Light[k] * new Vector3(color.X, color.Y, color.Z);
                Assert.True(Vector4.Distance(new Vector4(lit, color.W), batch.Light[v]) < 1e-6f, $"vertex {v}: {batch.Light[v]}");
                Assert.Equal(emission, batch.Emission[v]);
                Assert.Equal(surface.TexCoords[k], batch.TexCoords[v]);
            }
        // Vertices from this index on belong to the mirrored square, which tells the loop below
        // whose triangle it is looking at.
        int firstOfSecond = parts[0].Surface.Positions.Length;
        for (int t = 0; t < batch.Indices.Length; t += 3)
        {
            var (a, b, c) = (batch.Indices[t], batch.Indices[t + 1], batch.Indices[t + 2]);
            // A triangle never joins vertices of two surfaces.
            bool second = a >= firstOfSecond;
            Assert.True((b >= firstOfSecond) == second && (c >= firstOfSecond) == second, $"triangle {t / 3} spans two surfaces");
            // Taken from world positions, so the mirrored square passes only if the merge turned
            // its triangles back.
            var face = Vector3.Cross(batch.Positions[b] - batch.Positions[a], batch.Positions[c] - batch.Positions[a]);
            Assert.True(face.Y > 0, $"triangle {t / 3} of the {(second ? "mirrored" : "plain")} square faces down");
        }
        // The box round both: x from -1 to 6.
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0, 0), batch.Center) < 1e-5f, $"centre {batch.Center}");
        // z from -1 to 1 as well: the sphere round the box reaches its corners.
        Assert.Equal(new Vector2(3.5f, 1).Length(), batch.Radius, 1e-4f);
    }

    [Fact]
    public void UntexturedSurfacesCanCarryTheirEmissionInTheirLight()
    {
        var placement = Matrix4x4.CreateScale(2, 1, 2);
        var surface = Baked(placement);
        var glowing = new BakedBatchPart(surface, placement, new Vector4(0.5f, 1, 0.25f, 1), new Vector3(0.1f, 0.2f, 0.3f));

        var batch = Assert.Single(BakedBatch.Merge([glowing], emissionInLight: true));

        for (int v = 0; v < batch.Light.Length; v++)
        {
            // Emission is added after the light is multiplied by the colour, so the colour does
            // not tint it. The separate emission must then be zero, or it would count twice.
            var whole = surface.Light[v] * new Vector3(0.5f, 1, 0.25f) + new Vector3(0.1f, 0.2f, 0.3f);
            Assert.True(Vector4.Distance(new Vector4(whole, 1), batch.Light[v]) < 1e-6f, $"vertex {v}: {batch.Light[v]}");
            Assert.Equal(Vector3.Zero, batch.Emission[v]);
        }
    }

    [Fact]
    public void SurfacesPastTheSixteenBitLimitGoToAnotherBatchWholeAndInOrder()
    {
        // Each square is cut 32 times per triangle: 1,122 vertices, so 58 of them fill a batch.
        var parts = Enumerable.Range(0, 60).Select(i =>
        {
            // The diagonal is about 56.6 units, which a cell of 1 would cut 57 times, but maxCuts
            // holds it at 32. That gives 33 * 34 / 2 = 561 vertices a triangle.
            var placement = Matrix4x4.CreateScale(40, 1, 40) * Matrix4x4.CreateTranslation(i * 50, 0, 0);
            return new BakedBatchPart(Baked(placement), placement, Vector4.One, Vector3.Zero);
        }).ToArray();
        Assert.Equal(1122, parts[0].Surface.Positions.Length);

        var batches = BakedBatch.Merge(parts);

        // 58 squares make 65,076 vertices; a 59th would make 66,198, more than 16-bit indices can
        // address.
        Assert.Equal([58 * 1122, 2 * 1122], batches.Select(b => b.Positions.Length));
        // Indices count from the start of their own batch, not from the start of the whole merge.
        Assert.All(batches, b => Assert.All(b.Indices, i => Assert.True(i < b.Positions.Length)));
        // The second batch starts with the 59th square.
        Assert.True(Vector3.Distance(Vector3.Transform(parts[58].Surface.Positions[0], parts[58].Placement), batches[1].Positions[0]) < 1e-3f);
        Assert.Empty(BakedBatch.Merge([]));
    }
}
