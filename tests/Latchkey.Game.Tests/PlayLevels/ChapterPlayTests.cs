using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.LampPuzzlePlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// The whole chapter played from the title as a player would, step by step: every puzzle through its icon, every
/// item taken from where a solve left it and asked for by the next lock, the goal line following, the ending back
/// to the title. It proves the chapter can be finished with only what the levels hand out.
/// </summary>
public sealed class ChapterPlayTests
{
    private static string Goal(DemoGame game) => game.Object(ObjectiveLine.LinePath).GetComponent<UiText>()!.Text;

    private static void Take(DemoGame game, string path, int item)
    {
        ObjectiveLineTests.Use(game, path);
        Assert.Contains(item, game.Manager.currentPlayerInventoryList);
    }

    [Fact]
    public void The_chapter_plays_from_the_title_through_both_levels_to_the_end_screen_and_back()
    {
        using var game = new DemoGame();
        var m = game.Manager;

        // Title, new game, the opening screen.
        game.StartNewGame(throughTheOpening: false);
        Assert.Equal(1f, game.Object("/Canvas_TheBeginning").GetComponent<PageGroup>()!.Alpha);
        Assert.True(game.Host.RunUntil(() => m.b_InputIsActivated && m.b_bodyMovement, maxFrames: 900), "the opening screen did not end");
        Assert.StartsWith("Goal: find out where the keeper has gone", Goal(game));

        // The keeper's letter points at the strongbox; the painting's year opens it on the brass gear.
        ObjectiveLineTests.Use(game, "/KeepersLetter");
        Assert.StartsWith("Goal: open the keeper's strongbox", Goal(game));
        game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        StrongboxTests.Enter(game);
        StrongboxTests.Type(game, "1887");
        game.Host.RunSeconds(3);
        Take(game, "/Strongbox/BrassGear", 6);

        // The signal chest in the plaque's order, on the clockwork note.
        Assert.StartsWith("Goal: open the signal chest", Goal(game));
        game.PutCharacterAt(new Vector3(-1.5f, 0, -6.4f));
        game.Host.RunFrames(5);
        CarriedPiecesPlay.Enter(game, "/SignalChest");
        foreach (var (tile, slot) in new[] { (3, 0), (5, 2), (0, 3), (2, 5) })
            CarriedPiecesPlay.Carry(game, $"/SignalChest/Board/Tile{tile}/Body", $"/SignalChest/Board/Slot{slot}/Pivot");
        Assert.True(game.Object("/SignalChest").GetComponent<LogicsPuzzle>()!.b_PuzzleSolved, "the chest did not open");
        game.Host.RunSeconds(3);
        ObjectiveLineTests.Use(game, "/SignalChest/ClockworkNote");

        // The old coin turns the picture panel's catch; the picture put together opens on the valve wheel and the lever card.
        Assert.StartsWith("Goal: put the picture panel", Goal(game));
        Take(game, "/OldCoin", 1);
        Enter(game, "/PicturePanel", new Vector3(-7.7f, 0, 3.2f));
        Assert.True(IsOpen(game, "/PicturePanel"), "the panel refused the coin");
        var panel = game.Object("/PicturePanel").GetComponent<SlidingPuzzle>()!;
        foreach (int tile in SlidesToSolve(panel.positionList, panel._Raw, panel._Column)) Pick(game, $"/PicturePanel/Board/Tile{tile}/{tile}", Device.Mouse);
        Assert.True(panel.b_PuzzleSolved, "the picture did not come together");
        game.Host.RunSeconds(3);
        Take(game, "/PicturePanel/ValveWheel", 21);
        ObjectiveLineTests.Use(game, "/PicturePanel/LeverCard");

        // The brass key opens the lighthouse door; through it to the tower.
        Assert.StartsWith("Goal: find the key to the lighthouse door", Goal(game));
        Take(game, "/BrassKey", 0);
        Assert.StartsWith("Goal: go out to the lighthouse", Goal(game));
        DoorsPlayTests.StandAt(game, new Vector3(6.2f, 0, 5), 90);
        DoorsPlayTests.UseIcon(game, "/LighthouseDoor/Pivot/Leaf");
        game.Host.RunSeconds(2);
        Assert.True(game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!.b_objStateOpen, "the key did not open the door");
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);

