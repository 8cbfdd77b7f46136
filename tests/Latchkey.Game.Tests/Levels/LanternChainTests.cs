/*
 * Checks the order of the lamp puzzles in the tower and what hangs on it: the crank that lights
 * the lantern, the door lamp and the pursuer. Most tests mark earlier steps as solved through
 * LampPuzzlePlay and then work the one step under test as a player would. The pursuer's tests
 * depend on time, since it holds back for graceSeconds before it may hunt. After a load its rules
 * are fetched anew.
 */
using System.Numerics;
using Latchkey.Engine.Audio;
using Latchkey.Game.Demo;
using Latchkey.Game.Tests.PlayLevels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Levels;

/// <summary>
/// The tower keeps the lamp card's order: the great lantern stays dark until its crank is turned after the oil, the
/// lens and the clockwork; the crank names what is still missing; and the door lamp, which burns the same oil,
/// fails once the oil goes up, which sets the pursuer hunting.
/// </summary>
public sealed class LanternChainTests
{
    private const string Lit = "/Props/Lantern/Lit";
    /// <summary>
    /// The order matters: the tests take the first few entries as the steps already done, so the
    /// next entry is the one the crank must name.
    /// </summary>
    private static readonly string[] LampCardOrder = ["/OilPipes", "/LensRings", "/Clockwork"];
    private static readonly Vector3 ByTheCrank = new(1.6f, 3.05f, 3.0f);

    private static void TurnCrank(DemoGame game)
    {
        // The crank's icon shows only from close by, so the player is put on the gallery and five
        // frames run before the HUD is searched.
        game.PutCharacterAt(ByTheCrank);
        game.Host.RunFrames(5);
        var hud = game.Manager.canvasPlayerInfos!;
        int icon = hud.gameobjectList.IndexOf(game.Object("/LanternCrank/IconPosition"));
        Assert.True(icon >= 0, "the lantern's crank shows no icon from the gallery");
        hud.objrefList[icon].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// With 0 steps done the oil is missing and notice 88 is due; with 1 the lens, notice 89; with
    /// 2 the clockwork, notice 90.
    /// </summary>
    [Theory]
    [InlineData(0, 88)]
    [InlineData(1, 89)]
    [InlineData(2, 90)]
    public void Before_the_lamp_is_ready_the_crank_names_the_first_step_missing_and_the_lantern_stays_dark(int stepsDone, int notice)
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        Assert.False(game.Object(Lit).ActiveInHierarchy, "the lantern burns before anyone lit it");
        foreach (var step in LampCardOrder.Take(stepsDone)) LampPuzzlePlay.MarkSolved(game, step);

        TurnCrank(game);
        Assert.True(NoticeText.Shown(game.Manager, notice), $"no notice {notice} for the missing step");
        Assert.False(game.Object(Lit).ActiveInHierarchy, "the crank lit a lamp that was not ready");
        Assert.False(game.Object("/TheWatcher/Face").ActiveSelf, "the ending began before the lamp was ready");
        // A refused crank must leave the player free to walk, as no ending has begun.
        Assert.True(game.Manager.b_bodyMovement, "a refused crank took the player's legs");

        // Language 1 is French. The crank is turned again six seconds later, so the notice checked
        // comes from a fresh turn.
        game.Manager.currentLanguage = 1;
        TurnCrank(game);
        game.Host.RunSeconds(6);
        TurnCrank(game);
        Assert.True(NoticeText.Shown(game.Manager, notice), "the French notice is missing");
    }

