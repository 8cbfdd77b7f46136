/*
 * Plays one DemoGame from the title to the end screen and back in a single long test. Each stage
 * walks to a spot, uses an object and usually asserts an item, a diary entry or an opened puzzle
 * before moving on. Moving and clicking come from the static import, while LampPuzzlePlay,
 * StrongboxTests and CarriedPiecesPlay work the puzzles. The stages share the same running game
 * and later ones need what earlier ones collected, so they cannot be reordered freely. Step names
 * and recorded input are gathered separately and joined only when the replay is written.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.InputOnlyPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// The whole chapter played with the pointer, the mouse and keys only, as named steps. Written down, the play is the
/// replay the window plays (tests/Latchkey.EndToEnd.Tests/ChapterByInput.replay): with LATCHKEY_CHAPTER_REPLAY set to
/// a path, the run writes it there, each step's start a "# step TIME NAME" line.
/// </summary>
public sealed class ChapterByInputTests
{
    /// <summary>
    /// Filled by Step while the recorder fills its own list; the times in the lines tie the two
    /// together.
    /// </summary>
    private readonly List<string> _steps = new();
    /// <summary>
    /// Set at the start of the test, because Step reads the game's clock through it and would throw
    /// on null.
    /// </summary>
    private DemoGame? _game;
    /// <summary>
    /// Closes a document or a puzzle view, then lets a second and a half of game time pass so the
    /// next walk does not start during the closing.
    /// </summary>
    private static void Back(DemoGame game)
    {
        Tap(game, KeyCode.Escape);
        game.Host.RunSeconds(1.5f);
    }

    /// <summary>
    /// Must be called unpaused: P both opens and closes the menu. The button is checked before it
    /// is clicked, so a menu that stayed shut is reported as that and not as a failed save.
    /// </summary>
    private static void SaveFromThePauseMenu(DemoGame game)
    {
        // A pause key pressed while a puzzle's view glides back is lost: a player waits for the view to settle.
        game.Host.RunSeconds(3);
        Tap(game, KeyCode.P);
        game.Host.RunFrames(10);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save").ActiveInHierarchy, $"the pause menu did not open (pages {string.Join(",", game.Manager.navigationList)}, pause {game.Manager.b_Ingame_Pause}, input {game.Manager.b_InputIsActivated})");
        ClickButton(game, "/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save");
        Assert.True(game.Host.RunUntil(() => game.Saves.b_saveProcessFinished, maxFrames: 600), "the save did not finish");
        game.Host.RunFrames(30);
        // Only a menu that is still open gets the key, since a second P after it had closed would
        // pause the game again.
        if (game.Manager.b_Ingame_Pause) Tap(game, KeyCode.P);
        game.Host.RunFrames(30);
        Assert.False(game.Manager.b_Ingame_Pause, "the pause menu stayed open");
    }

    /// <summary>
    /// The invariant culture keeps a decimal point on any machine, and "R" keeps the float exact:
    /// 12.5 seconds into the game gives "# step 12.5 the strongbox".
    /// </summary>
    private void Step(string name) =>
        _steps.Add($"# step {_game!.Runtime.Time.Time.ToString("R", System.Globalization.CultureInfo.InvariantCulture)} {name}");

    [Fact]
    public void The_chapter_can_be_played_to_its_end_with_only_mouse_and_keys()
    {
        using var game = new DemoGame();
        _game = game;
        var recorder = new InputRecorder();
        // Attached before the first click, so the recording holds the menu choices as well as the
        // play.
        game.Runtime.Input.Recorder = recorder;
        var m = game.Manager;

        Step("title, new game");
        ClickButton(game, "/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame");
        ClickButton(game, "/Canvas_MainMenu/NewGameMenu/Slots/Btn_Slot0");
        game.Settle(DemoGame.Level1);
        // Both flags are awaited because walking needs the input and the body released by the
        // opening screen.
        Assert.True(game.Host.RunUntil(() => game.Manager.b_InputIsActivated && game.Manager.b_bodyMovement, maxFrames: 900));
        Tap(game, KeyCode.Space);
        game.Host.RunFrames(10);

        Step("the keeper's letter");
        // The spot is taken from the letter's own position, 1.2 units short of it along z, so it
        // follows the letter if the level moves it.
        WalkTo(game, game.Object("/KeepersLetter").Transform.Position + new Vector3(0, 0, -1.2f));
        Use(game, "/KeepersLetter");
        Assert.Contains(1, game.Manager.currentPlayerDiaryList);
        Back(game);

        Step("the strongbox");
        WalkTo(game, new Vector3(7.0f, 0, -5.77f));
        Use(game, "/Strongbox/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Strongbox"), "the strongbox did not open to the eye");
        StrongboxTests.Type(game, "1887");
        game.Host.RunSeconds(3);
        Use(game, "/Strongbox/BrassGear");
        Back(game);
        // Item 6 is the brass gear, which the clockwork asks for later.
        Assert.Contains(6, game.Manager.currentPlayerInventoryList);

        Step("the signal chest");
        WalkTo(game, new Vector3(-1.5f, 0, -6.4f));
        Use(game, "/SignalChest/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/SignalChest"), "the chest did not open to the eye");
        // Each pair is a tile and its slot: (3, 0) drags Tile3 onto Slot0. Carry waits for each
        // drop to settle before the next piece is pressed.
        foreach (var (tile, slot) in new[] { (3, 0), (5, 2), (0, 3), (2, 5) })
            CarriedPiecesPlay.Carry(game, $"/SignalChest/Board/Tile{tile}/Body", $"/SignalChest/Board/Slot{slot}/Pivot");
        game.Host.RunSeconds(3);
        Use(game, "/SignalChest/ClockworkNote");
        Back(game);
        // No solved flag is read for the chest; the note from inside it reaching the diary stands
        // for that.
        Assert.Contains(28, m.currentPlayerDiaryList);

        Step("the old coin");
        WalkTo(game, new Vector3(-6.2f, 0, 1.5f));
        Use(game, "/OldCoin");
        Back(game);
        // Diary and inventory are numbered apart: 1 was the keeper's letter in the diary and is
        // the old coin here, which the picture panel needs.
        Assert.Contains(1, m.currentPlayerInventoryList);

        Step("the picture panel");
        WalkTo(game, new Vector3(-7.7f, 0, 3.2f));
        Use(game, "/PicturePanel/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/PicturePanel"), "the panel did not open to the eye");
        var panel = game.Object("/PicturePanel").GetComponent<SlidingPuzzle>()!;
        // The slides are worked out from where the tiles stand now, so no fixed list has to match
        // the starting layout. Tile 4 is clicked at "Board/Tile4/4".
        foreach (int tile in LampPuzzlePlay.SlidesToSolve(panel.positionList, panel._Raw, panel._Column))
            LampPuzzlePlay.Pick(game, $"/PicturePanel/Board/Tile{tile}/{tile}", LampPuzzlePlay.Device.Mouse);
        game.Host.RunSeconds(3);
        Use(game, "/PicturePanel/ValveWheel");
        Back(game);
        Use(game, "/PicturePanel/LeverCard");
        Back(game);
        Assert.Contains(21, m.currentPlayerInventoryList);

        Step("the brass key");
        WalkTo(game, new Vector3(-4.4f, 0, -2.9f));
        Use(game, "/BrassKey");
        Back(game);
        // Zero is a real item number, the brass key, and not an empty entry.
        Assert.Contains(0, m.currentPlayerInventoryList);

        Step("saved from the pause menu");
        SaveFromThePauseMenu(game);

        Step("the lighthouse door");
        WalkTo(game, new Vector3(6.0f, 0, 5f));
        Use(game, "/LighthouseDoor/Pivot/Leaf", 2.5f);
        Assert.True(game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!.b_objStateOpen, "the key did not open the door");
        var threshold = game.Object("/DoorToLevel2/Threshold").Transform.Position;
        // The aim lies one unit beyond the threshold, so the walk carries on through it and ends
        // when the active scene changes.
        WalkUntil(game, () => game.Runtime.Scenes.ActiveScene.Name != DemoGame.Level1, new Vector3(threshold.X + 1, 0, threshold.Z), new Vector3(7.4f, 0, 5f));
        game.Settle(DemoGame.Level2);

        Step("the unsent letter");
        WalkTo(game, new Vector3(-1.3f, 0, -4.2f));
        Use(game, "/UnsentLetter");
        Back(game);
        Assert.Contains(15, m.currentPlayerDiaryList);

        Step("the lever cupboard");
        WalkTo(game, new Vector3(-3.5f, 0, -3.5f));
        Use(game, "/KeeperCupboard/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/KeeperCupboard"), "the cupboard did not open to the eye");
        // One entry is one click, so levers 0, 2 and 3 are clicked three times and lever 1 once.
        foreach (int lever in new[] { 0, 0, 0, 1, 2, 2, 2, 3, 3, 3 }) LampPuzzlePlay.Pick(game, $"/KeeperCupboard/{lever}/Piece", LampPuzzlePlay.Device.Mouse);
        game.Host.RunSeconds(3);
        Use(game, "/KeeperCupboard/LensCrank");
        Back(game);
        Use(game, "/KeeperCupboard/LensNote");
        Back(game);
        Assert.Contains(22, m.currentPlayerInventoryList);

        Step("the oil pipes");
        // The destination comes first; the points after it are passed on the way, in the order
        // written.
        WalkTo(game, new Vector3(5.6f, 0, -1.2f), new Vector3(-2.0f, 0, -3.8f), new Vector3(3.5f, 0, -4.0f));
        Use(game, "/OilPipes/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/OilPipes"), "the pipes did not open to the eye");
        foreach (int tile in new[] { 9, 6, 6, 5, 5, 2 }) LampPuzzlePlay.Pick(game, $"/OilPipes/{tile}/Piece", LampPuzzlePlay.Device.Mouse);
        game.Host.RunSeconds(3);
        // The lamp going out is the sign that the pipes were solved.
        Assert.False(game.Object("/DoorLamp").ActiveInHierarchy, "the door lamp still burns");

        Step("up the stair to the lens");
        // The route crosses the ground floor at height 0; only its last waypoint and the
        // destination, at about height 3, are up on the gallery.
        WalkTo(game, new Vector3(1.7f, 3.05f, 2.9f), new Vector3(5.4f, 0, -3.4f), new Vector3(3.5f, 0, -4.0f), new Vector3(-2.4f, 0, -4.4f), new Vector3(-4.3f, 0, -2.9f), new Vector3(-5.2f, 0, 3f), new Vector3(0.9f, 3f, 3f));
        Use(game, "/LensRings/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/LensRings"), "the lens did not open to the eye");
        foreach (int ring in new[] { 0, 0, 0, 0, 2, 2, 1, 1, 1 }) LampPuzzlePlay.Pick(game, $"/LensRings/{ring}/Piece", LampPuzzlePlay.Device.Mouse);
        // Nothing is asserted here: the clockwork, which needs the lens set, shows it by opening
        // in the next stage.
        game.Host.RunSeconds(3);

        Step("the clockwork");
        WalkTo(game, new Vector3(1.76f, 3.05f, 2.6f));
        Use(game, "/Clockwork/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Clockwork"), "the clockwork did not open to the eye");
        foreach (int wheel in new[] { 2, 3, 4 }) CarriedPiecesPlay.Carry(game, $"/Clockwork/Board/Wheel{wheel}/Body", $"/Clockwork/Board/Axle{wheel}/Pivot");
        game.Host.RunSeconds(4);

        Step("saved before the lantern");
        SaveFromThePauseMenu(game);

        Step("the crank, the watcher's eyes, the end screen");
        WalkTo(game, new Vector3(1.6f, 3.05f, 3.0f));
        Use(game, "/LanternCrank/IconPosition", 0.1f);
        Assert.True(game.Object("/Props/Lantern/Lit").ActiveInHierarchy, "the crank did not light the lantern");
        var end = game.Object("/Canvas_TheEnd").GetComponent<CT_TheEnd>()!;
        // The key is held back until the end screen reports that it is waiting for one.
        Assert.True(game.Host.RunUntil(() => end.b_EndActivated, maxFrames: 1200), "the end screen never waited for a key");
        game.Host.RunSeconds(1);
        Tap(game, KeyCode.Space);
        game.Settle(DemoGame.Title);
        Step("back at the title");
        game.Host.RunSeconds(1);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/TitleButtons").ActiveInHierarchy, "the title offers no new game");
        // Counts game seconds, not the test's running time, with both bounds allowed.
        Assert.InRange(game.Runtime.Time.Time, 60, 600);

        // Reached only when every assertion has passed, so a failed play leaves no new file. An
        // unset or empty variable writes nothing; otherwise the header comes first, then all the
        // step lines, then the recorded input.
        if (Environment.GetEnvironmentVariable("LATCHKEY_CHAPTER_REPLAY") is { Length: > 0 } path)
            File.WriteAllLines(path, _steps.Prepend("# The chapter played with mouse and keys, written down by ChapterByInputTests.").Concat(recorder.Lines));
    }
}
