namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>The pipe openings by type and turn, and the path search over the fine grid of a board.</summary>
public sealed class PipeGridTests
{
    [Theory]
    [InlineData(1, 0, PipeSides.Up | PipeSides.Down)]
    [InlineData(1, 1, PipeSides.Right | PipeSides.Left)]
    [InlineData(1, 2, PipeSides.Up | PipeSides.Down)]
    [InlineData(2, 0, PipeSides.Up | PipeSides.Right | PipeSides.Down)]
    [InlineData(2, 1, PipeSides.Right | PipeSides.Down | PipeSides.Left)]
    [InlineData(2, 2, PipeSides.Up | PipeSides.Down | PipeSides.Left)]
    [InlineData(2, 3, PipeSides.Up | PipeSides.Right | PipeSides.Left)]
    [InlineData(3, 0, PipeSides.Up | PipeSides.Right)]
    [InlineData(3, 1, PipeSides.Right | PipeSides.Down)]
    [InlineData(3, 2, PipeSides.Down | PipeSides.Left)]
    [InlineData(3, 3, PipeSides.Up | PipeSides.Left)]
    [InlineData(4, 3, PipeSides.All)]
    [InlineData(0, 0, PipeSides.None)]
    [InlineData(5, 1, PipeSides.None)]
    [InlineData(3, 7, PipeSides.Up | PipeSides.Left)]
    [InlineData(3, -1, PipeSides.Up | PipeSides.Left)]
    public void A_pipe_opens_on_the_sides_of_its_type_and_turn(int type, int rotation, PipeSides open) =>
        Assert.Equal(open, PipeOpenings.Of(type, rotation));

    // A 3 x 1 board; start in the left tile's centre (2, 2), end in the right tile's centre (8, 2).
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 1, 1, 1 }, true)]
    [InlineData(new[] { 1, 1, 1 }, new[] { 1, 0, 1 }, false)]
    [InlineData(new[] { 1, 4, 1 }, new[] { 1, 0, 1 }, true)]
    [InlineData(new[] { 1, 9, 1 }, new[] { 1, 0, 1 }, false)]
    // The middle corner opens right and down: it touches the left tile only through its closed side.
    [InlineData(new[] { 1, 3, 1 }, new[] { 1, 1, 1 }, false)]
    [InlineData(new[] { 1, 2, 1 }, new[] { 1, 1, 1 }, true)]
    public void Neighbouring_tiles_connect_only_when_both_open_toward_each_other(int[] types, int[] rotations, bool connects)
    {
        var grid = new PipeGrid();
        grid.Build(3, 1, types, rotations);
        Assert.Equal(connects, grid.Connects(2, 2, 8, 2));
    }

    [Fact]
    public void A_path_that_reaches_the_end_tile_only_through_its_closed_side_is_no_path()
    {
        // The end tile is a corner; turned to open up and right, the straight beside it meets its closed left side.
        var grid = new PipeGrid();
        grid.Build(2, 1, [1, 3], [1, 0]);
        Assert.False(grid.Connects(2, 2, 5, 2));
        grid.Build(2, 1, [1, 3], [1, 3]);
        Assert.True(grid.Connects(2, 2, 5, 2));
    }

    [Theory]
    // The end cell on the ring beside the end tile's open right side is reached even though it is a wall.
    [InlineData(2, 2, 7, 2, true)]
    // A start on the ring is a wall: never solved...
    [InlineData(0, 2, 5, 2, false)]
    // ...unless it is the end cell itself.
    [InlineData(0, 2, 0, 2, true)]
    // Cells outside the grid are walls too, and an end outside is never reached.
    [InlineData(-5, 99, 5, 2, false)]
    [InlineData(2, 2, 40, 2, false)]
    public void The_end_cell_counts_when_reached_even_on_a_wall(int startX, int startY, int endX, int endY, bool connects)
    {
        var grid = new PipeGrid();
        grid.Build(2, 1, [1, 1], [1, 1]);
        Assert.Equal(connects, grid.Connects(startX, startY, endX, endY));
    }

    [Fact]
    public void The_largest_board_searches_a_winding_path_end_to_end_without_running_out_of_stack()
    {
        int side = PipeGrid.MaxSide;
        var (types, rotations) = Serpentine(side);
        var grid = new PipeGrid();
        grid.Build(side, side, types, rotations);
        int lastRowY = 3 * (side - 1) + 2;
        int endX = side % 2 == 1 ? 3 * (side - 1) + 2 : 2;
        Assert.True(grid.Connects(2, 2, endX, lastRowY));
        rotations[side * side / 2] = (rotations[side * side / 2] + 1) % 4;
        grid.Build(side, side, types, rotations);
        Assert.False(grid.Connects(2, 2, endX, lastRowY));
    }

    /// <summary>A board whose only path winds through every tile, row by row, left to right then back.</summary>
    internal static (List<int> Types, List<int> Rotations) Serpentine(int side)
    {
        var types = new List<int>();
        var rotations = new List<int>();
        for (int t = 0; t < side * side; t++)
        {
            int row = t / side, column = t % side;
            bool rightward = row % 2 == 0;
            bool turnEnd = rightward ? column == side - 1 : column == 0;
            bool turnStart = rightward ? column == 0 : column == side - 1;
            if (turnEnd && row < side - 1) Add(PipeOpenings.Corner, rightward ? 2 : 1); // in from the side, out down
            else if (turnStart && row > 0) Add(PipeOpenings.Corner, rightward ? 0 : 3);  // in from above, out the side
            else Add(PipeOpenings.Straight, 1);
        }
        return (types, rotations);

        void Add(int type, int rotation)
        {
            types.Add(type);
            rotations.Add(rotation);
        }
    }
}
