/*
 * Opens puzzles of levels 1 and 2 in a running game and plays them through CursorPlay, which steps
 * the cursor and presses for the keyboard or the pad. The Kinds table holds what differs between
 * puzzles, so two of the tests run the same steps over all its entries: start the level, prepare,
 * enter, then act. The other tests use the strongbox keypad to check the frame, the buttons beside
 * the puzzle and the hint lines. Each test starts its own game, so no progress passes from one to
 * the next.
 */
using System.Numerics;
using Latchkey.Engine.Physics;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.CursorPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// Every puzzle kind of the chapter played without pointing: the arrows or the d-pad step to a piece, E or the pad's
/// A presses it (carried pieces are taken, stepped to their place and put down), and the cursor frames the piece it
/// is on without covering it.
/// </summary>
public sealed class PuzzleCursorTests
{
    /// <summary>A puzzle of the chapter, where to stand, what it needs first, and the move played on it with the cursor.</summary>
    public sealed record Kind(int Level, string Puzzle, Vector3 StandAt, Action<DemoGame> Prepare, Action<DemoGame, Device> Move, Func<DemoGame, string> State);

    /// <summary>
    /// Keyed by the name a failing test shows. Prepare runs before the puzzle is entered: the
    /// clockwork, for one, is given item 6 and has the lens rings marked solved. State boils the
    /// puzzle down to a string that must differ once Move has been played, such as a list of
    /// positions joined by commas, or "elsewhere" turning into "in its place". A new entry here is
    /// picked up by both table-driven tests.
    /// </summary>
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["keypad keys"] = new(1, "/Strongbox", new(7.0f, 0, -5.77f), _ => { },
            (game, device) => PressPiece(game, "/Strongbox/1", device),
            game => Puzzle(game, "/Strongbox").txt_result!.Text),
        ["sliding tiles"] = new(1, "/PicturePanel", new(-7.7f, 0, 3.2f), game => LampPuzzlePlay.Give(game, 1),
            (game, device) => PressPiece(game, FirstSlide(game), device),
            game => string.Join(",", Puzzle<SlidingPuzzle>(game, "/PicturePanel").positionList)),
        ["logic tiles, carried"] = new(1, "/SignalChest", new(-1.5f, 0, -6.4f), _ => { },
            (game, device) => Carry(game, "/SignalChest/Board/Tile2/Body", "/SignalChest/Board/Slot0", device),
            game => Stands(game, "/SignalChest/Board/Tile2/Body", "/SignalChest/Board/Slot0/Pivot")),
        ["gears, carried"] = new(2, "/Clockwork", new(1.76f, 3.05f, 2.6f),
            game => { LampPuzzlePlay.Give(game, 6); LampPuzzlePlay.MarkSolved(game, "/LensRings"); },
            (game, device) => Carry(game, "/Clockwork/Board/Wheel2/Body", "/Clockwork/Board/Axle2", device),
            game => Stands(game, "/Clockwork/Board/Wheel2/Body", "/Clockwork/Board/Axle2/Pivot")),
        ["pipes"] = new(2, "/OilPipes", new(5.6f, 0, -1.2f), game => LampPuzzlePlay.Give(game, 21),
            (game, device) => PressPiece(game, "/OilPipes/9/Piece", device),
            game => string.Join(",", Puzzle<PipesPuzzle>(game, "/OilPipes").inGamePipesPositionList)),
        ["levers"] = new(2, "/KeeperCupboard", new(-3.5f, 0, -3.5f), _ => { },
            (game, device) => PressPiece(game, "/KeeperCupboard/2/Piece", device),
            game => string.Join(",", Puzzle<LeverPuzzle>(game, "/KeeperCupboard").inGameLeverPositionList)),
        ["cylinders"] = new(2, "/LensRings", new(1.7f, 3.05f, 2.9f),
            game => { LampPuzzlePlay.Give(game, 22); LampPuzzlePlay.MarkSolved(game, "/OilPipes"); },
            (game, device) => PressPiece(game, "/LensRings/1/Piece", device),
            game => string.Join(",", Puzzle<cylinderPuzzle>(game, "/LensRings").inGameCylinderPositionList)),
    };

    /// <summary>
    /// Pairs each name with both devices, so seven kinds give fourteen cases. Rows carry the name
    /// alone, and the test looks the record up in Kinds.
    /// </summary>
    public static TheoryData<string, Device> EveryKindWithEachDevice()
    {
        var data = new TheoryData<string, Device>();
        foreach (var kind in Kinds.Keys)
            foreach (var device in new[] { Device.Keys, Device.Pad }) data.Add(kind, device);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKindWithEachDevice))]
    public void Each_puzzle_kind_is_played_by_stepping_to_a_piece_and_pressing_it(string name, Device device)
    {
        var kind = Kinds[name];
        // Level 1 loads Level1 and any other number loads Level2, so a kind from a further level
        // needs this choice extended, here and in the test below.
        using var game = DemoGame.StartedAt(kind.Level, kind.Level == 1 ? DemoGame.Level1 : DemoGame.Level2);
        kind.Prepare(game);
        LampPuzzlePlay.Enter(game, kind.Puzzle, kind.StandAt);
        Assert.True(LampPuzzlePlay.IsOpen(game, kind.Puzzle), $"{kind.Puzzle} did not open");
        game.Manager.UseInputDevice(device == Device.Pad);
        // Taken after the device is set, so that the move is all that happens between the two
        // readings. The test asks for a change of state, not for a solved puzzle.
        string before = kind.State(game);

        kind.Move(game, device);

        Assert.NotEqual(before, kind.State(game));
    }

    public static TheoryData<string> EveryKind() => new(Kinds.Keys);

    /// <summary>
    /// Tries every ordered pair, since a way from one piece to another does not prove the way back:
    /// three pieces make six checks. Nothing is pressed or moved here; FirstStep works on the
    /// points alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryKind))]
    public void From_any_piece_in_view_steps_lead_to_every_other(string name)
    {
        var kind = Kinds[name];
        using var game = DemoGame.StartedAt(kind.Level, kind.Level == 1 ? DemoGame.Level1 : DemoGame.Level2);
        kind.Prepare(game);
        LampPuzzlePlay.Enter(game, kind.Puzzle, kind.StandAt);
        var points = Cursor(game).Points;
        var pieces = Cursor(game).Pieces;
        // With fewer than two points the loops below would check nothing and pass, so a view that
        // shows too little has to fail here. Points and pieces share their indexes, which the
        // failure message relies on.
        Assert.True(points.Count >= 3, $"{name}: only {points.Count} pieces in view");
        for (int from = 0; from < points.Count; from++)
            for (int to = 0; to < points.Count; to++)
                if (from != to) Assert.True(FirstStep(points, from, to) != null, $"{name}: no steps lead from {pieces[from].Parent?.Name}/{pieces[from].Name} to {pieces[to].Parent?.Name}/{pieces[to].Name}");
    }

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    public void The_cursor_frames_each_key_it_steps_to_and_never_covers_it(Device device)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        LampPuzzlePlay.Enter(game, "/Strongbox", new(7.0f, 0, -5.77f));
        game.Manager.UseInputDevice(device == Device.Pad);
        foreach (var key in new[] { "1", "8", "0", "9", "3" })
        {
            // Each key is stepped to from the one before, where AssertFramed has just found the
            // cursor. None is pressed.
            StepTo(game, "/Strongbox/" + key, device);
            AssertFramed(game, game.Object("/Strongbox/" + key), device);
        }

        // Leaving the puzzle takes the frame away and gives the pad its reticule back.
        game.Runtime.Input.Press(Latchkey.Engine.Input.KeyCode.Escape);
        // The key stays down for one whole frame so the game sees the press, and the wait after it
        // lets the close view end before the cursor is read.
        game.Host.RunFrame();
        game.Runtime.Input.Release(Latchkey.Engine.Input.KeyCode.Escape);
        game.Host.RunSeconds(1.5f);
        Assert.Null(Cursor(game).Piece);
        Assert.False(Cursor(game).frame!.GameObject.ActiveSelf, "the frame stayed after the puzzle closed");
        // The reticule is hidden by its tint, not by switching it off: alpha 0 while a piece is
        // framed, as AssertFramed checks, and 1 again here. This must hold after playing with the
        // keys too.
        Assert.Equal(1f, game.Manager._joystickReticule!.joyReticule2!.GetComponent<UiImage>()!.Tint.A);
    }

    /// <summary>
    /// Two digits are typed first so that the outcomes can be told apart: the reset empties the
    /// display, while the clues open over it and leave "18" standing.
    /// </summary>
    [Theory]
    [InlineData(Device.Keys, "btn_ResetPuzzle")]
    [InlineData(Device.Pad, "btn_ResetPuzzle")]
    [InlineData(Device.Keys, "Grp_InfoPuzzle/btn_Clue")]
    [InlineData(Device.Pad, "Grp_InfoPuzzle/btn_Clue")]
    public void The_buttons_beside_the_keypad_are_stepped_to_and_pressed_as_its_keys_are(Device device, string button)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        LampPuzzlePlay.Enter(game, "/Strongbox", new(7.0f, 0, -5.77f));
        game.Manager.UseInputDevice(device == Device.Pad);
        PressPiece(game, "/Strongbox/1", device);
        PressPiece(game, "/Strongbox/8", device);
        var display = Puzzle(game, "/Strongbox").txt_result!;
        Assert.Equal("18", display.Text);

        // A button on the HUD canvas is reached by the same steps as a key in the world, and
        // AssertFramed measures either.
        StepTo(game, "/Canvas_PlayerInfos/" + button, device);
        AssertFramed(game, game.Object("/Canvas_PlayerInfos/" + button), device);
        CursorPlay.Press(game, device);

        if (button == "btn_ResetPuzzle") Assert.Equal("", display.Text);
        else
        {
            Assert.True(game.Manager.IsTopScreen(ScreenNames.Clue), $"no clue panel: the screens are {string.Join(",", game.Manager.navigationList)}");
            Assert.Equal("18", display.Text);
        }
    }

    /// <summary>
    /// The device decides which of the two hints is due, and the last argument how it is ended. The
    /// click row runs with the keys' hint showing, so the mouse must be able to end that one.
    /// </summary>
    [Theory]
    [InlineData(Device.Keys, "the keys")]
    [InlineData(Device.Pad, "the pad")]
    [InlineData(Device.Keys, "a click")]
    public void A_line_says_how_to_step_until_the_cursor_is_on_a_piece_or_the_pieces_are_clicked(Device device, string until)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var cursor = Cursor(game);
        game.Manager.UseInputDevice(device == Device.Pad);
        Assert.False(cursor.keysHint!.ActiveSelf || cursor.padHint!.ActiveSelf, "a hint shows outside a puzzle");
        LampPuzzlePlay.Enter(game, "/Strongbox", new(7.0f, 0, -5.77f));
        // Gives the cursor a frame in the open puzzle before its hints are read.
        game.Host.RunFrame();
        var shown = device == Device.Pad ? cursor.padHint! : cursor.keysHint!;
        var other = device == Device.Pad ? cursor.keysHint! : cursor.padHint!;
        Assert.True(shown.ActiveSelf, $"no word on stepping with {device}");
        Assert.False(other.ActiveSelf);

        // Stepping to 5 types nothing, but the click on 2 also presses the key, which the last
        // line confirms on the display.
        if (until == "a click") LampPuzzlePlay.Pick(game, "/Strongbox/2", LampPuzzlePlay.Device.Mouse);
        else StepTo(game, "/Strongbox/5", device);
        Assert.False(shown.ActiveSelf, $"the hint stayed after {until}");
        if (until == "a click") Assert.Equal("2", Puzzle(game, "/Strongbox").txt_result!.Text);
    }

    /// <summary>The frame is round the piece: its opening holds the piece's whole shape, so no bar is drawn over it; the pad's round reticule is not drawn.</summary>
    private static void AssertFramed(DemoGame game, Latchkey.Engine.SceneObject piece, Device device)
    {
        var cursor = Cursor(game);
        Assert.Same(piece, cursor.Piece);
        Assert.True(cursor.frame!.GameObject.ActiveInHierarchy, "no frame shown");
        // A piece with a collider is projected through the camera into a rectangle on the screen;
        // a HUD button has none and gives its own rectangle. Both can then be compared with the
        // frame's.
        var box = piece.GetComponent<Collider>() is { } collider
            ? PieceBounds.Rectangle(game.Runtime.Drawing.MainCamera!, collider, new Vector2(game.Runtime.Screen.Width, game.Runtime.Screen.Height))
            : piece.GetComponent<UiRect>()!.GetScreenRect();
        var outer = cursor.frame.GetScreenRect();
        Assert.True(outer.Contains(box), $"the frame {outer} does not go round {piece.Name} at {box}");
        foreach (var bar in cursor.frame.GameObject.Children)
        {
            // Going round the piece is not enough, as a thick bar could still reach inward. With a
            // piece from 100 to 140 across and a frame from 90 to 150, a left bar from 90 to 96
            // passes and one from 90 to 105 fails.
            var drawn = bar.GetComponent<UiRect>()!.GetScreenRect();
            Assert.False(drawn.IntersectsWith(box), $"the frame's {bar.Name} {drawn} covers {piece.Name} at {box}");
        }
        if (device == Device.Pad)
        {
            var reticule = game.Manager._joystickReticule!;
            // Though not drawn, the reticule must still stand on the piece.
            Assert.True(box.Contains(reticule.ScreenPosition.X, reticule.ScreenPosition.Y), "the pad's reticule is not on the key");
            Assert.Equal(0f, reticule.joyReticule2!.GetComponent<UiImage>()!.Tint.A);
        }
    }

    /// <summary>
    /// Enough where only the shared display text is read; the generic one below reaches the
    /// position lists of a particular kind.
    /// </summary>
    private static PuzzleFrame Puzzle(DemoGame game, string path) => game.Object(path).GetComponent<PuzzleFrame>()!;

    private static T Puzzle<T>(DemoGame game, string path) where T : PuzzleFrame => game.Object(path).GetComponent<T>()!;

    /// <summary>
    /// Puts the yes or no into words, because Kind.State compares strings.
    /// </summary>
    private static string Stands(DemoGame game, string piece, string pivot) =>
        CarriedPiecesPlay.Stands(game, piece, pivot) ? "in its place" : "elsewhere";

    /// <summary>
    /// Asks the solver for a tile that can slide on the board as it stands, so the test does not
    /// depend on how the tiles are laid out. It needs at least one slide left to make. Tile 3 would
    /// give "/PicturePanel/Board/Tile3/3".
    /// </summary>
    private static string FirstSlide(DemoGame game)
    {
        var panel = Puzzle<SlidingPuzzle>(game, "/PicturePanel");
        int tile = LampPuzzlePlay.SlidesToSolve(panel.positionList, panel._Raw, panel._Column)[0];
        return $"/PicturePanel/Board/Tile{tile}/{tile}";
    }
}
