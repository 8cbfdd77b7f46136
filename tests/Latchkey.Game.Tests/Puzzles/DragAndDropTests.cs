/*
 * Checks when the drag component picks up a puzzle piece, when it refuses to, and how the target
 * positions light up under a carried piece. The tests use a gears board: they enter the puzzle,
 * press the mouse on a piece through PressOn and look at currentSelectedGameObject or at the
 * sprites. PressOn leaves the button down, so a piece stays in hand until the test releases it.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>The drag component's switches: detection off, a piece already in hand, no gamepad reticule anywhere.</summary>
public sealed class DragAndDropTests
{
    private static DragBoard<GearsPuzzle> Board() => new(BoardKinds.Gears, [new Axis(0, 0)], [new Disc()]);

    /// <summary>
    /// Moves the pointer first and gives it a frame of its own, so the press falls on a frame where
    /// the pointer already rests on the piece.
    /// </summary>
    private static void PressOn(DragBoard<GearsPuzzle> board, Latchkey.Engine.SceneObject piece)
    {
        board.Runtime.Input.MousePosition = board.World.ScreenPointOf(piece);
        board.World.World.RunFrame();
        board.Runtime.Input.Press(KeyCode.Mouse0);
        board.World.World.RunFrame();
    }

    [Fact]
    public void With_detection_off_nothing_is_taken_but_a_piece_in_hand_still_follows_the_pointer()
    {
        using var board = Board();
        board.World.Enter();
        board.Drag.puzzleObjectDetectionIsActivated = false;
        PressOn(board, board.Body(0));
        Assert.Null(board.Drag.currentSelectedGameObject);

        // The refused press still holds the button down; a frame with it up makes the next PressOn
        // a fresh press.
        board.Runtime.Input.Release(KeyCode.Mouse0);
        board.World.World.RunFrame();
        board.Drag.puzzleObjectDetectionIsActivated = true;
        PressOn(board, board.Body(0));
        Assert.Same(board.Body(0), board.Drag.currentSelectedGameObject);
        // Detection goes off only after the piece is in hand, so movement from here on shows that
        // the switch governs picking up and not carrying.
        board.Drag.puzzleObjectDetectionIsActivated = false;
        var before = board.Body(0).Transform.Position;
        board.Runtime.Input.MousePosition += new System.Numerics.Vector2(120, 0);
        board.World.World.RunFrames(10);
        Assert.NotEqual(before, board.Body(0).Transform.Position);
    }

    [Fact]
    public void A_kinematic_piece_cannot_be_taken()
    {
        using var board = Board();
        board.World.Enter();
        board.Body(0).GetComponent<PhysicsBody>()!.IsKinematic = true;
        PressOn(board, board.Body(0));
        Assert.Null(board.Drag.currentSelectedGameObject);
        Assert.False(board.Drag.b_ValidationButtonPressed);
    }

    [Fact]
    public void Without_any_gamepad_reticule_no_device_variant_takes_a_piece()
    {
        using var board = Board();
        // The component and the HUD each hold a reference, so both are cleared, and before Enter.
        // The press below comes from the mouse, yet it takes nothing either.
        board.Drag.ReticuleJoystick = null;
        board.World.World.Hud.ReticuleJoystick = null;
        board.World.Enter();
        PressOn(board, board.Body(0));
        Assert.Null(board.Drag.currentSelectedGameObject);
    }

    [Fact]
    public void Only_the_position_under_a_carried_piece_shows_at_half_alpha_and_a_solve_hides_them_all()
    {
        using var board = new DragBoard<GearsPuzzle>(BoardKinds.Gears, [new Axis(-0.2f, 0, GearType: 1), new Axis(0.2f, 0)], [new Disc(), new Disc()]);
        board.World.Enter();
        // The list is fetched once, but each check reads the alphas anew. Entry 0 belongs to the
        // first axis and entry 1 to the second.
        var sprites = board.Puzzle.listOfSelectedPuzzlePosition;
        PressOn(board, board.Body(1));
        board.Runtime.Input.MousePosition = board.World.ScreenPointOf(board.Pivot(0));
        board.World.World.RunFrame();
        Assert.Equal([0.5f, 0f], sprites.Select(s => s.Color.A));
        board.Runtime.Input.MousePosition = board.World.ScreenPointOf(board.Pivot(1));
        board.World.World.RunFrame();
        Assert.Equal([0f, 0.5f], sprites.Select(s => s.Color.A));

        board.Runtime.Input.Release(KeyCode.Mouse0);
        board.World.World.RunFrames(10);
        Assert.False(board.Puzzle.b_PuzzleSolved);
        // Dropping one disc does not solve the board, so the solve is called directly to test the
        // hiding.
        board.Puzzle.puzzleSolved();
        Assert.All(sprites, s => Assert.Equal(0f, s.Color.A));
    }
}
