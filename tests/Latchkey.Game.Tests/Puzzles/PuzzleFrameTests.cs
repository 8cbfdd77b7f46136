/*
 * Runs a probe puzzle on a three-tile board and compares the lists it fills: Calls for hooks,
 * Moves for tiles moved and SolveReports for solves. Board builds the world and hands out the
 * clickable pieces; a test then enters, clicks, leaves or loads a record before it reads the
 * lists. The lists grow with each frame, so a test clears Calls before the stage it wants to look
 * at alone.
 */
using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>What every kind gets from the frame: its hook points in order, the solve report, the linked move.</summary>
public sealed class PuzzleFrameTests
{
    private static PuzzleBoardWorld<ProbePuzzle> Board(out SceneObject[] pieces)
    {
        // The pieces go into a local array first, since a lambda cannot capture an out parameter;
        // the array is handed out once the world has been built.
        var made = new SceneObject[3];
        var world = new PuzzleBoardWorld<ProbePuzzle>(w =>
        {
            for (int i = 0; i < 3; i++)
            {
                // A piece finds its tile through its parent's name, so the tile objects are called
                // "0", "1" and "2" and the pieces sit at x -0.3, 0 and 0.3.
                var tile = w.Runtime.CreateObject(i.ToString(), w.Board);
                made[i] = w.Piece("Piece", new Vector3((i - 1) * 0.3f, 0, 0), tile);
            }
            // Two pieces that lead to no tile: one under a parent whose name is not a number, and
            // the reset key, told apart by its own name.
            w.Piece("NotATile", new Vector3(0, -0.3f, 0), w.Runtime.CreateObject("Frame", w.Board));
            w.Piece(PuzzleFrame.ResetKeyName, new Vector3(0.3f, -0.3f, 0));
        });
        pieces = made;
        return world;
    }

    [Fact]
    public void The_hooks_run_in_order_closed_open_and_on_leaving()
    {
        using var board = Board(out _);
        var calls = board.Puzzle.Calls;
        // Building the board has already run the start hooks and some frames, so after these two
        // entries nothing but per-frame calls may follow.
        Assert.Equal(["before start, picker none", "set up, picker made"], calls.Take(2));
        Assert.All(calls.Skip(2), c => Assert.Equal("every frame", c));

        calls.Clear();
        board.Enter();
        int opened = calls.IndexOf("before icon, icon shown True");
        // Greater than zero, not just found: the slice below starts one entry earlier to show that
        // the per-frame hook comes before the icon hooks.
        Assert.True(opened > 0, string.Join(" | ", calls));
        Assert.Equal(["every frame", "before icon, icon shown True", "after icon, icon shown False", "behaviour"],
            calls.Skip(opened - 1).Take(4));

        calls.Clear();
        board.Leave();
        Assert.Single(calls, "icon shown again");
        // Once the icon is back the behaviour hook must stay silent; calls made before that moment
        // are skipped, as the board was still open then.
        Assert.DoesNotContain("behaviour", calls.SkipWhile(c => c != "icon shown again"));
    }

    [Fact]
    public void While_input_is_off_no_hook_runs()
    {
        using var board = Board(out _);
        // The start-up calls are dropped first, otherwise the list could not be empty after the
        // three frames.
        board.Puzzle.Calls.Clear();
        board.Manager.b_InputIsActivated = false;
        board.World.RunFrames(3);
        Assert.Empty(board.Puzzle.Calls);
    }

    [Fact]
    public void The_solve_report_reaches_the_kind_on_a_live_solve_and_on_the_load_of_a_solved_record()
    {
        using var live = Board(out var pieces);
        // With this set, the check that follows the click solves the puzzle, so one click is
        // enough for a live solve.
        live.Puzzle.SolveOnCheck = true;
        live.Enter();
        live.Click(pieces[0]);
        Assert.Equal([true], live.Puzzle.SolveReports);
        Assert.True(live.Actions.b_actionsWhenPuzzleIsSolved);
        string record = live.Puzzle.ReturnSaveData();

        using var loaded = Board(out _);
        // The solved board's own record goes into a fresh board. The report is true for a live
        // solve and false for a load, which lets a kind tell them apart, while the solved actions
        // are set in both cases.
        loaded.Puzzle.saveSystemInitGameObject(record);
        Assert.Equal([false], loaded.Puzzle.SolveReports);
        Assert.True(loaded.Puzzle.b_PuzzleSolved);
        Assert.True(loaded.Actions.b_actionsWhenPuzzleIsSolved);
        Assert.True(loaded.Manager.b_InputIsActivated);
    }

    /// <summary>
    /// Picking tile 1 with links 0 and 2 moves 1, 0, 2. A tile linked to itself moves twice, as in
    /// 2, 2. Links 7 and -1 name no tile of the three and are passed over without stopping the
    /// later link 1.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], new[] { 0 })]
    [InlineData(1, new[] { 0, 2 }, new[] { 1, 0, 2 })]
    [InlineData(2, new[] { 2 }, new[] { 2, 2 })]
    [InlineData(0, new[] { 7, -1, 1 }, new[] { 0, 1 })]
    public void A_pick_moves_the_tile_its_parent_names_then_each_linked_tile_then_checks(int picked, int[] links, int[] moves)
    {
        using var board = Board(out var pieces);
        board.Puzzle.Links[picked] = links.ToList();
        board.Enter();
        board.Click(pieces[picked]);
        Assert.Equal(moves, board.Puzzle.Moves);
        // One check per pick, however many linked tiles moved with it.
        Assert.Single(board.Puzzle.Calls, "check");
    }

    [Theory]
    [InlineData("NotATile", false)]
    [InlineData(PuzzleFrame.ResetKeyName, true)]
    public void A_piece_that_names_no_tile_moves_nothing_and_the_reset_key_only_resets(string name, bool resets)
    {
        using var board = Board(out _);
        board.Enter();
        board.Click(board.Runtime.Find(name)!);
        Assert.Empty(board.Puzzle.Moves);
        Assert.DoesNotContain("check", board.Puzzle.Calls);
        Assert.Equal(resets, board.Puzzle.Calls.Contains("reset"));
    }

    [Fact]
    public void A_solved_board_makes_no_linked_move()
    {
        using var board = Board(out var pieces);
        // The open state is set by hand instead of through Enter: the board is solved, activated
        // and the manager's current puzzle, so the click lands on an open board that has nothing
        // left to solve.
        board.Puzzle.b_PuzzleSolved = true;
        board.Access.b_PuzzleIsActivated = true;
        board.Manager.currentPuzzle = board.Access;
        board.World.RunFrame();
        board.Click(pieces[1]);
        Assert.Empty(board.Puzzle.Moves);
    }

    [Fact]
    public void Look_only_targets_have_no_pieces_and_puzzles_and_generic_objects_do()
    {
        using var board = Board(out _);
        var look = board.Runtime.CreateObject("Painting");
        look.AddComponent<focusOnly>();
        var generic = board.Runtime.CreateObject("Lever");
        generic.AddComponent<Zel_Generic>();
        // The answer depends on the component the object carries: focusOnly gives none, while
        // Zel_Generic and a puzzle both count as having pieces.
        Assert.False(PuzzleProtocol.HasPieces(look));
        Assert.True(PuzzleProtocol.HasPieces(generic));
        Assert.True(PuzzleProtocol.HasPieces(board.Board));
        Assert.Same(board.Puzzle, PuzzleProtocol.Of(board.Board));
    }
}
