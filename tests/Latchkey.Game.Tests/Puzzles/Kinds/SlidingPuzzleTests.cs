/*
 * Plays a 2 x 3 sliding board with mouse clicks through PuzzleBoardWorld. positionList gives the
 * tile in each cell, and tilesList gives the object of each tile. A slide updates positionList by
 * the time Click returns, but the object glides to its cell over PieceMotion.MoveTime, so a test
 * must run that time before the next click counts. A reset goes back to the arrangement kept in
 * refPositionList.
 */
using System.Numerics;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>The sliding board played through the picker: slides into the gap, the solve, the start arrangement.</summary>
public sealed class SlidingPuzzleTests
{
    private const int E = SlidingBoard.Empty;

    // 2 x 3 cells; two slides from solved: tile 4 then tile 1 slid into the gap.
    internal static PuzzleBoardWorld<SlidingPuzzle> Board(int[]? start = null) => new(w =>
    {
        var p = w.Puzzle;
        p._Raw = 2;
        p._Column = 3;
        // Solving the default start takes tile 1 up from cell 4 to cell 1, then tile 4 left from
        // cell 5 to cell 4.
        p.positionList = (start ?? [0, E, 2, 3, 1, 4]).ToList();
        for (int t = 0; t < 5; t++)
        {
            var tile = w.Runtime.CreateObject("Tile" + t, w.Board);
            // A start must hold each tile from 0 to 4: for a missing one IndexOf gives -1, which
            // would place it left of the board.
            int cell = p.positionList.IndexOf(t);
            tile.Transform.LocalPosition = new Vector3(0.25f * (cell % 3), -0.25f * (cell / 3), 0);
            // The piece tagged for the picker is a child of the tile object, which is why Click
            // aims at Children[0].
            w.Piece(t.ToString(), tile.Transform.LocalPosition, tile);
            p.tilesList.Add(tile);
        }
        w.Board.AddComponent<Latchkey.Engine.Audio.SoundSource>();
        p.a_TileMove = KindBoard.Move;
        p.a_Reset = KindBoard.Reset;
    });

    private static void Click(PuzzleBoardWorld<SlidingPuzzle> board, int tile) => board.Click(board.Puzzle.tilesList[tile]!.Children[0]);

    /// <summary>
    /// Repeats the layout used in Board, so the two must change together. Cell 4 is column 1, row
    /// 1, at (0.25, -0.25).
    /// </summary>
    private static Vector3 CellOf(int cell) => new(0.25f * (cell % 3), -0.25f * (cell / 3), 0);

    [Fact]
    public void Sliding_the_tiles_home_solves_the_board_and_each_slide_is_seen_moving()
    {
        using var board = Board();
        board.Enter();
        var tile1 = board.Puzzle.tilesList[1]!;
        Click(board, 1);
        Assert.Equal([0, 1, 2, 3, E, 4], board.Puzzle.positionList);
        // The tile is neither at its goal, cell 1, nor at its start, cell 4, so it is caught on
        // the way.
        Assert.NotEqual(CellOf(1), tile1.Transform.LocalPosition);
        Assert.NotEqual(CellOf(4), tile1.Transform.LocalPosition);
        Assert.Same(KindBoard.Move, KindBoard.LastSound(board));

        // A click while the tile still slides is not taken.
        Click(board, 4);
        // Tile 4 in cell 5 is already beside the gap in cell 4, so only the unfinished glide can
        // be what refuses it.
        Assert.Equal([0, 1, 2, 3, E, 4], board.Puzzle.positionList);
        board.World.RunSeconds(PieceMotion.MoveTime);
        Assert.Equal(CellOf(1), tile1.Transform.LocalPosition);

        Click(board, 4);
        Assert.True(board.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void A_tile_not_next_to_the_gap_stays_and_plays_no_sound()
    {
        using var board = Board();
        board.Enter();
        // Tile 3 in cell 3 touches the gap in cell 1 only at a corner.
        Click(board, 3);
        Assert.Equal([0, E, 2, 3, 1, 4], board.Puzzle.positionList);
        Assert.Null(KindBoard.LastSound(board));
    }

    [Fact]
    public void A_board_solved_at_the_start_is_recognised_only_after_the_first_slide()
    {
        using var board = Board([0, 1, 2, 3, 4, E]);
        board.Enter();
        Assert.False(board.Puzzle.b_PuzzleSolved);
        // This slide takes tile 4 out of its place into cell 5; the second one brings it home, and
        // that move is tested as solved.
        Click(board, 4);
        Assert.False(board.Puzzle.b_PuzzleSolved);
        board.World.RunSeconds(PieceMotion.MoveTime);
        Click(board, 4);
        Assert.True(board.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void A_reset_restores_the_scenes_arrangement_and_the_record_holds_one_field_per_cell()
    {
        using var board = Board();
        // The copy exists after the world's first frame, before the board is entered.
        Assert.Equal(board.Puzzle.positionList, board.Puzzle.refPositionList);
        board.Enter();
        Click(board, 1);
        board.World.RunSeconds(PieceMotion.MoveTime);
        // Tile 2 in cell 2 is diagonal to the gap, now in cell 4, so it stays and the reset has
        // only tile 1's slide to undo.
        Click(board, 2);
        board.Puzzle.F_ResetPuzzle();
        Assert.Equal([0, E, 2, 3, 1, 4], board.Puzzle.positionList);
        Assert.Equal(6, board.Puzzle.refPositionList.Count);
        // No frame has run since the reset, so the tile must be placed at once and not glide back.
        Assert.Equal(CellOf(4), board.Puzzle.tilesList[1]!.Transform.LocalPosition);
        Assert.Same(KindBoard.Reset, KindBoard.LastSound(board));
        // The six cells stand in order after the first flag, with the gap written as -1.
        Assert.Equal("F_0_-1_2_3_1_4_F_F_", board.Puzzle.ReturnSaveData());
    }

    [Fact]
    public void A_new_game_starts_in_the_scenes_arrangement_silently_and_a_later_reset_plays_its_sound()
    {
        using var board = Board();
        board.Puzzle.saveSystemInitGameObject("");
        Assert.Null(KindBoard.LastSound(board));
        Assert.Equal([0, E, 2, 3, 1, 4], board.Puzzle.positionList);
        board.Puzzle.F_ResetPuzzle();
        Assert.Same(KindBoard.Reset, KindBoard.LastSound(board));
    }

    [Fact]
    public void A_start_that_slides_cannot_solve_fails_the_scene_check()
    {
        using var board = Board();
        Assert.Null(board.Puzzle.CheckSceneData());
        // One swapped pair is an odd number of wrong pairs, which slides on 3 columns cannot undo.
        board.Puzzle.positionList = [1, 0, 2, 3, 4, E];
        Assert.Equal("positionList", board.Puzzle.CheckSceneData()?.Field);
    }
}
