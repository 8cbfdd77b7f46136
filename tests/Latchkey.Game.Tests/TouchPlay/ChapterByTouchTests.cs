/*
 * Plays the whole chapter in one DemoGame through TouchHands while a StepRecording notes the
 * input. The test sets up game, recording and hands, runs PlayTheCottage and then PlayTheTower,
 * and finally checks the recorded lines and hands them on for writing. The order is fixed: each
 * walk starts where the last one left the player, and later steps need what earlier ones gathered,
 * such as the key for the lighthouse door. Inventory, diary and puzzle state are asserted along
 * the way, so that a missed touch fails near the step that caused it.
 */
using System.Numerics;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.PlayLevels;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>
/// The touch build's chapter played with fingers only, as named steps: the consent question, the title, the letter,
/// the strongbox's code and the gear, the signal chest, the coin and the picture panel, the key, a save from the
/// menu, the lighthouse door; in the tower the unsent letter, the cupboard, the pipes, the lens, the clockwork with
/// the figure kept in view, the crank, the end screen and back to the title. Written down, the play is the replay the
/// window plays (tests/Latchkey.EndToEnd.Tests/ChapterByTouch.replay): with LATCHKEY_TOUCH_REPLAY set to a path, the
/// run writes it there, each step's start a "# step TIME NAME" line.
/// </summary>
public sealed class ChapterByTouchTests
{
    /// <summary>
    /// Null until the test has made its game. Step uses it without a check, so it has to be set
    /// before the first step is named.
    /// </summary>
    private StepRecording? _recording;

    private void Step(string name) => _recording!.Step(name);

    [Fact]
    public void The_chapter_plays_from_the_title_to_the_end_screen_and_back_with_fingers_only()
    {
        using var game = new DemoGame(touchBuild: true, consentAsked: true);
        _recording = new StepRecording(game);
        var recorder = _recording.Recorder;
        var hands = new TouchHands(game);

        PlayTheCottage(game, hands);
        PlayTheTower(game, hands);

        // Fingers only: the one other line is the pointer's resting place, which the recorder notes at the start.
        var fingers = recorder.Lines.Where(line => line.Split(' ')[1].StartsWith("touch", StringComparison.Ordinal)).ToList();
        // Any recorded line that is not a touch must be the pointer at 0 0, so a mouse click or
        // key press slipping into the play fails here. Only the touch lines are passed on to the
        // replay.
        Assert.All(recorder.Lines.Except(fingers), line => Assert.EndsWith(" mousemove 0 0", line));
        _recording.WriteTo(Environment.GetEnvironmentVariable("LATCHKEY_TOUCH_REPLAY"),
            "# The chapter played by touch, written down by ChapterByTouchTests.", fingers);
    }