        // The tower: the unsent letter teaches the pursuer's rules before the oil goes up.
        Assert.False(game.Object("/Props/Lantern/Lit").ActiveInHierarchy, "the lantern burns before it was lit");
        Assert.StartsWith("Goal: look round the tower's ground floor", Goal(game));
        ObjectiveLineTests.Use(game, "/UnsentLetter");

        // The lever card opens the cupboard on the lens crank.
        Assert.StartsWith("Goal: open the keeper's lever cupboard", Goal(game));
        Enter(game, "/KeeperCupboard", new Vector3(-3.5f, 0, -3.5f));
        foreach (int lever in new[] { 0, 0, 0, 1, 2, 2, 2, 3, 3, 3 }) Pick(game, $"/KeeperCupboard/{lever}/Piece", Device.Mouse);
        game.Host.RunSeconds(3);
        Take(game, "/KeeperCupboard/LensCrank", 22);
        ObjectiveLineTests.Use(game, "/KeeperCupboard/LensNote");

        // The valve wheel opens the oil pipes; the oil goes up and the door lamp fails.
        Assert.StartsWith("Goal: send the oil up the pipes", Goal(game));
        Enter(game, "/OilPipes", new Vector3(5.6f, 0, -1.2f));
        Assert.True(IsOpen(game, "/OilPipes"), "the pipes refused the valve wheel");
        foreach (int tile in new[] { 9, 6, 6, 5, 5, 2 }) Pick(game, $"/OilPipes/{tile}/Piece", Device.Mouse);
        game.Host.RunSeconds(3);
        Assert.False(game.Object("/DoorLamp").ActiveInHierarchy, "the door lamp still burns");

        // Up on the gallery: the lens in the note's setting, then the clockwork with the brass gear.
        Assert.StartsWith("Goal: set the lens rings", Goal(game));
        Enter(game, "/LensRings", new Vector3(1.7f, 3.05f, 2.9f));
        Assert.True(IsOpen(game, "/LensRings"), "the lens refused the crank and the oil");
        foreach (int ring in new[] { 0, 0, 0, 0, 2, 2, 1, 1, 1 }) Pick(game, $"/LensRings/{ring}/Piece", Device.Mouse);
        game.Host.RunSeconds(3);

        Assert.StartsWith("Goal: mend the lamp's clockwork", Goal(game));
        game.PutCharacterAt(new Vector3(1.76f, 3.05f, 2.6f));
        game.Host.RunFrames(5);
        CarriedPiecesPlay.Enter(game, "/Clockwork");
        Assert.True(IsOpen(game, "/Clockwork"), "the clockwork refused the gear and the lens");
        foreach (int wheel in new[] { 2, 3, 4 }) CarriedPiecesPlay.Carry(game, $"/Clockwork/Board/Wheel{wheel}/Body", $"/Clockwork/Board/Axle{wheel}/Pivot");
        game.Host.RunSeconds(4);
        Assert.True(game.Object("/GalleryGate/Gate").GetComponent<objTranslateRotate>()!.b_objStateOpen, "the gate to the lantern stayed shut");

        // The crank lights the lantern: the watcher's eyes, the end screen, any key back to the title.
        Assert.StartsWith("Goal: light the lighthouse lamp", Goal(game));
        Assert.False(m.b_Ingame_Pause && game.Object("/Canvas_GameOver/Page").ActiveInHierarchy, "caught on the way");
        game.PutCharacterAt(new Vector3(1.6f, 3.05f, 3.0f));
        game.Host.RunFrames(5);
        var hud = m.canvasPlayerInfos!;
        hud.objrefList[hud.gameobjectList.IndexOf(game.Object("/LanternCrank/IconPosition"))].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunFrames(2);
        Assert.True(game.Object("/Props/Lantern/Lit").ActiveInHierarchy, "the crank did not light the lantern");
        Assert.Equal("The light burns again.", Goal(game));
        Assert.True(game.Object("/TheWatcher/Face").ActiveSelf, "the watcher's eyes did not open");
        var end = game.Object("/Canvas_TheEnd").GetComponent<CT_TheEnd>()!;
        Assert.True(game.Host.RunUntil(() => end.b_EndActivated, maxFrames: 1200), "the end screen never waited for a key");
        game.Tap(KeyCode.Space);
        game.Settle(DemoGame.Title);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/TitleButtons").ActiveInHierarchy, "the title offers no new game");
    }
}
