/*
 * Plays one DemoGame from the title to the end screen and back through pad input, in a single test
 * whose stages hand items and opened doors on to one another. PadOnlyPlay supplies the walking,
 * pressing, choosing and cursor work, and CursorPlay steps through the keypad and the levers. A
 * StepRecording made before the first press collects both the named steps and the input. At the
 * end the recorded lines are searched for anything that did not come from the pad, and only a
 * clean play is passed on for writing.
 */
using System.Numerics;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.PadOnlyPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// The whole chapter played with a gamepad alone, as named steps: the menus with the d-pad and A, walking and looking
/// with the sticks, the goal read in the diary (X), a document's page turned and the clues opened beside a puzzle with
/// the left stick's cursor, puzzles with that cursor or stepped by the d-pad, the pause menu on B. Written down, the play is the replay the window plays
/// (tests/Latchkey.EndToEnd.Tests/ChapterByPad.replay): with LATCHKEY_PAD_CHAPTER_REPLAY set to a path, the run
/// writes it there, each step's start a "# step TIME NAME" line.
/// </summary>
public sealed class ChapterByPadTests
{
    /// <summary>
    /// Null until the test creates it, so Step may be called only after that.
    /// </summary>
    private StepRecording? _recording;

    private void Step(string name) => _recording!.Step(name);

    /// <summary>
    /// Reads the text off the goal line's own UI object, so it sees what is put before the player
    /// and not a stored state.
    /// </summary>
    private static string Goal(DemoGame game) => game.Object(ObjectiveLine.LinePath).GetComponent<Latchkey.Engine.UI.UiText>()!.Text;

