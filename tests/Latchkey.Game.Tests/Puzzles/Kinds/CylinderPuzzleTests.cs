/*
 * Plays a three-cylinder puzzle by clicking its pieces and checks stops, rotations, sounds and the
 * solve. Each test builds its own board through Board, changes the setup with the adjust callback
 * where needed, and usually enters the puzzle before clicking. Stop numbers change with the click
 * while the visible rotation follows over time, so tests that check a turned cylinder run the
 * world for a while first. Other test classes reuse Board, so its starting stops and solution are
 * relied on outside this class too.
 */
using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>The cylinder row played through the picker: stops round a turn, wrapping, links, how a cylinder turns.</summary>
public sealed class CylinderPuzzleTests
{
    // Three cylinders of three stops (0, 120 and 240 degrees about x), starting at 0, 1, 2; solved at 2, 2, 0.
    internal static PuzzleBoardWorld<cylinderPuzzle> Board(Action<cylinderPuzzle>? adjust = null) => new(w =>
    {
        var p = w.Puzzle;
        p.puzzleType = CylinderStops.AboutX;
        p.HowManyCylinderPosition = 3;
        p.tilesList = KindBoard.Tiles(w, 3, 3);
        p.CylinderPositionList = [0, 1, 2];
        p.CylinderSolutionList = [2, 2, 0];
        p.a_KeyPressed = KindBoard.Move;
        p.a_Reset = KindBoard.Reset;
        // Runs last, so a test can override any value set above.
        adjust?.Invoke(p);
    });

    private static void Click(PuzzleBoardWorld<cylinderPuzzle> board, int cylinder) => board.Click(KindBoard.PieceOf(board.Puzzle.tilesList[cylinder]));

    [Fact]
    public void A_cylinder_turned_past_its_last_stop_comes_round_to_the_first_and_the_row_solves_at_its_stops()
    {
        using var board = Board();
        board.Enter();
        // Cylinder 2 starts at its last stop, 2, so one click wraps it to 0, which is also its
        // solution.
        Click(board, 2);
        Assert.Equal(0, board.Puzzle.inGameCylinderPositionList[2]);
        // The stop is already 0 here, but the cylinder still has to glide there; twice the move
        // time lets it arrive.
        board.World.RunSeconds(PieceMotion.MoveTime * 2);
        Assert.True(KindBoard.SameTurn(Quaternion.Identity, board.Puzzle.tilesList[2]!.Transform.LocalRotation));

        Click(board, 0);
        Click(board, 0);
        // Cylinders 0 and 2 now stand at their solutions, but cylinder 1 is still at 1 and needs
        // 2.
        Assert.False(board.Puzzle.b_PuzzleSolved);
        Click(board, 1);
        Assert.True(board.Puzzle.b_PuzzleSolved);
        board.World.RunSeconds(PieceMotion.MoveTime * 2);
        // Stop 2 is two steps of 120 degrees, turned the negative way about x.
        Assert.True(KindBoard.SameTurn(EulerMath.FromEuler(new Vector3(-240, 0, 0)), board.Puzzle.tilesList[0]!.Transform.LocalRotation));
    }

    /// <summary>
    /// In the first row cylinder 1 is linked to itself and turns twice, 1 to 2 to 0. In the second,
    /// one click on cylinder 2 also moves 0 to 1 and 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 }, new[] { 0, 0, 2 })]
    [InlineData(2, new[] { 0, 1 }, new[] { 1, 2, 0 })]
    public void A_click_turns_the_cylinder_and_each_cylinder_linked_to_it(int picked, int[] links, int[] stops)
    {
        using var board = Board(p =>
        {
            // Links are looked up by the clicked cylinder's index, so each cylinder gets an entry
            // and only the picked one is given links.
            for (int n = 0; n < 3; n++) p.linkCylinder.Add(new cylinderPuzzle.LinkCylinder());
            p.linkCylinder[picked]._CylinderList = links.ToList();
        });
        board.Enter();
        Click(board, picked);
        Assert.Equal(stops, board.Puzzle.inGameCylinderPositionList);
        Assert.Same(KindBoard.Move, KindBoard.LastSound(board));
    }

    [Fact]
    public void A_cylinder_of_no_turning_kind_changes_stops_and_solves_but_never_visibly_turns()
    {
        using var board = Board(p => p.puzzleType = 0);
        board.Enter();
        // These four clicks take the stops from 0, 1, 2 to the solution 2, 2, 0.
        Click(board, 0);
        Click(board, 0);
        Click(board, 1);
        Click(board, 2);
        Assert.True(board.Puzzle.b_PuzzleSolved);
        board.World.RunSeconds(0.5f);
        Assert.All(board.Puzzle.tilesList, c => Assert.Equal(Quaternion.Identity, c!.Transform.LocalRotation));
    }

    [Theory]
    [InlineData("", new[] { 0, 1, 2 }, 1)]
    [InlineData("SaveExist", new[] { 1, 2, 0 }, 2)]
    // Any other word shows stop 0 and leaves the stops as they are.
    [InlineData("Other", new[] { 1, 2, 0 }, 0)]
    public void The_layout_shows_the_start_the_current_stops_or_stop_zero(string state, int[] stops, int shownStopOfSecond)
    {
        using var board = Board();
        board.Enter();
        // One click each turns 0, 1, 2 into 1, 2, 0. Cylinder 0 is still one stop short of its
        // solution, so the row stays unsolved.
        for (int n = 0; n < 3; n++) Click(board, n);
        board.Puzzle.initCurrentPosition(state);
        Assert.Equal(stops, board.Puzzle.inGameCylinderPositionList);
        var shown = EulerMath.FromEuler(new Vector3(-120 * shownStopOfSecond, 0, 0));
        // No frame runs after the layout call, so the rotation must be set at once rather than
        // glided to.
        Assert.True(KindBoard.SameTurn(shown, board.Puzzle.tilesList[1]!.Transform.LocalRotation));
    }

    [Fact]
    public void With_puzzles_counting_as_solved_a_move_that_really_solves_plays_the_solve_sequence_once()
    {
        using var board = Board();
        // The solve sequence's only event turns a dial: two sequences would turn it twice.
        var dial = board.Runtime.CreateObject("Dial").AddComponent<Latchkey.Game.Demo.DemoDial>();
        board.Actions.listOfEvent = [new actionsWhenPuzzleIsSolved.ListOfEvent()];
        board.Actions.methodsList = [new EditorMethodsList.MethodsList { obj = dial.GameObject, scriptRef = dial, methodInfoName = "Turn" }];
        // Leaves the row one click from its solution: cylinder 2 wraps from 2 to 0 and completes
        // 2, 2, 0.
        board.Puzzle.inGameCylinderPositionList = [2, 2, 2];
        board.Manager._P = true;
        board.Enter();
        board.Click(KindBoard.PieceOf(board.Puzzle.tilesList[2]));
        Assert.True(board.Puzzle.b_PuzzleSolved);
        // Leaves time for a second sequence, if one had started, to turn the dial again before the
        // count is read.
        board.World.RunSeconds(1);
        Assert.Equal(1, dial.steps);
    }

    [Fact]
    public void A_tilted_cylinder_turns_about_its_own_axis()
    {
        using var board = Board(p => p.puzzleType = CylinderStops.AboutZTilted);
        // Cylinder 1 starts at stop 1, so it shows one 120 degree step about z on top of the 90
        // degree tilt. The pose is there without entering the puzzle or clicking.
        Assert.True(KindBoard.SameTurn(EulerMath.FromEuler(new Vector3(90, 0, 120)), board.Puzzle.tilesList[1]!.Transform.LocalRotation));
    }
}
