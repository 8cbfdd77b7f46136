/*
 * Starts the tower level and checks how `PursuerRules` moves the pursuer and when it reports a
 * catch. `Face` sets where the player stands and looks, which decides whether the pursuer counts
 * as watched, and `WireCatch` hooks a counter to the catch event. The tests then set the lamp and
 * the grace time on the rules themselves and run a number of frames. Positions to compare are read
 * after `Face`, because it runs frames in which the pursuer may still move.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Demo;

namespace Latchkey.Game.Tests.Levels;

/// <summary>The tower's pursuer keeps the rules the letters teach: still while watched, hunting once the light fails, catching on touch.</summary>
public sealed class PursuerRulesTests
{
    /// <summary>
    /// The catch event calls a method by name on a component in the scene, so the counter has to be
    /// a component and not a plain delegate.
    /// </summary>
    private sealed class CatchCounter : Component
    {
        public int caught;

        public void Caught() => caught++;
    }

    private static DemoGame Tower() => DemoGame.StartedAt(2, DemoGame.Level2);

    private static SceneObject Pursuer(DemoGame game) => game.Object("/PursuerRound/Pursuer");

    private static PursuerRules Rules(DemoGame game) => Pursuer(game).GetComponent<PursuerRules>()!;

    /// <summary>Stands the player at a point and turns the view toward, or away from, a target.</summary>
    private static void Face(DemoGame game, Vector3 from, Vector3 target, bool away = false)
    {
        // Yaw 0 looks along +Z, hence the order X, Z: a target straight along +X gives a quarter
        // turn. Looking away adds half a turn.
        var look = target - from;
        var yaw = MathF.Atan2(look.X, look.Z) + (away ? MathF.PI : 0f);
        game.Player.Transform.Position = from;
        game.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        // The camera is read below, so it first gets two frames to follow the body.
        game.Host.RunFrames(2);
        var forward = game.Runtime.Drawing.MainCamera!.Transform.Forward;
        // The left side is true when the camera looks away from the target, and the body is turned
        // if that differs from what was asked. With `away` false and a dot product of -1 it turns;
        // with `away` true and -1 it stays. Height is dropped, so the tilt of the view has no say.
        if (Vector3.Dot(Vector3.Normalize(new Vector3(forward.X, 0, forward.Z)), Vector3.Normalize(new Vector3(look.X, 0, look.Z))) < 0 != away)
        {
            // The head looks down the other axis: turn the body round.
            game.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + MathF.PI);
            game.Host.RunFrames(2);
        }
    }

    /// <summary>
    /// Call this before the frames in which a catch may happen, as the counter starts at 0 and sees
    /// only what comes after.
    /// </summary>
    private static CatchCounter WireCatch(DemoGame game)
    {
        var counter = game.Runtime.CreateObject("CatchCounter").AddComponent<CatchCounter>();
        Rules(game).onCaught.Add(new EditorMethodsList.MethodsList { obj = counter.GameObject, scriptRef = counter, methodInfoName = nameof(CatchCounter.Caught) });
        return counter;
    }

    [Fact]
    public void ItStandsStillWhileWatchedAndWalksOnOnceThePlayerLooksAway()
    {
        using var game = Tower();
        var start = Pursuer(game).Transform.Position;
        // This spot is about 3.5 from the pursuer, so the player is near enough to see it without
        // touching it.
        var stand = start + new Vector3(3.5f, 0, 0.5f);

        Face(game, stand, start);
        // Taken after `Face`, not from `start`, as the pursuer may have walked during the frames
        // that turned the player.
        var held = Pursuer(game).Transform.Position;
        game.Host.RunFrames(90);
        Assert.True(Rules(game).IsWatched, "the pursuer in plain view does not count as watched");
        Assert.True(Vector3.Distance(held, Pursuer(game).Transform.Position) < 0.02f, "it moved while watched");

        Face(game, stand, start, away: true);
        game.Host.RunFrames(90);
        Assert.False(Rules(game).IsWatched);
        Assert.True(Vector3.Distance(held, Pursuer(game).Transform.Position) > 0.5f, "it did not walk on once unwatched");
    }

    [Fact]
    public void OnceTheLightFailsItHuntsAndCatchesTheUnwatchingPlayerOnceButNeverInTheFirstSeconds()
    {
        using var game = Tower();
        var light = game.Object("/DoorLamp");
        var rules = Rules(game);
        // The test assigns the lamp itself, so switching `/DoorLamp` is sure to be what the rules
        // react to.
        rules.lightObject = light;
        var counter = WireCatch(game);
        // A thousand seconds outlast the whole first part, so the grace can't run out during its
        // 60 frames.
        rules.graceSeconds = 1000f;

        // Within the grace after the start: touching it catches nobody, and the dark does not send it hunting.
        light.SetActive(false);
        var pursuer = Pursuer(game).Transform.Position;
        // The player stands 0.6 away with their back turned and the lamp out, so the grace is what
        // must prevent the catch.
        Face(game, pursuer + new Vector3(0.6f, 0, 0), pursuer, away: true);
        game.Host.RunFrames(60);
        Assert.Equal(0, counter.caught);
        Assert.False(rules.IsHunting);

        // Past the grace, lit: it keeps its round while the player stands far off.
        rules.graceSeconds = 0f;
        light.SetActive(true);
        // The far spot keeps the lit round apart from a chance touch, and the turned back keeps
        // watching from holding the pursuer still in the dark.
        var far = new Vector3(3.5f, 0, -4.5f);
        Face(game, far, Pursuer(game).Transform.Position, away: true);
        game.Host.RunFrames(10);
        Assert.False(rules.IsHunting);

        // The light fails: it comes for the player, who is caught once.
        light.SetActive(false);
        // `far` stands in for the player's position, as nothing moves the player after `Face`.
        var before = Vector3.Distance(far, Pursuer(game).Transform.Position);
        game.Host.RunFrames(30);
        Assert.True(rules.IsHunting);
        Assert.True(Vector3.Distance(far, Pursuer(game).Transform.Position) < before - 0.3f, "it did not close in");
        // The loop stops at the first catch or after 900 frames. The 60 frames that follow leave
        // the player where they were caught, so a repeated catch would raise the count to 2.
        for (int i = 0; i < 900 && counter.caught == 0; i++) game.Host.RunFrame();
        game.Host.RunFrames(60);
        Assert.Equal(1, counter.caught);
    }

    /// <summary>The inventory, the diary and a document cover the view: while one is open it waits and catches nobody.</summary>
    [Theory]
    [InlineData("the inventory")]
    [InlineData("the diary")]
    [InlineData("a document")]
    public void WhileAScreenCoversTheViewItWaitsAndCatchesNobody(string screen)
    {
        using var game = Tower();
        var rules = Rules(game);
        // No grace, no light and a turned back are the conditions for a hunt, so an open screen is
        // the one thing left to hold the pursuer.
        rules.graceSeconds = 0f;
        rules.lightObject = game.Object("/DoorLamp");
        rules.lightObject.SetActive(false);
        var counter = WireCatch(game);
        var far = new Vector3(3.5f, 0, -4.5f);
        Face(game, far, Pursuer(game).Transform.Position, away: true);

        if (screen == "the inventory") game.Tap(KeyCode.I);
        else if (screen == "the diary") game.Tap(KeyCode.J);
        else
        {
            var letter = game.Object("/UnsentLetter");
            var button = game.Runtime.CreateObject("ItemButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
            // The document opens through a HUD button, as in `ObjectiveLineTests.Use`, but without
            // the Escape at the end, so it stays open.
            button.SetupButton(letter, letter.GetComponent<TextProperties>()!.managerID, false);
            button.VisualizeGameobject();
        }
        game.Host.RunFrames(30);
        // The position is taken once the screen has had 30 frames to open, since the pursuer may
        // move until then.
        var before = Pursuer(game).Transform.Position;
        game.Host.RunFrames(600);
        Assert.True(Vector3.Distance(before, Pursuer(game).Transform.Position) < 0.02f, $"it moved while {screen} was open");
        Assert.Equal(0, counter.caught);
    }

    [Fact]
    public void DrivenOffItWalksToItsRetreatAndIsGone()
    {
        using var game = Tower();
        Rules(game).F_DriveOff();
        // The walk ends when the pursuer switches itself off; the limit of 1200 frames turns a
        // stuck walk into a failure instead of an endless loop.
        for (int i = 0; i < 1200 && Pursuer(game).ActiveSelf; i++) game.Host.RunFrame();
        Assert.False(Pursuer(game).ActiveSelf, "the pursuer never left");
        // Its last position can still be read while it is inactive, and must lie within 0.5 of the
        // retreat point.
        Assert.True(DemoGame.Near(game.Object("/PursuerRound/Waypoints/Retreat").Transform.Position, Pursuer(game).Transform.Position, 0.5f));
    }
}
