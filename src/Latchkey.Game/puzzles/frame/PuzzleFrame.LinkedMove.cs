using System.Globalization;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The move of the kinds whose pieces turn together: pick, move the piece and those linked to it, check.</summary>
public abstract partial class PuzzleFrame
{
    /// <summary>
    /// One frame of a linked move: the picked piece plays the key sound, its parent's name is read as a tile index,
    /// that tile moves and then each tile linked to it, in list order, and the solved test runs. The reset key resets
    /// instead, and a piece whose parent is not named by a tile index of this board moves nothing.
    /// </summary>
    protected void MoveLinkedTiles()
    {
        if (b_PuzzleSolved || PickPiece() is not { } piece) return;
        PlaySound(a_KeyPressed, a_KeyPressedVolume);
        if (!TryTileIndex(piece, out int tile)) return;
        MoveTile(tile);
        if (LinkedTiles(tile) is { } links)
            foreach (int linked in links)
                if (linked >= 0 && linked < LinkedTileCount) MoveTile(linked);
        CheckAfterLinkedMove();
    }

    private bool TryTileIndex(SceneObject piece, out int tile) =>
        int.TryParse(piece.Parent?.Name, NumberStyles.None, CultureInfo.InvariantCulture, out tile) && tile < LinkedTileCount;

    /// <summary>The number of tiles a linked move may address.</summary>
    protected virtual int LinkedTileCount => 0;

    /// <summary>Moves one tile by one step (a quarter turn, a notch, a stop).</summary>
    protected virtual void MoveTile(int tile) { }

    /// <summary>The tiles that move with <paramref name="tile"/>, or none.</summary>
    protected virtual IReadOnlyList<int>? LinkedTiles(int tile) => null;

    /// <summary>The solved test after a linked move.</summary>
    protected virtual void CheckAfterLinkedMove() { }
}
