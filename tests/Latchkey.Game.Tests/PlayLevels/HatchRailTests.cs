using System.Numerics;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The guard rail beside the oil cellar's hatch: the hatch it guards stays in sight through it.</summary>
public sealed class HatchRailTests
{
    private const string Lid = "/CellarHatch/Pivot/Lid";

    private static bool LidIconShows(DemoGame game)
    {
        var hud = game.Manager.canvasPlayerInfos!;
        int index = hud.gameobjectList.IndexOf(game.Object(Lid));
        return index >= 0 && hud.objVisible[index];
    }

    [Theory]
    // Beside the hatch the line to the lid crosses the rail; from the front nothing stands in the way.
    [InlineData(3.6f, -3.4f, 0f, 1, true)]
    [InlineData(3.6f, -3.4f, 0f, 2, false)]
    [InlineData(2.2f, -1.8f, 90f, 2, true)]
    public void The_hatch_shows_its_icon_through_its_own_rail_and_a_rail_of_another_number_hides_it(
        float x, float z, float yaw, int railNumber, bool shows)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        foreach (var side in new[] { "SideLeft", "SideRight" })
            game.Object("/CellarHatchRail/" + side).GetComponent<_OrderInLayer>()!.intOrderInLayer = railNumber;
        DoorsPlayTests.StandAt(game, new Vector3(x, 0, z), yaw);
        Assert.Equal(shows, LidIconShows(game));
    }

    [Fact]
    public void Seen_through_the_rail_the_hatch_lifts_and_the_rail_keeps_the_player_out_of_the_hole()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        DoorsPlayTests.StandAt(game, new Vector3(3.6f, 0, -3.4f), 0);
        DoorsPlayTests.UseIcon(game, Lid);
        game.Host.RunSeconds(2);
        Assert.True(game.Object("/CellarHatch").GetComponent<objTranslateRotate>()!.b_objStateOpen);

        // Walking straight at the open hole from the side, the player stops at the rail.
        game.Runtime.Input.Press(Latchkey.Engine.Input.KeyCode.W);
        game.Host.RunSeconds(2);
        game.Runtime.Input.Release(Latchkey.Engine.Input.KeyCode.W);
        float reached = game.Player.Transform.Position.Z;
        Assert.InRange(reached, -3.0f, -2.6f);
    }
}