    /// <summary>
    /// Runs from the consent question to the arrival in the tower. It leaves the player in the
    /// second level with the key still in the inventory, which is where PlayTheTower takes over.
    /// </summary>
    private void PlayTheCottage(DemoGame game, TouchHands hands)
    {
        var m = game.Manager;
        Step("the consent question, the title, new game");
        hands.Seconds(0.5f);
        Assert.True(game.Object("/Canvas_Consent/Dialog").ActiveSelf, "the touch build did not ask about advertisements");
        hands.TapControl("/Canvas_Consent/Dialog/Btn_No");
        hands.TapControl("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame");
        hands.TapControl("/Canvas_MainMenu/NewGameMenu/Slots/Btn_Slot0");
        game.Settle(DemoGame.Level1);
        // Walking needs both flags, so the play waits for them together. RunUntil gives up after
        // 900 frames and returns false, which turns a hanging opening screen into a failure with a
        // message.
        Assert.True(game.Host.RunUntil(() => m.b_InputIsActivated && m.b_bodyMovement, maxFrames: 900), "the opening screen did not end");
        hands.Tap(TouchHands.Open, 0.5f);
        Assert.True(m.canvasMobileInputs!.ActiveInHierarchy, "the touch panel does not show");

        Step("the keeper's letter");
        // The target lies 1.2 short of the letter along Z, so the player stops in front of it and
        // not on it.
        hands.WalkTo(game.Object("/KeepersLetter").Transform.Position + new Vector3(0, 0, -1.2f));
        hands.Use("/KeepersLetter");
        Assert.Contains(1, m.currentPlayerDiaryList);
        Step("the letter in the reader");
        hands.DoubleTap(TouchHands.Open);
        // The letter is already in the diary after the single use above; the double tap is what
        // closes the reader, and an empty navigationList confirms that nothing is left open before
        // the next walk.
        Assert.Empty(m.navigationList);

        Step("the strongbox");
        hands.WalkTo(new Vector3(7.0f, 0, -5.77f));
        hands.Use("/Strongbox");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Strongbox"), "the strongbox did not open to the eye");
        Step("the keypad");
        // Each digit is also the name of a key object, so the first tap goes to /Strongbox/1 and
        // the next to /Strongbox/8.
        foreach (char digit in "1887") hands.TapObject($"/Strongbox/{digit}", 0.1f);
        Assert.True(StrongboxTests.Keypad(game).b_PuzzleSolved, "the painting's year did not open the strongbox");
        hands.Seconds(3);
        hands.Use("/Strongbox/BrassGear");
        hands.DoubleTap(TouchHands.Open);
        Assert.Contains(6, m.currentPlayerInventoryList);

        Step("the signal chest");
        hands.WalkTo(new Vector3(-1.5f, 0, -6.4f));
        hands.Use("/SignalChest");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/SignalChest"), "the chest did not open to the eye");
        // Each pair is a tile and the slot it is carried to: (3, 0) drags Tile3 onto Slot0. The
        // puzzle counts as solved only once the tiles lie in these places.
        foreach (var (tile, slot) in new[] { (3, 0), (5, 2), (0, 3), (2, 5) })
            hands.Carry($"/SignalChest/Board/Tile{tile}/Body", $"/SignalChest/Board/Slot{slot}/Pivot");
        Assert.True(game.Object("/SignalChest").GetComponent<LogicsPuzzle>()!.b_PuzzleSolved, "the signs in the plaque's order did not open the chest");
        Step("the signs in place");
        hands.Seconds(3);
        hands.Use("/SignalChest/ClockworkNote");
        hands.DoubleTap(TouchHands.Open);
        Assert.Contains(28, m.currentPlayerDiaryList);

        Step("the old coin");
        hands.WalkTo(new Vector3(-6.2f, 0, 1.5f));
        hands.Use("/OldCoin");
        hands.DoubleTap(TouchHands.Open);
        Assert.Contains(1, m.currentPlayerInventoryList);

        Step("the picture panel");
        hands.WalkTo(new Vector3(-7.7f, 0, 3.2f));
        hands.Use("/PicturePanel");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/PicturePanel"), "the panel did not take the coin");
        var panel = game.Object("/PicturePanel").GetComponent<SlidingPuzzle>()!;
        // The slides are worked out from the board's own positions, rows and columns, unlike the
        // fixed tap lists of the other puzzles. Each tap is given the move time plus 0.05, so that
        // one slide is over before the next tile is touched.
        foreach (int tile in LampPuzzlePlay.SlidesToSolve(panel.positionList, panel._Raw, panel._Column))
            hands.TapObject($"/PicturePanel/Board/Tile{tile}/{tile}", PieceMotion.MoveTime + 0.05f);
        Assert.True(panel.b_PuzzleSolved, "the picture did not come together");
        Step("the picture whole");
        hands.Seconds(3);
        hands.Use("/PicturePanel/ValveWheel");
        hands.DoubleTap(TouchHands.Open);
        hands.Use("/PicturePanel/LeverCard");
        hands.DoubleTap(TouchHands.Open);
        Assert.Contains(21, m.currentPlayerInventoryList);

        Step("the brass key");
        hands.WalkTo(new Vector3(-4.4f, 0, -2.9f));
        hands.Use("/BrassKey");
        hands.DoubleTap(TouchHands.Open);
        Assert.Contains(0, m.currentPlayerInventoryList);

        Step("saved from the menu");
        hands.TapControl("/mobileCanvas/Panel/Menu", 0.5f);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save").ActiveInHierarchy, "the Menu button did not open the pause menu");
        hands.TapControl("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save");
        // The menu is closed only after the save reports that it has finished, so the save is not
        // cut into by the next touches.
        Assert.True(game.Host.RunUntil(() => game.Saves.b_saveProcessFinished, maxFrames: 600), "the save did not finish");
        hands.Seconds(0.5f);
        hands.DoubleTap(TouchHands.Open);
        Assert.False(m.b_Ingame_Pause, "the pause menu stayed open");

        Step("the lighthouse door");
        hands.WalkTo(new Vector3(6.0f, 0, 5f));
        hands.Use("/LighthouseDoor/Pivot/Leaf", 2.5f);
        Assert.True(game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!.b_objStateOpen, "the key did not open the door");
        Step("the door open");
        var threshold = game.Object("/DoorToLevel2/Threshold").Transform.Position;
        // The target is one unit beyond the threshold in X, so the player walks across it instead
        // of stopping on it. The walk ends when the active scene is no longer the first level,
        // with 7.4, 0, 5 as a point on the way.
        hands.WalkUntil(() => game.Runtime.Scenes.ActiveScene.Name != DemoGame.Level1, new Vector3(threshold.X + 1, 0, threshold.Z), new Vector3(7.4f, 0, 5f));
        game.Settle(DemoGame.Level2);
        Step("in the tower");
        hands.Seconds(1);
        // The manager was fetched before the change of level and is still used here, so this also
        // relies on it outliving the first scene.
        Assert.Contains(0, m.currentPlayerInventoryList);
        Assert.True(m.canvasMobileInputs!.ActiveInHierarchy, "the touch panel does not show in the tower");
    }

