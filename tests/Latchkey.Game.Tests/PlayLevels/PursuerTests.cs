/*
 * Runs level 2 afresh for each test and judges the pursuer by its transform: how far it gets in a
 * second, and how near it comes to a player who stands still. The first test opens the gauge's
 * view through its HUD icon and leaves it with Escape, while the second only lets frames pass.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The tower's pursuer and the one focus view of level 2, the pressure gauge on the column.</summary>
public sealed class PursuerTests
{
    [Fact]
    public void Looking_closely_at_the_gauge_holds_the_pursuer_until_the_view_is_back()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var pursuer = game.Object("/PursuerRound/Pursuer").Transform;
        // Measures the straight distance between start and end, and each call moves the play on by
        // that many seconds.
        float Moved(float seconds)
        {
            var before = pursuer.Position;
            game.Host.RunSeconds(seconds);
            return Vector3.Distance(before, pursuer.Position);
        }
        game.PutCharacterAt(new Vector3(0, 0, -3));
        game.Host.RunFrames(5);
        var gm = game.Manager;
        var hud = gm.canvasPlayerInfos!;
        // One index serves gameobjectList, objVisible and objrefList, so the three must stay in
        // step; a missing icon gives -1 and fails below before it is used.
        int icon = hud.gameobjectList.IndexOf(game.Object("/GaugeFocus/IconPosition"));
        Assert.True(icon >= 0 && hud.objVisible[icon], "the gauge shows no icon from the arrival side");

        hud.objrefList[icon].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunSeconds(1);
        Assert.Equal(gm.currentFeedback!.r_Title(gm.currentLanguage, 5), hud.txt3DViewer!.Text);
        Assert.Equal(0, Moved(1));

        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunSeconds(1);
        Assert.True(Moved(1) > 0.5f);
    }

    [Fact]
    public void The_pursuer_has_a_body_the_player_cannot_walk_into()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var pursuer = game.Object("/PursuerRound/Pursuer").Transform;
        // Stand on its round, between its first two waypoints, and let it come.
        game.PutCharacterAt(new Vector3(-4.5f, 0, -0.5f));
        float closest = float.MaxValue;
        for (int frame = 0; frame < 300; frame++)
        {
            // Height is left out, and the smallest distance is kept, so even one frame of overlap
            // counts.
            game.Host.RunFrame();
            var apart = pursuer.Position - game.Player.Transform.Position;
            closest = MathF.Min(closest, new Vector2(apart.X, apart.Z).Length());
        }
        Assert.True(closest > 0.6f, $"the pursuer came within {closest} m of the player's centre");
    }
}
