/*
 * Plays the gear puzzle from outside: a new game is walked to the second level, wheels are moved
 * with Carry, and the result is read both from where the wheels stand and from the state held by
 * GearsPuzzle. OnTheGallery has to run before Enter, because it supplies the inventory, the solved
 * lens puzzle and the position the puzzle is entered from. Two tests also save and reload, then
 * look objects up again by path, so they check what the save restored and not what was left in
 * memory.
 */
using System.Numerics;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.CarriedPiecesPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The lamp's clockwork on the lighthouse gallery, played as a player would with the keeper's brass gear.</summary>
public sealed class ClockworkTests
{
    private const string Clockwork = "/Clockwork";
    /// <summary>
    /// Wheel and axle numbers run from 0 to 5 and match when a wheel fits: 0 and 1 are fixed, 2 to
    /// 4 are carried by the tests, and 5 is the decoy.
    /// </summary>
    private static string Body(int wheel) => $"{Clockwork}/Board/Wheel{wheel}/Body";
    private static string Pivot(int axle) => $"{Clockwork}/Board/Axle{axle}/Pivot";
    private static GearsPuzzle Gears(DemoGame game) => game.Object(Clockwork).GetComponent<GearsPuzzle>()!;

    /// <summary>A new game walked through to the lighthouse, standing on the gallery in front of the clockwork.</summary>
    private static DemoGame OnTheGallery(bool withTheBrassGear)
    {
        var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        if (withTheBrassGear)
        {
            // The item number and its visible flag go into two separate lists, so both must grow
            // together to keep their indexes in step.
            game.Manager.currentPlayerInventoryList.Add(6);
            game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        }
        // The lamp card's order: the lens is set before the clockwork.
        LampPuzzlePlay.MarkSolved(game, "/LensRings");
        game.PutCharacterAt(new Vector3(1.76f, 3.05f, 2.6f));
        game.Host.RunFrames(5);
        return game;
    }

    [Fact]
    public void Without_the_brass_gear_the_clockwork_stays_shut_and_says_what_it_lacks()
    {
        using var game = OnTheGallery(withTheBrassGear: false);
        Enter(game, Clockwork);
        // Entering is tried in full; the refusal shows as the flag staying false and the clockwork
        // being listed in the info UI.
        Assert.False(game.Object(Clockwork).GetComponent<conditionsToAccessThePuzzle>()!.b_PuzzleIsActivated);
        Assert.Contains(game.Object(Clockwork), game.Manager.canvasPlayerInfos!._infoUI!.listRefGameObject);
    }

    [Fact]
    public void Every_loose_wheel_carried_to_its_axle_sets_the_lamp_going_and_opens_the_gate_for_good()
    {
        using var game = OnTheGallery(withTheBrassGear: true);
        Enter(game, Clockwork);
        Assert.True(game.Object(Clockwork).GetComponent<conditionsToAccessThePuzzle>()!.b_PuzzleIsActivated, "the clockwork did not open");

        // The blackened decoy fits no pin, and a great wheel on the brass wheel's axle touches the great wheel beside it.
        Carry(game, Body(5), Pivot(5));
        Assert.True(AtHome(game, Body(5)), "decoy sent home");
        Carry(game, Body(3), Pivot(2));
        Assert.True(AtHome(game, Body(3)), "great wheel refused where it touches its neighbour");

        Carry(game, Body(2), Pivot(2));
        Carry(game, Body(3), Pivot(3));
        // Two of the three loose wheels are on here, so this guards against the puzzle being
        // solved before axle 4 is filled.
        Assert.False(Gears(game).b_PuzzleSolved);
        Carry(game, Body(4), Pivot(4));
        Assert.True(Gears(game).b_PuzzleSolved, "solved with every axle filled");

        // The solved flag is already true, but the screen closing, the mechanism swap and the gate
        // are checked only after four seconds of play.
        game.Host.RunSeconds(4f);
        Assert.Empty(game.Manager.navigationList);
        Assert.True(game.Object(Clockwork + "/Mechanism/Running").ActiveSelf, "the governor spins");
        Assert.False(game.Object(Clockwork + "/Mechanism/Still").ActiveSelf);
        Assert.True(game.Object("/GalleryGate/Gate").GetComponent<objTranslateRotate>()!.b_objStateOpen, "the gate opened");

        game.SaveQuitAndLoad(DemoGame.Level2);
        Assert.True(Gears(game).b_PuzzleSolved);
        Assert.True(Stands(game, Body(2), Pivot(2)) && Stands(game, Body(3), Pivot(3)) && Stands(game, Body(4), Pivot(4)));
        Assert.True(game.Object(Clockwork + "/Mechanism/Running").ActiveSelf);
        Assert.Empty(Gears(game).gearAssociatedToAxisWhenGameSolvedNeedToRotate);
        Assert.True(game.Object("/GalleryGate/Gate").GetComponent<objTranslateRotate>()!.b_objStateOpen);
    }

    [Fact]
    public void A_board_saved_half_done_comes_back_with_the_fitting_wheel_on_and_the_misplaced_one_in_the_tray()
    {
        using var game = OnTheGallery(withTheBrassGear: true);
        Enter(game, Clockwork);
        Carry(game, Body(4), Pivot(4));
        // The brass wheel on a great wheel's axle stays there without counting.
        Carry(game, Body(2), Pivot(3));
        Assert.True(Stands(game, Body(2), Pivot(3)), "the brass wheel stays on the great wheel's axle");
        Leave(game);
        // The index is the axle and the value the wheel on it, with -1 for none: axle 3 holds
        // wheel 2, axle 4 holds wheel 4, and axles 2 and 5 are empty.
        Assert.Equal([0, 1, -1, 2, 4, -1], Gears(game).inGameGearsPositionList);
        // Here an axle is true only with its fitting wheel, so axle 3 is false although wheel 2
        // stands on it. After the load that wheel goes home, while wheel 4 stays.
        Assert.Equal([true, true, false, false, true, false], Gears(game).inGameAxis);

        game.SaveQuitAndLoad(DemoGame.Level2);
        Assert.True(Stands(game, Body(4), Pivot(4)), "the fitting wheel is back on its axle");
        Assert.True(AtHome(game, Body(2)), "the misplaced wheel is back in the tray");
        Assert.True(Stands(game, Body(0), Pivot(0)) && Stands(game, Body(1), Pivot(1)), "the fixed wheels stay");
        Assert.False(Gears(game).b_PuzzleSolved);
    }
}
