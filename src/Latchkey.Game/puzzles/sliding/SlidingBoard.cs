namespace Latchkey.Game;

/// <summary>
/// The rules of a sliding-tile board held as a list of cells, row by row from the top left, each holding a tile
/// number or <see cref="Empty"/>: a slide into the empty cell, the solved test, and whether an arrangement can be
/// reached from the solved one by slides (its parity).
/// </summary>
public static class SlidingBoard
{
    public const int Empty = -1;

    /// <summary>
    /// Slides tile <paramref name="tile"/> into an empty neighbour, looked for above, below, right and left in that
    /// order; a tile with no empty neighbour stays, and so does a number no cell holds.
    /// </summary>
    public static SlideDirection Slide(List<int> cells, int rows, int columns, int tile)
    {
        int from = tile == Empty ? -1 : cells.IndexOf(tile);
        if (from < 0 || columns <= 0) return SlideDirection.None;
        int row = from / columns, column = from % columns;
        var direction = SlideDirection.None;
        int to = -1;
        if (row > 0 && IsEmpty(cells, from - columns)) (direction, to) = (SlideDirection.Up, from - columns);
        else if (row < rows - 1 && IsEmpty(cells, from + columns)) (direction, to) = (SlideDirection.Down, from + columns);
        else if (column < columns - 1 && IsEmpty(cells, from + 1)) (direction, to) = (SlideDirection.Right, from + 1);
        else if (column > 0 && IsEmpty(cells, from - 1)) (direction, to) = (SlideDirection.Left, from - 1);
        if (direction == SlideDirection.None) return direction;
        cells[to] = cells[from];
        cells[from] = Empty;
        return direction;
    }

    private static bool IsEmpty(List<int> cells, int cell) => cell < cells.Count && cells[cell] == Empty;

    /// <summary>Cell c holds tile c for every cell but the last, which is not compared.</summary>
    public static bool IsSolved(IReadOnlyList<int> cells)
    {
        for (int c = 0; c < cells.Count - 1; c++)
            if (cells[c] != c) return false;
        return true;
    }

    /// <summary>Whether the cells hold tiles 0 to count - 2 once each and one empty cell.</summary>
    public static bool IsArrangement(IReadOnlyList<int> cells)
    {
        if (cells.Count < 2) return false;
        Span<bool> seen = cells.Count <= 1024 ? stackalloc bool[cells.Count] : new bool[cells.Count];
        foreach (int value in cells)
        {
            int slot = value == Empty ? cells.Count - 1 : value;
            if (slot < 0 || slot >= cells.Count - 1 && value != Empty || seen[slot]) return false;
            seen[slot] = true;
        }
        return true;
    }

    /// <summary>
    /// Whether slides can take the arrangement to the solved one (the empty cell last): every slide swaps the empty
    /// cell with a neighbour, so the parity of the arrangement as a permutation always matches the parity of the
    /// empty cell's distance from the last cell.
    /// </summary>
    public static bool IsSolvable(IReadOnlyList<int> cells, int columns)
    {
        if (!IsArrangement(cells) || columns <= 0) return false;
        int n = cells.Count;
        Span<int> order = n <= 1024 ? stackalloc int[n] : new int[n];
        for (int c = 0; c < n; c++) order[c] = cells[c] == Empty ? n - 1 : cells[c];
        int swaps = 0;
        for (int c = 0; c < n; c++)
            while (order[c] != c)
            {
                int other = order[c];
                order[c] = order[other];
                order[other] = other;
                swaps++;
            }
        int empty = IndexOfEmpty(cells);
        int last = n - 1;
        int distance = Math.Abs(empty / columns - last / columns) + Math.Abs(empty % columns - last % columns);
        return (swaps + distance) % 2 == 0;
    }

    private static int IndexOfEmpty(IReadOnlyList<int> cells)
    {
        for (int c = 0; c < cells.Count; c++)
            if (cells[c] == Empty) return c;
        return -1;
    }
}
