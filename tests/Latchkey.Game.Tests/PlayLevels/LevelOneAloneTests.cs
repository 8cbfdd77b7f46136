/*
 * Plays the whole first level with the input of a single device, once with the keyboard and once
 * with the mouse, and records it as a replay. OneDeviceHands carries out each action, such as
 * walking or using an object, while StepRecording marks where each named step begins. Game state
 * is read to check results and to plan the panel's slides. The order of the steps matters: the
 * coin has to be picked up before the panel will open, and the brass key before the lighthouse
 * door.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.OneDeviceHands;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// The cottage played from its start out of the lighthouse door with one device alone, as named steps: the keyboard
/// alone, then the mouse alone. Written down, each play is the replay the window plays
/// (tests/Latchkey.EndToEnd.Tests/KeyboardAlone.replay and MouseAlone.replay): with LATCHKEY_ALONE_REPLAYS set to a
/// folder, the run writes its replay there, each step's start a "# step TIME NAME" line.
/// </summary>
public sealed class LevelOneAloneTests
{
    /// <summary>
    /// The device decides the input that dismisses the first card, whether the save step is played,
    /// and the name and heading of the replay.
    /// </summary>
    [Theory]
    [InlineData(Hand.Keys)]
    [InlineData(Hand.Mouse)]
    public void The_cottage_is_played_from_its_start_out_of_the_lighthouse_door_with_one_device_alone(Hand device)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var recording = new StepRecording(game);
        var hands = new OneDeviceHands(game, device);
        var m = game.Manager;
        void Step(string name) => recording.Step(name);

        Step("the controls card put away");
        // A key or a button bound to nothing: the card goes at any input.
        hands.Tap(device == Hand.Keys ? KeyCode.F12 : KeyCode.Mouse6);
        game.Host.RunFrames(10);

        Step("the keeper's letter");
        // Stops 1.2 short of the letter, so the player stands in front of it and not on it.
        hands.WalkTo(game.Object("/KeepersLetter").Transform.Position + new Vector3(0, 0, -1.2f));
        hands.Use("/KeepersLetter");
        // The diary and inventory lists hold ids: the letter is diary entry 1, and further down
        // the gear is item 6, the coin item 1 and the valve wheel item 21.
        Assert.Contains(1, m.currentPlayerDiaryList);
        hands.Back();

        Step("the strongbox");
        hands.WalkTo(new Vector3(7.0f, 0, -5.77f));
        hands.Use("/Strongbox/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Strongbox"), "the strongbox did not open to the eye");
        var keypad = game.Object("/Strongbox").GetComponent<DigicodePuzzle>()!;
        Step("a wrong code");
        // The code is pressed digit by digit, and the two seconds after it keep the wrong try
        // apart from the right one.
        foreach (char digit in "1234") hands.PressPiece($"/Strongbox/{digit}");
        game.Host.RunSeconds(2);
        Assert.False(keypad.b_PuzzleSolved);
        Step("the code from the painting");
        foreach (char digit in "1887") hands.PressPiece($"/Strongbox/{digit}");
        Assert.True(keypad.b_PuzzleSolved, "1887 did not open the strongbox");
        game.Host.RunSeconds(3);
        hands.Use("/Strongbox/BrassGear");
        hands.Back();
        Assert.Contains(6, m.currentPlayerInventoryList);

        Step("the signal chest");
        hands.WalkTo(new Vector3(-1.5f, 0, -6.4f));
        hands.Use("/SignalChest/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/SignalChest"), "the chest did not open to the eye");
        // Each pair is a tile and the slot it is carried to, so tile 3 goes to slot 0 and tile 5
        // to slot 2. These four are enough to solve the board.
        foreach (var (tile, slot) in new[] { (3, 0), (5, 2), (0, 3), (2, 5) })
            hands.Carry($"/SignalChest/Board/Tile{tile}/Body", $"/SignalChest/Board/Slot{slot}");
        Assert.True(game.Object("/SignalChest").GetComponent<LogicsPuzzle>()!.b_PuzzleSolved, "the night signs did not open the chest");
        game.Host.RunSeconds(3);
        hands.Use("/SignalChest/ClockworkNote");
        hands.Back();
        Assert.Contains(28, m.currentPlayerDiaryList);

        Step("the old coin");
        hands.WalkTo(new Vector3(-6.2f, 0, 1.5f));
        hands.Use("/OldCoin");
        hands.Back();
        Assert.Contains(1, m.currentPlayerInventoryList);

        Step("the picture panel");
        hands.WalkTo(new Vector3(-7.7f, 0, 3.2f));
        hands.Use("/PicturePanel/IconPosition");
        Assert.True(LampPuzzlePlay.IsOpen(game, "/PicturePanel"), "the panel did not open to the eye");
        var panel = game.Object("/PicturePanel").GetComponent<SlidingPuzzle>()!;
        // The list of slides is complete before the first press, because the search works on its
        // own copy of the board. Presses that change positionList do not disturb the loop.
        foreach (int tile in LampPuzzlePlay.SlidesToSolve(panel.positionList, panel._Raw, panel._Column))
            hands.PressPiece($"/PicturePanel/Board/Tile{tile}/{tile}");
        Assert.True(panel.b_PuzzleSolved, "the picture was not put together");
        game.Host.RunSeconds(3);
        hands.Use("/PicturePanel/ValveWheel");
        hands.Back();
        hands.Use("/PicturePanel/LeverCard");
        hands.Back();
        Assert.Contains(21, m.currentPlayerInventoryList);

        Step("the brass key");
        hands.WalkTo(new Vector3(-4.4f, 0, -2.9f));
        hands.Use("/BrassKey");
        hands.Back();
        Assert.Contains(0, m.currentPlayerInventoryList);

        Step("the key in the inventory");
        hands.OpenInventory();
        Assert.Equal(ScreenNames.Inventory, m.TopScreen);
        Step("the diary from the inventory and back");
        hands.SwitchToDiary();
        Assert.Equal(ScreenNames.Diary, m.TopScreen);
        hands.SwitchToInventory();
        Assert.Equal(ScreenNames.Inventory, m.TopScreen);
        hands.Back();
        // One Back from the inventory must close everything, with no diary left underneath from
        // the switch.
        Assert.Null(m.TopScreen);

        if (device == Hand.Mouse)
        {
            Step("saved from the in-game menu the inventory leads to");
            hands.OpenInventory();
            InputOnlyPlay.ClickButton(game, "/Canvas_MainMenu/Inventory/Btn_Menu");
            game.Host.RunFrames(30);
            InputOnlyPlay.ClickButton(game, "/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save");
            // The save takes a number of frames, so the test runs until the flag is set and gives
            // up after 600.
            Assert.True(game.Host.RunUntil(() => game.Saves.b_saveProcessFinished, maxFrames: 600), "the save did not finish");
            game.Host.RunFrames(30);
            hands.Back();
            Assert.Null(m.TopScreen);
            Assert.False(m.b_Ingame_Pause, "the in-game menu stayed open");
        }

        Step("the lighthouse door");
        hands.WalkTo(new Vector3(6.0f, 0, 5f));
        hands.Use("/LighthouseDoor/Pivot/Leaf", 2.5f);
        Assert.True(game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!.b_objStateOpen, "the key did not open the door");
        var threshold = game.Object("/DoorToLevel2/Threshold").Transform.Position;
        // The goal lies 1 past the threshold because a walk may end a quarter metre short of its
        // point. Crossing the doorway ends it sooner, as the active scene is then no longer Level
        // 1.
        hands.WalkUntil(() => game.Runtime.Scenes.ActiveScene.Name != DemoGame.Level1, new Vector3(threshold.X + 1, 0, threshold.Z), new Vector3(7.4f, 0, 5f));
        game.Settle(DemoGame.Level2);
        Step("the lighthouse");
        game.Host.RunSeconds(1);
        // Game time in seconds. A play that drags on without failing any step still fails here
        // past 600.
        Assert.InRange(game.Runtime.Time.Time, 30, 600);

        // An unset or empty variable gives WriteTo a null path, so an ordinary run names no file
        // to write.
        string? folder = Environment.GetEnvironmentVariable("LATCHKEY_ALONE_REPLAYS");
        recording.WriteTo(folder is { Length: > 0 } ? Path.Combine(folder, device == Hand.Keys ? "KeyboardAlone.replay" : "MouseAlone.replay") : null,
            $"# Level 1 played with the {(device == Hand.Keys ? "keyboard" : "mouse")} alone, written down by LevelOneAloneTests.", recording.Recorder.Lines);
    }
}