    [Fact]
    public void With_oil_lens_and_clockwork_done_the_crank_lights_the_lantern_plays_the_ending_cue_and_drives_the_pursuer_off()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        foreach (var step in LampCardOrder) LampPuzzlePlay.MarkSolved(game, step);
        TurnCrank(game);
        Assert.True(game.Object(Lit).ActiveInHierarchy, "the crank did not light the lantern");
        Assert.True(game.Object("/Music/EndingCue").GetComponent<SoundSource>()!.IsPlaying, "no ending cue");
        Assert.True(game.Object("/TheWatcher/Face").ActiveSelf, "the watcher did not appear");
        // The pursuer gets up to 1800 frames to go, as it does not vanish in the moment the
        // lantern is lit.
        Assert.True(game.Host.RunUntil(() => !game.Object("/PursuerRound/Pursuer").ActiveSelf, maxFrames: 1800), "the pursuer was not driven off");
    }

    [Fact]
    public void A_lantern_lit_stays_lit_after_a_save_and_a_load()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        // Lights the lantern directly, without the puzzles, so that only the saving of its state
        // is tested.
        game.Object(Lit).GetComponent<isObjectActivated>()!.ActivateObject();
        game.SaveQuitAndLoad(DemoGame.Level2);
        Assert.True(game.Object(Lit).ActiveInHierarchy, "the lit lantern went dark over a load");
    }

    [Fact]
    public void The_clockwork_waits_for_the_lens_as_the_lamp_card_says_and_opens_once_it_is_set()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        // The gear is handed over first, so the unset lens is the only thing left that can keep
        // the clockwork shut.
        LampPuzzlePlay.Give(game, 6);
        game.PutCharacterAt(new Vector3(1.76f, 3.05f, 2.6f));
        game.Host.RunFrames(5);
        CarriedPiecesPlay.Enter(game, "/Clockwork");
        Assert.False(LampPuzzlePlay.IsOpen(game, "/Clockwork"), "the clockwork opened before the lens was set");
        Assert.True(NoticeText.Shown(game.Manager, 91), "the refusal does not name the lamp card's order");
        // The refused view is left before the next try, which then starts as a new entry.
        CarriedPiecesPlay.Leave(game);

        LampPuzzlePlay.MarkSolved(game, "/LensRings");
        CarriedPiecesPlay.Enter(game, "/Clockwork");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Clockwork"), "the clockwork stayed shut with the lens set and the gear held");
    }

    [Fact]
    public void Sending_the_oil_up_puts_the_door_lamp_out_for_good_and_the_pursuer_hunts_from_then_on_below_the_stair()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        var rules = game.Object("/PursuerRound/Pursuer").GetComponent<PursuerRules>()!;
        // Waits one second longer than the grace, so that the burning door lamp is the only thing
        // shown to hold the pursuer back.
        game.Host.RunSeconds(rules.graceSeconds + 1);
        Assert.True(game.Object("/DoorLamp").ActiveInHierarchy);
        Assert.False(rules.IsHunting, "it hunts while the door lamp burns");

        LampPuzzlePlay.Give(game, 21);
        LampPuzzlePlay.Enter(game, "/OilPipes", new Vector3(5.6f, 0, -1.2f));
        // The tiles are picked in this order, 6 and 5 twice each; the first pick goes to
        // /OilPipes/9/Piece.
        foreach (int tile in new[] { 9, 6, 6, 5, 5, 2 }) LampPuzzlePlay.Pick(game, $"/OilPipes/{tile}/Piece", LampPuzzlePlay.Device.Mouse);
        game.Host.RunSeconds(4);
        // An empty navigation list shows that the puzzle view has closed by itself after the
        // solve.
        Assert.Empty(game.Manager.navigationList);
        Assert.False(game.Object("/DoorLamp").ActiveInHierarchy, "the door lamp still burns with the oil sent up");
        game.Host.RunFrames(2);
        Assert.True(rules.IsHunting, "it does not hunt once the door lamp fails");

        // Up on the gallery the player is out of its reach: it neither hunts nor catches there.
        game.PutCharacterAt(new Vector3(1.7f, 3.05f, 2.9f));
        game.Host.RunSeconds(10);
        Assert.False(rules.IsHunting, "it hunts a player on the gallery");
        Assert.False(game.Object("/Canvas_GameOver/Page").ActiveInHierarchy, "caught on the gallery");

        game.SaveQuitAndLoad(DemoGame.Level2);
        Assert.False(game.Object("/DoorLamp").ActiveInHierarchy, "a load lit the door lamp again");
        rules = game.Object("/PursuerRound/Pursuer").GetComponent<PursuerRules>()!;
        // The game was saved on the gallery, where the pursuer never hunts, so the player is
        // brought down first.
        game.PutCharacterAt(new Vector3(2f, 0, -4.5f));
        game.Host.RunSeconds(1);
        Assert.False(rules.IsHunting, "it hunts in the first second after a load");
        // The grace starts again with a load: no hunting after 1 second, hunting by graceSeconds +
        // 1.
        game.Host.RunSeconds(rules.graceSeconds);
        Assert.True(rules.IsHunting, "it no longer hunts after a load with the door lamp out");
    }
}
