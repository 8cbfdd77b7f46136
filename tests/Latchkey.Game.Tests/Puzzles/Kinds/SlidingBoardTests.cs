/*
 * Checks the SlidingBoard functions on plain lists, with no scene: the index is the cell, counted
 * row by row, and the value is the tile in it, or Empty for the gap. Slide changes the list in
 * place and returns the direction, while IsSolved and IsSolvable judge a list. Fixed cases cover
 * the edges, and a random test ties Slide to IsSolvable.
 */
using CsCheck;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>Slides into the empty cell, the solved test, and which arrangements slides can solve.</summary>
public sealed class SlidingBoardTests
{
    private const int E = SlidingBoard.Empty;

    [Theory]
    // 3 x 3, the empty cell in the middle: the four neighbours slide in, in their own directions.
    [InlineData(1, SlideDirection.Down)]
    [InlineData(7, SlideDirection.Up)]
    [InlineData(3, SlideDirection.Right)]
    [InlineData(5, SlideDirection.Left)]
    // Corners and a tile off the board do not move.
    [InlineData(0, SlideDirection.None)]
    [InlineData(8, SlideDirection.None)]
    [InlineData(42, SlideDirection.None)]
    [InlineData(E, SlideDirection.None)]
    public void Only_a_tile_next_to_the_empty_cell_slides_into_it(int tile, SlideDirection direction)
    {
        var cells = new List<int> { 0, 1, 2, 3, E, 5, 6, 7, 8 };
        // Slide writes into the list it is given, so this copy shows that a refused slide changed
        // nothing, and tells which cell a moved tile left.
        var before = cells.ToList();
        Assert.Equal(direction, SlidingBoard.Slide(cells, 3, 3, tile));
        if (direction == SlideDirection.None) Assert.Equal(before, cells);
        else
        {
            Assert.Equal(tile, cells[4]);
            Assert.Equal(E, cells[before.IndexOf(tile)]);
        }
    }

    [Fact]
    public void A_tile_on_the_board_edge_never_slides_off_it()
    {
        // The empty cell is the next row's first cell: the last tile of the row above is not its neighbour.
        var cells = new List<int> { 0, 1, 2, E, 4, 5 };
        // Cells 2 and 3 follow each other in the list, but with 3 columns they are row 0, column 2
        // and row 1, column 0.
        Assert.Equal(SlideDirection.None, SlidingBoard.Slide(cells, 2, 3, 2));
        var wrapped = new List<int> { 0, 1, E, 3, 4, 5 };
        Assert.Equal(SlideDirection.None, SlidingBoard.Slide(wrapped, 2, 3, 3));
        // Tile 0 is straight above the gap in cell 3. The refused slide before must have left the
        // list as it was for this to hold.
        Assert.Equal(SlideDirection.Down, SlidingBoard.Slide(cells, 2, 3, 0));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, E }, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, E, 7 }, false)]
    // The last cell is not compared.
    [InlineData(new[] { 0, 1, 2, 7 }, true)]
    public void Solved_is_every_cell_holding_its_own_tile_but_the_last(int[] cells, bool solved) =>
        Assert.Equal(solved, SlidingBoard.IsSolved(cells));

    /// <summary>
    /// With 3 columns the number of tile pairs in the wrong order must be even; one swap makes it
    /// 1. With 4 columns the gap's row counts too: 12, 13 and 14 before 11 make 3 wrong pairs, and
    /// the gap one row above the last makes the sum 4, so that board is solvable. The last three
    /// rows hold a duplicate tile, no gap and two gaps.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 2, 3, 4, 5, 6, 7, E }, 3, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 7, 6, E }, 3, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, E }, 3, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 13, E }, 4, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, E, 12, 13, 14 }, 4, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, E, 12, 13, 14, 11 }, 4, true)]
    [InlineData(new[] { 0, 0, 2, 3, 4, 5, 6, 7, E }, 3, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, 3, false)]
    [InlineData(new[] { 0, 1, 2, 3, E, 5, 6, 7, E }, 3, false)]
    public void Only_an_arrangement_with_the_parity_of_a_shuffle_is_solvable(int[] cells, int columns, bool solvable) =>
        Assert.Equal(solvable, SlidingBoard.IsSolvable(cells, columns));

    [Fact]
    public void Every_arrangement_reached_by_slides_is_solvable_and_one_swap_more_is_not()
    {
        Gen.Select(Gen.Int[2, 5], Gen.Int[2, 5], Gen.Int.Array[0, 200]).Sample((rows, columns, clicks) =>
        {
            var cells = Enumerable.Range(0, rows * columns - 1).Append(E).ToList();
            // The unsigned cast keeps negative numbers in range: on 2 x 2, -1 becomes 4294967295 %
            // 4 = 3. The highest result names no tile on the board, so that click slides nothing.
            foreach (int click in clicks) SlidingBoard.Slide(cells, rows, columns, (int)((uint)click % (uint)(rows * columns)));
            Assert.True(SlidingBoard.IsSolvable(cells, columns));
            // Takes the first two tiles and skips the gap: swapping two tiles always flips the
            // parity, while moving the gap could be a legal slide. Even 2 x 2 has three tiles, so
            // both are found.
            int a = cells.FindIndex(v => v != E), b = cells.FindIndex(a + 1, v => v != E);
            (cells[a], cells[b]) = (cells[b], cells[a]);
            Assert.False(SlidingBoard.IsSolvable(cells, columns));
        }, iter: 500, threads: 1);
    }
}
