using Latchkey.Engine;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>
/// A board of square pipe tiles: a click turns a tile a quarter turn clockwise with the tiles linked to it; the start
/// and end tiles never turn. Solved when the open sides form a path from the start cell to the end cell of the fine
/// grid (3 x 3 cells per tile). Tiles are numbered row by row; tile t is named "t" and its piece is a child of it.
/// </summary>
public partial class PipesPuzzle : PuzzleFrame, ISceneDataCheck
{
    public bool SeeInspector;
    public bool helpBoxEditor = true;
    public List<string> pipeSprite = new();
    public int pipeType;
    public int puzzleSubType;
    public int HowManyPipesPosition = 2;
    public bool b_SelectPipessToLink;
    public int selectDefaultTile;
    public List<SceneObject?> defaultTileList = new();
    public SceneObject? defaultTile;

    /// <summary>Tile columns of the board.</summary>
    public int _Column = 3;

    /// <summary>Tiles on the board; its rows are this divided by the columns.</summary>
    public int _NumberOfKey = 10;

    public int toolbarCurrentValue;
    public int SquareSize = 80;
    public int currentSelectedSprite;

    /// <summary>The tile objects, by tile.</summary>
    public List<SceneObject?> tilesList = new();

    /// <summary>Per tile: 1 straight, 2 T-piece, 3 corner, 4 cross; any other type opens nowhere.</summary>
    public List<int> PipesTypeList = new();

    /// <summary>Per tile: the quarter turns it starts with.</summary>
    public List<int> PipesPositionList = new();

    /// <summary>Per tile: the quarter turns of the solution; the start and end tiles always stand so.</summary>
    public List<int> PipesSolutionList = new();

    public int startTile;
    public int endTile;

    /// <summary>Start cell of the path, in fine-grid cells.</summary>
    public int mazeStartTileX, mazeStartTileY;

    /// <summary>End cell of the path, in fine-grid cells.</summary>
    public int mazeEndTileX, mazeEndTileY;

    /// <summary>Per tile: its quarter turns now. Saved.</summary>
    public List<int> inGamePipesPositionList = new();

    /// <summary>Per tile: the tiles that turn with it.</summary>
    public List<LinkPipes> linkPipes = new();

    public List<int> positionList = new();

    private readonly PipeGrid _grid = new();

    private int Rows => _Column > 0 ? _NumberOfKey / _Column : 0;

    private int TileCount => Math.Min(_NumberOfKey, tilesList.Count);

    protected override void SetUpPuzzle() => initCurrentPosition("");

    public override void PuzzleBehaviour() => MoveLinkedTiles();

    protected override int LinkedTileCount => TileCount;

    protected override void MoveTile(int tile) => movePipes(null, tile);

    protected override IReadOnlyList<int>? LinkedTiles(int tile) => tile < linkPipes.Count ? linkPipes[tile]._PipesList : null;

    protected override void CheckAfterLinkedMove() => CheckIfPuzzleSolved();

    /// <summary>A quarter turn clockwise of one tile, seen turning; the start and end tiles stay.</summary>
    public void movePipes(SceneObject? objPIVOT, int number)
    {
        if (number == startTile || number == endTile || number < 0 || number >= inGamePipesPositionList.Count) return;
        int turns = (inGamePipesPositionList[number] + 1) % 4;
        inGamePipesPositionList[number] = turns;
        if (Tile(number) is { } tile) PieceMotion.Of(tile).TurnTo(Turned(turns));
    }

    public void CheckIfPuzzleSolved()
    {
        if (createPuzzleArray() || PuzzlesCountAsSolved) puzzleSolved();
    }

    /// <summary>Lays the fine grid out from the tiles' types and turns and looks for the path from start to end.</summary>
    public bool createPuzzleArray()
    {
        if (_Column <= 0 || Rows <= 0) return false;
        _grid.Build(_Column, Rows, PipesTypeList, inGamePipesPositionList);
        return _grid.Connects(mazeStartTileX, mazeStartTileY, mazeEndTileX, mazeEndTileY);
    }

    /// <summary>The sides tile <paramref name="selectedPosition"/> is open on now.</summary>
    public PipeSides b_returnValidExitPosition(int selectedPosition) =>
        selectedPosition >= 0 && selectedPosition < PipesTypeList.Count && selectedPosition < inGamePipesPositionList.Count
            ? PipeOpenings.Of(PipesTypeList[selectedPosition], inGamePipesPositionList[selectedPosition])
            : PipeSides.None;

    /// <summary>"Reset" starts the turns again from the layout; every tile then stands at its turns at once.</summary>
    public void initCurrentPosition(string s_SaveState)
    {
        if (s_SaveState == "Reset") inGamePipesPositionList.Clear();
        if (inGamePipesPositionList.Count == 0) FillStartTurns();
        for (int t = 0; t < inGamePipesPositionList.Count; t++)
            if (Tile(t) is { } tile) PieceMotion.Of(tile).Place(tile.Transform.LocalPosition, Turned(inGamePipesPositionList[t]));
    }

    private void FillStartTurns()
    {
        for (int t = 0; t < TileCount; t++)
        {
            var source = t == startTile || t == endTile ? PipesSolutionList : PipesPositionList;
            inGamePipesPositionList.Add(t < source.Count ? PipeOpenings.QuarterTurns(source[t]) : 0);
        }
    }

    public override void F_ResetPuzzle()
    {
        PlaySound(a_Reset, a_ResetVolume);
        initCurrentPosition("Reset");
    }

    protected override void WriteOwnFields(PuzzleRecordWriter record) => record.Ints(inGamePipesPositionList);

    protected override void RestoreStartLayout() => initCurrentPosition("SaveDoesntExist");

    /// <summary>
    /// One turn per tile. A turn outside 0 to 3 is no turn a tile can stand at and keeps the tile's current one; the
    /// start and end tiles keep their solution turns whatever the record says, since no click could ever mend them.
    /// </summary>
    protected override void ReadOwnFields(PuzzleRecordReader record)
    {
        if (inGamePipesPositionList.Count == 0) FillStartTurns();
        int tiles = inGamePipesPositionList.Count;
        for (int t = 0; t < tiles; t++)
        {
            int saved = record.Int(-1);
            if (saved is >= 0 and <= 3 && t != startTile && t != endTile) inGamePipesPositionList[t] = saved;
        }
    }

    protected override void RestoreSavedLayout() => initCurrentPosition("SaveExist");

    private SceneObject? Tile(int t) => t >= 0 && t < tilesList.Count ? tilesList[t] : null;

    private static System.Numerics.Quaternion Turned(int quarterTurns) =>
        EulerMath.FromEuler(new System.Numerics.Vector3(0, 0, -90 * quarterTurns));

    public (string Field, string Problem)? CheckSceneData() => PipesBoardCheck.Check(this);
}
