using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>The pipes board played through the picker: quarter turns seen turning, links, the path test, reset.</summary>
public sealed class PipesPuzzleTests
{
    // 3 x 2 tiles. The oil enters the start tile (0, straight across) and must reach the end tile (5, straight down):
    // 0 -> 1 (a straight, one turn away) -> 2 (a corner, two turns away, then in from the left and out down) -> 5.
    internal static PuzzleBoardWorld<PipesPuzzle> Board(Action<PipesPuzzle>? adjust = null) => new(w =>
    {
        var p = w.Puzzle;
        p._Column = 3;
        p._NumberOfKey = 6;
        p.tilesList = KindBoard.Tiles(w, 6, 3);
        p.PipesTypeList = [1, 1, 3, 4, 9, 1];
        p.PipesPositionList = [0, 0, 0, 0, 0, 1];
        p.PipesSolutionList = [1, 1, 2, 0, 0, 0];
        p.startTile = 0;
        p.endTile = 5;
        (p.mazeStartTileX, p.mazeStartTileY, p.mazeEndTileX, p.mazeEndTileY) = (2, 2, 8, 5);
        p.a_KeyPressed = KindBoard.Move;
        p.a_Reset = KindBoard.Reset;
        adjust?.Invoke(p);
    });

    private static void Click(PuzzleBoardWorld<PipesPuzzle> board, int tile) => board.Click(KindBoard.PieceOf(board.Puzzle.tilesList[tile]));

    [Fact]
    public void Turning_the_pipes_into_a_path_solves_the_board_and_a_path_through_a_closed_side_does_not()
    {
        using var board = Board();
        board.Enter();
        Assert.Equal([1, 0, 0, 0, 0, 0], board.Puzzle.inGamePipesPositionList);

        Click(board, 1);
        Click(board, 2);
        // The corner now opens right and down: the oil reaches it only through its closed left side.
        Assert.Equal(PipeSides.Right | PipeSides.Down, board.Puzzle.b_returnValidExitPosition(2));
        Assert.False(board.Puzzle.b_PuzzleSolved);

        Click(board, 2);
        Assert.True(board.Puzzle.b_PuzzleSolved);
        Assert.True(board.Actions.b_actionsWhenPuzzleIsSolved);

        Click(board, 1);
        Assert.Equal(1, board.Puzzle.inGamePipesPositionList[1]);
    }

    [Fact]
    public void A_turn_is_seen_turning_for_a_short_fixed_time_and_clicks_meanwhile_turn_after_it()
    {
        using var board = Board();
        board.Enter();
        var tile = board.Puzzle.tilesList[1]!;
        var quarter = EulerMath.FromEuler(new Vector3(0, 0, -90));
        var half = EulerMath.FromEuler(new Vector3(0, 0, -180));

        Click(board, 1);
        Assert.False(KindBoard.SameTurn(Quaternion.Identity, tile.Transform.LocalRotation));
        Assert.False(KindBoard.SameTurn(quarter, tile.Transform.LocalRotation));
        Click(board, 1);
        Assert.Equal(2, board.Puzzle.inGamePipesPositionList[1]);

        board.World.RunSeconds(PieceMotion.MoveTime);
        Assert.False(KindBoard.SameTurn(half, tile.Transform.LocalRotation));
        board.World.RunSeconds(PieceMotion.MoveTime);
        Assert.True(KindBoard.SameTurn(half, tile.Transform.LocalRotation));
        Assert.False(tile.GetComponent<PieceMotion>()!.IsMoving);
    }

    [Theory]
    // The start and end tiles never turn: picked, only their links do.
    [InlineData(0, new[] { 1 }, new[] { 1, 1, 0, 0, 0, 0 })]
    [InlineData(5, new[] { 4, 3 }, new[] { 1, 0, 0, 1, 1, 0 })]
    // A tile linked to itself turns twice.
    [InlineData(3, new[] { 3 }, new[] { 1, 0, 0, 2, 0, 0 })]
    // The corner at the board's edge turns the tile below it (the end, which stays) and the far corner.
    [InlineData(2, new[] { 5, 3 }, new[] { 1, 0, 1, 1, 0, 0 })]
    public void A_click_turns_the_tile_and_each_tile_linked_to_it(int picked, int[] links, int[] turns)
    {
        using var board = Board(p =>
        {
            for (int t = 0; t < 6; t++) p.linkPipes.Add(new PipesPuzzle.LinkPipes());
            p.linkPipes[picked]._PipesList = links.ToList();
        });
        board.Enter();
        Click(board, picked);
        Assert.Equal(turns, board.Puzzle.inGamePipesPositionList);
        Assert.Same(KindBoard.Move, KindBoard.LastSound(board));
    }

    [Fact]
    public void The_reset_button_puts_every_tile_back_at_once_and_the_start_and_end_in_their_solution()
    {
        using var board = Board();
        board.Enter();
        Click(board, 1);
        Click(board, 3);
        board.Runtime.CreateObject("ResetButton").AddComponent<resetPuzzleButton>().F_ButtonResetPuzzle();
        Assert.Equal([1, 0, 0, 0, 0, 0], board.Puzzle.inGamePipesPositionList);
        Assert.Same(KindBoard.Reset, KindBoard.LastSound(board));
        Assert.True(KindBoard.SameTurn(Quaternion.Identity, board.Puzzle.tilesList[1]!.Transform.LocalRotation));
        Assert.True(KindBoard.SameTurn(EulerMath.FromEuler(new Vector3(0, 0, -90)), board.Puzzle.tilesList[0]!.Transform.LocalRotation));
        Assert.False(board.Puzzle.b_PuzzleSolved);
    }

    [Theory]
    // A start cell on the outer ring is a wall: no turn ever solves the board...
    [InlineData(0, 2, 8, 5, false)]
    // ...unless it is the end cell, reached at the first move.
    [InlineData(0, 2, 0, 2, true)]
    // The end cell on the ring beside the end tile's open bottom is reached though it is a wall.
    [InlineData(2, 2, 8, 7, true)]
    public void Start_and_end_cells_on_the_ring(int startX, int startY, int endX, int endY, bool solved)
    {
        using var board = Board(p => (p.mazeStartTileX, p.mazeStartTileY, p.mazeEndTileX, p.mazeEndTileY) = (startX, startY, endX, endY));
        board.Enter();
        Click(board, 1);
        Click(board, 2);
        Click(board, 2);
        Assert.Equal(solved, board.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void With_puzzles_counting_as_solved_the_first_click_solves_the_board_once()
    {
        using var board = Board();
        board.Manager._P = true;
        board.Enter();
        Click(board, 3);
        Assert.True(board.Puzzle.b_PuzzleSolved);
    }
}