    /// <summary>A point on a button of the HUD the pad's cursor can reach: it keeps out of the screen's bottom strip.</summary>
    private static Vector2 HudButton(DemoGame game, string path)
    {
        // Takes the middle of the width but a third of the height, in from the rect's Y: a rect at
        // (100, 600) sized 60 by 30 gives (130, 610).
        var rect = game.Runtime.Find($"/Canvas_PlayerInfos/{path}")!.GetComponent<Latchkey.Engine.UI.UiRect>()!.GetScreenRect();
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 3);
    }

    /// <summary>
    /// Gives the plain centre of a button on the document reader. The lookup is not checked for
    /// null, so the button must exist when this is called.
    /// </summary>
    private static Vector2 ReaderButton(DemoGame game, string name)
    {
        var rect = game.Runtime.Find($"/Game_ObjectReaderConnect/Game_ObjectReader/Paper/{name}")!.GetComponent<Latchkey.Engine.UI.UiRect>()!.GetScreenRect();
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>
    /// B opens and closes the pause menu here, but it also closes documents and clues, so this must
    /// be called unpaused and with no other screen open.
    /// </summary>
    private static void SaveFromThePauseMenu(DemoGame game)
    {
        // A player waits for a puzzle's view to glide back before pausing.
        game.Host.RunSeconds(3);
        Press(game, B, 0.2f);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save").ActiveInHierarchy, $"the pause menu did not open (pages {string.Join(",", game.Manager.navigationList)})");
        Choose(game, "/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save");
        Assert.True(game.Host.RunUntil(() => game.Saves.b_saveProcessFinished, maxFrames: 600), "the save did not finish");
        game.Host.RunFrames(30);
        // Pressed only while the game is still paused, because another B would open the menu
        // again.
        if (game.Manager.b_Ingame_Pause) Press(game, B, 0.5f);
        Assert.False(game.Manager.b_Ingame_Pause, "the pause menu stayed open");
    }

    [Fact]
    public void The_chapter_can_be_played_to_its_end_with_a_gamepad_alone()
    {
        using var game = new DemoGame();
        // Created before the first press, so the menus are recorded too.
        _recording = new StepRecording(game);
        var recorder = _recording.Recorder;
        var m = game.Manager;

        Step("title, new game");
        game.Host.RunFrames(10);
        Choose(game, "/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame");
        Choose(game, "/Canvas_MainMenu/NewGameMenu/Slots/Btn_Slot0");
        game.Settle(DemoGame.Level1);
        // Presses made before both flags are set could fall on the opening screen, so the play
        // waits for input and movement together.
        Assert.True(game.Host.RunUntil(() => m.b_InputIsActivated && m.b_bodyMovement, maxFrames: 900), "the opening screen did not end");
        // The controls card turns to the pad's lines at the first press, and goes at the next.
        Press(game, RightShoulder, 0.2f);
        Press(game, RightShoulder, 0.2f);
        // Checked before the play goes further, because the rest relies on the game having
        // switched to the pad.
        Assert.True(m.b_Joystick, "the game is not on the pad");

        Press(game, X, 0.5f);
        // The step is named after the press, so its time falls where the diary is already open.
        // The clues, the letter's second page and the lit lantern are marked the same way.
        Step("the goal in the diary");
        game.Host.RunSeconds(0.5f);
        Assert.True(m.IsTopScreen(ScreenNames.Diary), $"X did not open the diary (screens {string.Join(",", m.navigationList)})");
        // Only the beginning of the goal is compared, which leaves the rest of the sentence free
        // to change.
        Assert.StartsWith("Goal: find out where the keeper has gone", Goal(game));
        Press(game, B);
        // An empty list means no screen is left open, which the next walk counts on.
        Assert.Empty(m.navigationList);

        Step("the keeper's letter");
        WalkTo(game, game.Object("/KeepersLetter").Transform.Position + new Vector3(0, 0, -1.2f));
        Use(game, "/KeepersLetter");
        Assert.Contains(1, m.currentPlayerDiaryList);
        Press(game, B);
        Assert.Empty(m.navigationList);

        Step("the strongbox");
        WalkTo(game, new Vector3(7.0f, 0, -5.77f));
        Use(game, "/Strongbox/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Strongbox"), "the strongbox did not open to the eye");
        // The button is reached with the cursor and then pressed with A, as a player would, and
        // not called directly.
        CursorTo(game, HudButton(game, "Grp_InfoPuzzle/btn_Clue"));
        Press(game, A, 0.5f);
        Step("the strongbox's clues");
        Assert.True(m.IsTopScreen(ScreenNames.Clue), $"A on the Clues button did not open them (screens {string.Join(",", m.navigationList)})");
        game.Host.RunSeconds(1);
        Press(game, B, 0.5f);
        // One B must close the clues and no more: the puzzle's focus screen has to be on top
        // again, or the keypad could not be used.
        Assert.True(m.IsTopScreen(ScreenNames.Focus), "B did not close the clues");
        // The keypad by the d-pad, stepping from key to key; the other puzzles by the left stick's cursor.
        foreach (char digit in "1887") CursorPlay.PressPiece(game, $"/Strongbox/{digit}", CursorPlay.Device.Pad);
        game.Host.RunSeconds(3);
        // The solved flag is read before the gear is used, so a wrong code is not mistaken for a
        // gear out of reach.
        Assert.True(StrongboxTests.Keypad(game).b_PuzzleSolved, "the year did not open the strongbox");
        Use(game, "/Strongbox/BrassGear");
        Press(game, B);
        Assert.Contains(6, m.currentPlayerInventoryList);

        Step("the signal chest");
        WalkTo(game, new Vector3(-1.5f, 0, -6.4f));
        Use(game, "/SignalChest/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/SignalChest"), "the chest did not open to the eye");
        // This Carry is the pad's, from the static import, and not the mouse one in
        // CarriedPiecesPlay; the pairs of tile and slot are the same as in the mouse play.
        foreach (var (tile, slot) in new[] { (3, 0), (5, 2), (0, 3), (2, 5) })
            Carry(game, $"/SignalChest/Board/Tile{tile}/Body", $"/SignalChest/Board/Slot{slot}/Pivot");
        game.Host.RunSeconds(3);
        Use(game, "/SignalChest/ClockworkNote");
        Press(game, B);
        Assert.Contains(28, m.currentPlayerDiaryList);

        Step("the old coin");
        WalkTo(game, new Vector3(-6.2f, 0, 1.5f));
        Use(game, "/OldCoin");
        Press(game, B);
        Assert.Contains(1, m.currentPlayerInventoryList);

        Step("the picture panel");
        WalkTo(game, new Vector3(-7.7f, 0, 3.2f));
        Use(game, "/PicturePanel/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/PicturePanel"), "the panel did not open to the eye");
        var panel = game.Object("/PicturePanel").GetComponent<SlidingPuzzle>()!;
        // The solution comes from the same solver as in the mouse play, fed with the tiles'
        // present positions; only the way of picking a tile differs.
        foreach (int tile in LampPuzzlePlay.SlidesToSolve(panel.positionList, panel._Raw, panel._Column))
            Pick(game, $"/PicturePanel/Board/Tile{tile}/{tile}");
        game.Host.RunSeconds(3);
        Use(game, "/PicturePanel/ValveWheel");
        Press(game, B);
        Use(game, "/PicturePanel/LeverCard");
        Press(game, B);
        // The valve wheel, 21, is checked here; the lever card shows itself later, when the
        // cupboard opens.
        Assert.Contains(21, m.currentPlayerInventoryList);

        Step("the brass key");
        WalkTo(game, new Vector3(-4.4f, 0, -2.9f));
        Use(game, "/BrassKey");
        Press(game, B);
        Assert.Contains(0, m.currentPlayerInventoryList);

        Step("saved from the pause menu");
        SaveFromThePauseMenu(game);

        Step("the lighthouse door");
        WalkTo(game, new Vector3(6.0f, 0, 5f));
        Use(game, "/LighthouseDoor/Pivot/Leaf", 2.5f);
        Assert.True(game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!.b_objStateOpen, "the key did not open the door");
        var threshold = game.Object("/DoorToLevel2/Threshold").Transform.Position;
        // The scene's name is the stop condition, and the target one unit past the threshold keeps
        // the character walking until the load happens.
        WalkUntil(game, () => game.Runtime.Scenes.ActiveScene.Name != DemoGame.Level1, new Vector3(threshold.X + 1, 0, threshold.Z), new Vector3(7.4f, 0, 5f));
        game.Settle(DemoGame.Level2);

        Step("the unsent letter");
        WalkTo(game, new Vector3(-1.3f, 0, -4.2f));
        Use(game, "/UnsentLetter");
        // Its second page holds the figure's rules: the cursor and A turn to it.
        CursorTo(game, ReaderButton(game, "btn_NextPage"));
        Press(game, A, 0.5f);
        Step("the unsent letter's second page");
        // Pages count from zero, so 1 is the second page.
        Assert.Equal(1, m.Game_ObjectReader!.currentPageReader);
        game.Host.RunSeconds(1);
        Press(game, B);
        Assert.Contains(15, m.currentPlayerDiaryList);

        Step("the lever cupboard");
        WalkTo(game, new Vector3(-3.5f, 0, -3.5f));
        Use(game, "/KeeperCupboard/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/KeeperCupboard"), "the cupboard did not open to the eye");
        // Each entry is one press: three on levers 0, 2 and 3, and one on lever 1.
        foreach (int lever in new[] { 0, 0, 0, 1, 2, 2, 2, 3, 3, 3 }) CursorPlay.PressPiece(game, $"/KeeperCupboard/{lever}/Piece", CursorPlay.Device.Pad);
        game.Host.RunSeconds(3);
        Use(game, "/KeeperCupboard/LensCrank");
        Press(game, B);
        Use(game, "/KeeperCupboard/LensNote");
        Press(game, B);
        Assert.Contains(22, m.currentPlayerInventoryList);

        Step("the oil pipes");
        // Destination first, then the points on the way round to it.
        WalkTo(game, new Vector3(5.6f, 0, -1.2f), new Vector3(-2.0f, 0, -3.8f), new Vector3(3.5f, 0, -4.0f));
        Use(game, "/OilPipes/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/OilPipes"), "the pipes did not open to the eye");
        foreach (int tile in new[] { 9, 6, 6, 5, 5, 2 }) Pick(game, $"/OilPipes/{tile}/Piece");
        game.Host.RunSeconds(3);
        Assert.False(game.Object("/DoorLamp").ActiveInHierarchy, "the door lamp still burns");

        Step("up the stair to the lens");
        // The waypoints differ from those of the mouse play, so a change to the ground floor or
        // the stair has to be tried against both routes.
        WalkTo(game, new Vector3(1.7f, 3.05f, 2.9f), new Vector3(3.5f, 0, -4.0f), new Vector3(-3.0f, 0, -4.6f), new Vector3(-5.2f, 0, 3f), new Vector3(0.9f, 3f, 3f));
        Use(game, "/LensRings/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/LensRings"), "the lens did not open to the eye");
        // Ring 0 is turned four times, ring 2 twice and ring 1 three times.
        foreach (int ring in new[] { 0, 0, 0, 0, 2, 2, 1, 1, 1 }) Pick(game, $"/LensRings/{ring}/Piece");
        game.Host.RunSeconds(3);

        Step("the clockwork");
        WalkTo(game, new Vector3(1.76f, 3.05f, 2.6f));
        Use(game, "/Clockwork/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Clockwork"), "the clockwork did not open to the eye");
        foreach (int wheel in new[] { 2, 3, 4 }) Carry(game, $"/Clockwork/Board/Wheel{wheel}/Body", $"/Clockwork/Board/Axle{wheel}/Pivot");
        // Lets the solved clockwork play out before the pause menu is asked for; the gate to the
        // lantern opens on this solve.
        game.Host.RunSeconds(4);

        Step("saved before the lantern");
        SaveFromThePauseMenu(game);

        Step("the crank");
        WalkTo(game, new Vector3(1.6f, 3.05f, 3.0f));
        Use(game, "/LanternCrank/IconPosition", 0.1f);
        Step("the lantern lit, the watcher's eyes, the end screen");
        Assert.True(game.Object("/Props/Lantern/Lit").ActiveInHierarchy, "the crank did not light the lantern");
        var end = game.Object("/Canvas_TheEnd").GetComponent<CT_TheEnd>()!;
        // The wait is bounded, so an end screen that does not get ready fails with its own
        // message.
        Assert.True(game.Host.RunUntil(() => end.b_EndActivated, maxFrames: 1200), "the end screen never waited for a button");
        game.Host.RunSeconds(1);
        Press(game, A, 0);
        game.Settle(DemoGame.Title);
        Step("back at the title");
        game.Host.RunSeconds(1);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/TitleButtons").ActiveInHierarchy, "the title offers no new game");
        Assert.InRange(game.Runtime.Time.Time, 60, 600);

        // The recorder notes where the pointer starts; the window reads it at (0, 0) too until the mouse moves.
        var lines = recorder.Lines.Skip(recorder.Lines[0].EndsWith(" mousemove 0 0", StringComparison.Ordinal) ? 1 : 0).ToList();
        // Only a leading pointer line at (0, 0) was dropped above, so a later mouse move or a key
        // is caught here. The match on "Joystick" is case-sensitive.
        var other = lines.Where(line => !line.Contains("Joystick", StringComparison.Ordinal)).ToList();
        // Shows at most five of the offending lines, enough to find the helper that used another
        // device.
        Assert.True(other.Count == 0, "the play used more than the pad: " + string.Join(" | ", other.Take(5)));
        // The trimmed lines are handed over, not the recorder's own, so the replay does not begin
        // with that pointer line.
        _recording.WriteTo(Environment.GetEnvironmentVariable("LATCHKEY_PAD_CHAPTER_REPLAY"),
            "# The chapter played with a gamepad alone, written down by ChapterByPadTests.", lines);
    }
}
