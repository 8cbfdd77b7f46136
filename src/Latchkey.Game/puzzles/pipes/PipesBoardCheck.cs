/*
 * Tests a pipes board's fields in turn and returns the first one that disagrees, or null when all
 * pass; PipesPuzzle.CheckSceneData hands the result on. The order matters: the tile count is
 * settled first, because the list lengths and tile numbers are then measured against it.
 */
namespace Latchkey.Game;

/// <summary>What a level designer's pipes board must agree on, named by the field that breaks it.</summary>
public static class PipesBoardCheck
{
    public static (string Field, string Problem)? Check(PipesPuzzle board)
    {
        int columns = board._Column, tiles = board._NumberOfKey;
        if (columns < 1 || columns > PipeGrid.MaxSide) return ("_Column", $"must be 1 to {PipeGrid.MaxSide} columns, not {columns}");
        // Needs the column test above, since zero columns would make the remainder throw. The
        // field defaults fail here: 10 tiles in 3 columns leave 10 % 3 = 1.
        if (tiles < 1 || tiles % columns != 0 || tiles / columns > PipeGrid.MaxSide)
            return ("_NumberOfKey", $"must fill whole rows of {columns} tiles, 1 to {PipeGrid.MaxSide} rows, not {tiles} tiles");
        foreach (var (name, count) in new[]
                 {
                     ("tilesList", board.tilesList.Count), ("PipesTypeList", board.PipesTypeList.Count),
                     ("PipesPositionList", board.PipesPositionList.Count), ("PipesSolutionList", board.PipesSolutionList.Count),
                 })
            if (count != tiles) return (name, $"holds {count} entries for a board of {tiles} tiles");
        // A shorter list passes, because PipesPuzzle.LinkedTiles gives null for a tile past its
        // end.
        if (board.linkPipes.Count > tiles) return ("linkPipes", $"holds {board.linkPipes.Count} entries for a board of {tiles} tiles");
        if (board.startTile < 0 || board.startTile >= tiles) return ("startTile", $"{board.startTile} is no tile of the board");
        if (board.endTile < 0 || board.endTile >= tiles) return ("endTile", $"{board.endTile} is no tile of the board");
        for (int t = 0; t < board.linkPipes.Count; t++)
            foreach (int linked in board.linkPipes[t]._PipesList)
                if (linked < 0 || linked >= tiles) return ("linkPipes", $"tile {t} links {linked}, which is no tile of the board");
        return null;
    }
}
