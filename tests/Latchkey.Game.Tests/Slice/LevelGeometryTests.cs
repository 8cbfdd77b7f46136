using System.Numerics;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Slice;

/// <summary>
/// The drawn geometry of both levels: no two boxes show faces in one plane where a player can see them (they would
/// flicker), and everything a player could walk into large enough to fill the view is solid.
/// </summary>
public sealed class LevelGeometryTests
{
    // The highest eye a player reaches (the tower's gallery, 3 m up) looks at no up-facing face above this.
    private const float HighestSeenTop = 5f;

    // The player's capsule.
    private const float PlayerRadius = 0.35f;

    public static TheoryData<int, string> Levels() => new() { { 1, DemoGame.Level1 }, { 2, DemoGame.Level2 } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_two_drawn_boxes_share_a_visible_face_plane(int index, string level)
    {
        using var game = DemoGame.StartedAt(index, level);
        var meshes = LevelGeometry.DrawnMeshes(game.Runtime).Where(mesh => mesh.Shape == MeshShape.Box).ToList();
        var faces = meshes.SelectMany(LevelGeometry.Faces).ToList();
        var fights = new List<string>();
        for (int i = 0; i < faces.Count; i++)
            for (int j = i + 1; j < faces.Count; j++)
            {
                var (f, g) = (faces[i], faces[j]);
                if (f.Path == g.Path || !LevelGeometry.Fight(f, g)) continue;
                var patch = LevelGeometry.SharedPatchMiddle(f, g) + f.Normal * 2e-3f;
                bool onTheFloor = f.Normal.Y < -0.99f && patch.Y <= 0.01f;
                bool aboveEveryEye = f.Normal.Y > 0.99f && patch.Y > HighestSeenTop;
                bool buried = meshes.Any(mesh => mesh.GameObject.Path != f.Path && mesh.GameObject.Path != g.Path && LevelGeometry.Inside(mesh, patch));
                if (!onTheFloor && !aboveEveryEye && !buried) fights.Add($"{f.Path} and {g.Path} facing {f.Normal} at {patch}");
            }
        Assert.True(fights.Count == 0, string.Join("\n", fights));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Everything_drawn_within_reach_that_could_fill_the_view_is_solid(int index, string level)
    {
        using var game = DemoGame.StartedAt(index, level);
        var physics = game.Runtime.Physics;
        bool WithinReach(MeshRenderer mesh)
        {
            var centre = mesh.Transform.Position;
            float halfHeight = MathF.Abs(mesh.Size.Y * mesh.Transform.LossyScale.Y) / 2;
            // Parts set into or against a wall or a floor, which the player cannot stand in, and things hung higher above what is under them than a player stands, are out of reach.
            if (physics.CheckSphere(centre, PlayerRadius, triggers: Latchkey.Engine.Physics.QueryTriggerInteraction.Ignore)) return false;
            if (!physics.Raycast(centre, -Vector3.UnitY, out var below, 50f, triggers: Latchkey.Engine.Physics.QueryTriggerInteraction.Ignore)) return false;
            return below.Distance - halfHeight < 1.8f;
        }
        var loose = LevelGeometry.DrawnMeshes(game.Runtime)
            .Where(mesh => (mesh.Size * mesh.Transform.LossyScale).Length() >= 0.5f && !LevelGeometry.HasCollider(mesh.GameObject) && WithinReach(mesh))
            .Select(mesh => mesh.GameObject.Path);
        Assert.Empty(loose.ToArray());
    }
}
