/*
 * Checks a sliding board from its size down to its arrangement and returns the first fault, or
 * null, which SlidingPuzzle.CheckSceneData passes on.
 */
namespace Latchkey.Game;

/// <summary>What a level designer's sliding board must agree on, named by the field that breaks it.</summary>
public static class SlidingBoardCheck
{
    public static (string Field, string Problem)? Check(SlidingPuzzle board)
    {
        int cells = board._Raw * board._Column;
        if (board._Raw < 1 || board._Column < 1 || cells < 2) return ("_Raw", $"a board of {board._Raw} x {board._Column} cells cannot slide");
        if (board.positionList.Count != cells) return ("positionList", $"holds {board.positionList.Count} cells for a board of {cells}");
        if (board.tilesList.Count != cells - 1) return ("tilesList", $"holds {board.tilesList.Count} tiles for a board of {cells} cells and one empty");
        if (!SlidingBoard.IsArrangement(board.positionList))
            return ("positionList", $"must hold tiles 0 to {cells - 2} once each and one empty cell (-1)");
        // IsSolvable also returns false for a broken arrangement, so that is ruled out first.
        // Example: 1, 0, 2, -1 in two columns needs one swap with the empty cell already last, and
        // 1 + 0 is odd, so it fails.
        if (!SlidingBoard.IsSolvable(board.positionList, board._Column))
            return ("positionList", "cannot be solved by slides: swap two tiles to give it the parity of a shuffle");
        return null;
    }
}
