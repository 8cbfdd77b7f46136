namespace Latchkey.Game;

/// <summary>
/// The fine grid of a pipes board, 3 x 3 cells per tile inside a ring of wall, and the search for an open path
/// through it. The search keeps its own stack, so the largest board searches as safely as the smallest, and its
/// buffers are made once per board size, so a test after every move allocates nothing.
/// </summary>
public sealed class PipeGrid
{
    /// <summary>The most tile columns, and the most tile rows, a board may have.</summary>
    public const int MaxSide = 64;

    private const byte Open = 1;
    private const byte Wall = 2;

    private byte[] _cells = [];
    private bool[] _visited = [];
    private int[] _stack = [];

    /// <summary>Cells across: 3 per tile column and the two of the ring.</summary>
    public int Width { get; private set; }

    /// <summary>Cells down: 3 per tile row and the two of the ring.</summary>
    public int Height { get; private set; }

    /// <summary>
    /// Lays the board out: tile t of <paramref name="columns"/> x <paramref name="rows"/> opens on the sides its type
    /// and rotation give; a tile the lists do not hold is closed.
    /// </summary>
    public void Build(int columns, int rows, IReadOnlyList<int> types, IReadOnlyList<int> rotations)
    {
        Resize(Math.Max(columns, 0) * 3 + 2, Math.Max(rows, 0) * 3 + 2);
        Array.Fill(_cells, Wall);
        for (int t = 0; t < columns * rows; t++)
        {
            int type = t < types.Count ? types[t] : 0;
            int rotation = t < rotations.Count ? rotations[t] : 0;
            LayTile(3 * (t % columns) + 1, 3 * (t / columns) + 1, PipeOpenings.Of(type, rotation));
        }
    }

    private void LayTile(int left, int top, PipeSides sides)
    {
        Set(left + 1, top + 1, true);
        Set(left + 1, top, (sides & PipeSides.Up) != 0);
        Set(left, top + 1, (sides & PipeSides.Left) != 0);
        Set(left + 2, top + 1, (sides & PipeSides.Right) != 0);
        Set(left + 1, top + 2, (sides & PipeSides.Down) != 0);
    }

    private void Set(int x, int y, bool open) => _cells[y * Width + x] = open ? Open : Wall;

    /// <summary>Whether cell (x, y) is open; a cell outside the grid is a wall.</summary>
    public bool IsOpen(int x, int y) => Inside(x, y) && _cells[y * Width + x] == Open;

    /// <summary>
    /// Whether an open path leads from the start cell to the end cell, moving up, down, left and right. The end cell
    /// counts as reached even when it is a wall, and a start cell equal to it is reached at once.
    /// </summary>
    public bool Connects(int startX, int startY, int endX, int endY)
    {
        if (startX == endX && startY == endY) return true;
        if (!IsOpen(startX, startY)) return false;
        Array.Clear(_visited);
        int end = Inside(endX, endY) ? endY * Width + endX : -1;
        int start = startY * Width + startX;
        int top = 0;
        _visited[start] = true;
        _stack[top++] = start;
        while (top > 0)
        {
            int cell = _stack[--top];
            int x = cell % Width, y = cell / Width;
            // Above, below, left, right: the order of the walk, though any order finds the same answer.
            if (y > 0 && Visit(cell - Width, end, ref top)) return true;
            if (y < Height - 1 && Visit(cell + Width, end, ref top)) return true;
            if (x > 0 && Visit(cell - 1, end, ref top)) return true;
            if (x < Width - 1 && Visit(cell + 1, end, ref top)) return true;
        }
        return false;
    }

    private bool Visit(int cell, int end, ref int top)
    {
        if (cell == end) return true;
        if (_cells[cell] != Open || _visited[cell]) return false;
        _visited[cell] = true;
        _stack[top++] = cell;
        return false;
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    private void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        _cells = new byte[width * height];
        _visited = new bool[width * height];
        _stack = new int[width * height];
    }
}
