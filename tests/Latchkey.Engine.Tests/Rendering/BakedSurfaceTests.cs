/*
 * Checks the light computed for a point and the baking of that light into a mesh's vertices.
 * BakedLightSource.Diffuse is first tested against values worked out by hand, and the baking tests
 * then use it as the reference for the light that BakedSurface.Bake stores. The remaining tests
 * cover how finely triangles are cut, which inputs give null, meshes without indices, and the
 * sharing of corners between uncut triangles. Baked positions stay in the space of the source
 * mesh, so the tests apply the placement themselves before they compare light.
 */
using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class BakedSurfaceTests
{
    private static readonly Vector3 Ambient = new(0.2f, 0.2f, 0.3f);

    // A unit square on the XZ plane facing +Y, as two triangles sharing a diagonal.
    private static readonly Vector3[] Square = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)];
    private static readonly Vector3[] Up = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
    private static readonly Vector2[] Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    /// <summary>
    /// Both triangles have a cross product along +Y in mesh space, which the winding check on the
    /// cut pieces relies on.
    /// </summary>
    private static readonly ushort[] Triangles = [0, 2, 1, 0, 3, 2];

    /// <summary>
    /// A light's first value tells a point light, whose vector is a position, from a directional
    /// one, whose vector is the way the light travels. Direction (0.866, -0.5, 0) against a normal
    /// of +Y therefore gives a factor of 0.5. In the last row the lamp is 1 unit away with range 2
    /// and adds 0.25, which with the other light's 0.1 brings ambient red from 0.2 to 0.55.
    /// </summary>
    public static TheoryData<string, BakedLightSource[], Vector3, Vector3> LitPoints => new()
    {
        { "a point light straight above, at half its range: a quarter of its colour",
            [new(true, new Vector3(0, 2, 0), new Vector3(1, 0.5f, 0), 4)], Vector3.Zero, Ambient + new Vector3(0.25f, 0.125f, 0) },
        { "a point light past its range adds nothing",
            [new(true, new Vector3(0, 5, 0), Vector3.One, 4)], Vector3.Zero, Ambient },
        { "a point light under the surface adds nothing",
            [new(true, new Vector3(0, -1, 0), Vector3.One, 4)], Vector3.Zero, Ambient },
        { "a directional light at 60 degrees gives half its colour",
            [new(false, Vector3.Normalize(new Vector3(MathF.Sqrt(3), -1, 0)), Vector3.One, 10)], Vector3.Zero, Ambient + new Vector3(0.5f) },
        { "a directional light shining upwards adds nothing",
            [new(false, Vector3.UnitY, Vector3.One, 10)], Vector3.Zero, Ambient },
        { "two lights add up",
            [new(false, -Vector3.UnitY, new Vector3(0.1f), 10), new(true, new Vector3(3, 1, 0), Vector3.One, 2)], new Vector3(3, 0, 0),
            Ambient + new Vector3(0.1f) + new Vector3(0.25f) },
    };

    [Theory]
    [MemberData(nameof(LitPoints))]
    public void TheDiffuseLightOfAPointFacingUpFollowsTheSurfaceShader(string because, BakedLightSource[] lights, Vector3 at, Vector3 expected)
    {
        // Calls the light function directly with a fixed normal, so a failure here points at the
        // light formula and not at the cutting or the transforms.
        var light = BakedLightSource.Diffuse(Ambient, lights, at, Vector3.UnitY);
        Assert.True(Vector3.Distance(expected, light) < 1e-4f, $"{because}: {light} instead of {expected}");
    }

    [Fact]
    public void ABakedSquareIsCutFinerThanItsCellKeepsItsWindingAndCarriesTheLightOfEveryVertex()
    {
        // Four units wide, turned a quarter round Z so it faces -X, and moved; the light sits in front of it and
        // reaches part of it only.
        var placement = Matrix4x4.CreateScale(4, 1, 4) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(2, 1, 0);
        // The lamp is 1.5 units from the plane, so its range of 3 covers a circle of radius 2.6
        // there. The corner at y = -1, z = 2 lies 3.5 from the circle's centre and stays dark.
        BakedLightSource[] lights = [new(true, new Vector3(0.5f, 1.5f, -0.5f), new Vector3(1, 0.8f, 0.6f), 3)];
        var baked = BakedSurface.Bake(Square, Up, Uvs, Triangles, placement, Ambient, lights, cell: 1f)!;

        // Each triangle's longest edge is the diagonal, 5.66 units: cut 6 times, 28 vertices and 36 triangles each.
        Assert.Equal(2 * 28, baked.Positions.Length);
        Assert.Equal(2 * 36 * 3, baked.Indices.Length);
        // Normals need the inverse transpose, because the placement scales unevenly and would tilt
        // normals that are not along an axis.
        var normalMatrix = Matrix4x4.Transpose(Matrix4x4.Invert(placement, out var inverse) ? inverse : default);
        for (int v = 0; v < baked.Positions.Length; v++)
        {
            var world = Vector3.Transform(baked.Positions[v], placement);
            var normal = Vector3.Normalize(Vector3.TransformNormal(baked.Normals[v], normalMatrix));
            // Worked out in world space, because that is where the lights are given.
            var expected = BakedLightSource.Diffuse(Ambient, lights, world, normal);
            Assert.True(Vector3.Distance(expected, baked.Light[v]) < 1e-4f, $"vertex {v} at {world}: {baked.Light[v]} instead of {expected}");
            // The texture coordinates follow the position across the square, as on the source mesh.
            Assert.True(Vector2.Distance(new Vector2(baked.Positions[v].X + 0.5f, baked.Positions[v].Z + 0.5f), baked.TexCoords[v]) < 1e-5f);
        }
        // Together with the next check this proves that the lamp lights some vertices and misses
        // others. Without the pair, the loop above could pass on a surface that is evenly lit or
        // wholly dark.
        Assert.Contains(baked.Light, l => l.X > Ambient.X + 0.1f);
        Assert.Contains(baked.Light, l => l == Ambient);
        for (int t = 0; t < baked.Indices.Length; t += 3)
        {
            var (a, b, c) = (baked.Positions[baked.Indices[t]], baked.Positions[baked.Indices[t + 1]], baked.Positions[baked.Indices[t + 2]]);
            // Measured in mesh space, where up is still +Y, although the placed square faces -X.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-6f, $"triangle {t / 3} is degenerate");
            // The source triangles wind so their cross product points up; every piece keeps that.
            Assert.True(face.Y > 0, $"triangle {t / 3} is wound the other way");
        }
    }

    /// <summary>
    /// These inputs must give null and not an exception, so a caller can tell from the result alone
    /// that there is no baked surface.
    /// </summary>
    [Theory]
    [InlineData("a flat placement cannot be inverted", 0f, 1f)]
    [InlineData("a cell of zero", 1f, 0f)]
    [InlineData("a cell that is not a number", 1f, float.NaN)]
    [InlineData("more vertices than 16-bit indices reach", 100000f, 1f)]
    public void AMeshThatCannotBeBakedGivesNothing(string because, float scale, float cell)
    {
        var placement = Matrix4x4.CreateScale(scale, 1, scale);
        // Repeats the two triangles 3,000 times, 6,000 triangles in all. With edges of 100,000
        // units and a cell of 1, their cut vertices pass the 16-bit limit.
        var many = Enumerable.Repeat(Triangles, 3000).SelectMany(t => t).ToArray();
        var baked = BakedSurface.Bake(Square, Up, Uvs, scale > 1000 ? many : Triangles, placement, Ambient, [], cell);
        Assert.True(baked == null, because);
    }

    [Fact]
    public void VerticesWithoutIndicesAreTakenThreeByThree()
    {
        // Corners 0, 2, 1 are the square's first triangle written out, so it keeps facing up.
        Vector3[] corners = [Square[0], Square[2], Square[1]];
        // The longest edge is 1.41, well under the cell of 10, so the triangle stays whole and its
        // corners come back unchanged. The empty texture coordinates are accepted too.
        var baked = BakedSurface.Bake(corners, Up, [], [], Matrix4x4.Identity, Ambient, [], cell: 10f)!;
        Assert.Equal(corners, baked.Positions);
        Assert.Equal(new ushort[] { 0, 1, 2 }, baked.Indices);
        Assert.All(baked.Light, l => Assert.Equal(Ambient, l));
    }

    /// <summary>
    /// The last value is the number of cuts expected per triangle once a tolerance is given. The
    /// diagonal is 11.3 units, which a cell of 1.2 would cut 10 times, so it is maxCuts that holds
    /// the full number at 7.
    /// </summary>
    public static TheoryData<string, BakedLightSource[], int> CutsWithATolerance => new()
    {
        // A square 8 units wide: cut 7 times per triangle at the 1.2 cell.
        { "lit by a directional light only, its light is the same all over: no cuts", [new(false, -Vector3.UnitY, Vector3.One, 10)], 1 },
        { "a point light far out of reach adds nothing anywhere: no cuts", [new(true, new Vector3(0, 30, 0), Vector3.One, 5)], 1 },
        { "a point light just above its middle: the light changes fast, every cut stays", [new(true, new Vector3(0, 0.5f, 0), Vector3.One, 3)], 7 },
    };

    [Theory]
    [MemberData(nameof(CutsWithATolerance))]
    public void WithAToleranceASurfaceIsCutOnlyAsFinelyAsItsLightNeedsAndItsLightStaysTrue(string because, BakedLightSource[] lights, int cuts)
    {
        var placement = Matrix4x4.CreateScale(8, 1, 8);
        // Baked with the same settings but no tolerance, so any drop in the number of cuts comes
        // from the tolerance alone.
        var fine = BakedSurface.Bake(Square, Up, Uvs, Triangles, placement, Ambient, lights, cell: 1.2f, maxCuts: 7)!;
        // The tolerance is about 0.0059 in the units of the light.
        var baked = BakedSurface.Bake(Square, Up, Uvs, Triangles, placement, Ambient, lights, cell: 1.2f, maxCuts: 7, tolerance: 1.5f / 255)!;

        // Two triangles with cuts * cuts pieces of three indices each: 6 indices when left whole,
        // 294 at 7 cuts.
        Assert.True(2 * 3 * cuts * cuts == baked.Indices.Length, $"{because}: {baked.Indices.Length / 3} triangles");
        Assert.Equal(2 * 3 * 7 * 7, fine.Indices.Length);
        for (int v = 0; v < baked.Positions.Length; v++)
        {
            // The placement stretches only X and Z, so the normal stays +Y and needs no transform.
            var expected = BakedLightSource.Diffuse(Ambient, lights, Vector3.Transform(baked.Positions[v], placement), Vector3.UnitY);
            Assert.True(Vector3.Distance(expected, baked.Light[v]) < 1e-4f, $"{because}: vertex {v}");
        }
    }

    [Fact]
    public void TrianglesLeftWholeShareTheCornersTheyMeetAtSoASphereKeepsItsVertexCount()
    {
        // The square's two triangles given as six separate corners, as generated spheres come: baked whole, they
        // meet at the two corners of their diagonal.
        Vector3[] corners = [Square[0], Square[2], Square[1], Square[0], Square[3], Square[2]];
        Vector2[] uvs = [Uvs[0], Uvs[2], Uvs[1], Uvs[0], Uvs[3], Uvs[2]];
        // The normals are extended to six, one per corner. Corners 0 and 2 of the square appear
        // twice with the same position, normal and texture coordinate, so six corners can become
        // four vertices.
        var baked = BakedSurface.Bake(corners, [.. Up, .. Up[..2]], uvs, [], Matrix4x4.Identity, Ambient, [], cell: 10f)!;

        Assert.Equal(4, baked.Positions.Length);
        Assert.Equal(6, baked.Indices.Length);
        // Sharing vertices may renumber them, but index i must still lead to source corner i,
        // which keeps the order and winding of the triangles.
        for (int i = 0; i < 6; i++) Assert.Equal(corners[i], baked.Positions[baked.Indices[i]]);
        Assert.Equal(uvs, baked.Indices.Select(i => baked.TexCoords[i]));
    }
}