    /// <summary>
    /// Expects the player at the tower's entrance, just after the level has settled. It ends back
    /// at the title, where the length of the whole play is checked too.
    /// </summary>
    private void PlayTheTower(DemoGame game, TouchHands hands)
    {
        var m = game.Manager;
        Step("the unsent letter");
        hands.WalkTo(new Vector3(-1.3f, 0, -4.2f));
        hands.Use("/UnsentLetter");
        hands.DoubleTap(TouchHands.Open);
        Assert.Contains(15, m.currentPlayerDiaryList);

        Step("the lever cupboard");
        hands.WalkTo(new Vector3(-3.5f, 0, -3.5f));
        hands.Use("/KeeperCupboard");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/KeeperCupboard"), "the cupboard did not open to the eye");
        // One entry is one tap: lever 0 three times, lever 1 once, levers 2 and 3 three times
        // each, ten taps in all.
        foreach (int lever in new[] { 0, 0, 0, 1, 2, 2, 2, 3, 3, 3 }) hands.TapObject($"/KeeperCupboard/{lever}/Piece", PieceMotion.MoveTime + 0.05f);
        hands.Seconds(3);
        hands.Use("/KeeperCupboard/LensCrank");
        hands.DoubleTap(TouchHands.Open);
        hands.Use("/KeeperCupboard/LensNote");
        hands.DoubleTap(TouchHands.Open);
        Assert.Contains(22, m.currentPlayerInventoryList);

        Step("the oil pipes");
        // The first point is the goal and the others are passed on the way, in order. The walk to
        // the lens goes back through 3.5, 0, -4.0 and then climbs from height 0 to 3 before its
        // goal.
        hands.WalkTo(new Vector3(5.6f, 0, -1.2f), new Vector3(-2.0f, 0, -3.8f), new Vector3(3.5f, 0, -4.0f));
        hands.Use("/OilPipes");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/OilPipes"), "the pipes did not open to the eye");
        foreach (int tile in new[] { 9, 6, 6, 5, 5, 2 }) hands.TapObject($"/OilPipes/{tile}/Piece", PieceMotion.MoveTime + 0.05f);
        hands.Seconds(3);
        // The pipes are judged by their effect: solving them must have put out the door lamp.
        Assert.False(game.Object("/DoorLamp").ActiveInHierarchy, "the door lamp still burns");

        Step("up the stair to the lens");
        hands.WalkTo(new Vector3(1.7f, 3.05f, 2.9f), new Vector3(3.5f, 0, -4.0f), new Vector3(-3.0f, 0, -4.6f), new Vector3(-5.2f, 0, 3f), new Vector3(0.9f, 3f, 3f));
        hands.Use("/LensRings");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/LensRings"), "the lens did not open to the eye");
        foreach (int ring in new[] { 0, 0, 0, 0, 2, 2, 1, 1, 1 }) hands.TapObject($"/LensRings/{ring}/Piece", PieceMotion.MoveTime + 0.05f);
        hands.Seconds(3);

        Step("the clockwork");
        hands.WalkTo(new Vector3(1.76f, 3.05f, 2.6f));
        hands.Use("/Clockwork");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Clockwork"), "the clockwork did not open to the eye");
        // Wheel and axle share their number, so Wheel2 is dragged to Axle2, and likewise for 3 and
        // 4.
        foreach (int wheel in new[] { 2, 3, 4 }) hands.Carry($"/Clockwork/Board/Wheel{wheel}/Body", $"/Clockwork/Board/Axle{wheel}/Pivot");
        hands.Seconds(4);

        Step("the crank");
        hands.WalkTo(new Vector3(1.6f, 3.05f, 3.0f));
        hands.Use("/LanternCrank", 0.1f);
        Assert.True(game.Object("/Props/Lantern/Lit").ActiveInHierarchy, "the crank did not light the lantern");
        var end = game.Object("/Canvas_TheEnd").GetComponent<CT_TheEnd>()!;
        // The closing tap counts only once the end screen is waiting for it, so the play runs on
        // until then, for at most 1200 frames.
        Assert.True(game.Host.RunUntil(() => end.b_EndActivated, maxFrames: 1200), "the end screen never waited for a key");
        hands.Seconds(1);
        hands.Tap(TouchHands.Open);
        game.Settle(DemoGame.Title);
        Step("back at the title");
        hands.Seconds(1);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/TitleButtons").ActiveInHierarchy, "the title offers no new game");
        // Bounds the game clock for the whole play, from one to ten minutes, so a run that skips
        // much of the chapter or drags on fails even if each step passed.
        Assert.InRange(game.Runtime.Time.Time, 60, 600);
    }
}
