using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>
/// A sliding-tile board of <see cref="_Raw"/> rows and <see cref="_Column"/> columns with one empty cell: a click on a
/// tile next to the empty cell slides it in. Solved when cell c holds tile c for every cell but the last. Tile t's
/// piece is a child of its tile object named "t"; a tile in cell c stands at (0.25 x column, -0.25 x row, 0).
/// </summary>
public class SlidingPuzzle : PuzzleFrame, ISceneDataCheck
{
    /// <summary>The distance from one cell to the next.</summary>
    public const float CellSize = 0.25f;

    public bool SeeInspector;
    public bool helpBoxEditor = true;
    public SceneObject? defaultTile;
    public int _Raw = 3;
    public int _Column = 3;
    public int toolbarCurrentValue;
    public int SquareSize = 80;
    public int currentSelectedSprite;
    public int randomNumber = 1000;

    /// <summary>The tile objects, by tile number.</summary>
    public List<SceneObject?> tilesList = new();

    /// <summary>Per cell: the tile in it, -1 for the empty cell; the scene gives the start. Saved.</summary>
    public List<int> positionList = new();

    /// <summary>The start arrangement a reset and a new game restore: a copy of the scene's one, cell for cell.</summary>
    public List<int> refPositionList = new();

    public AudioClip? a_TileMove;
    public float a_TileMoveVolume = 1f;

    /// <summary>Whether the next reset plays its sound; a new game's silent start clears it.</summary>
    public bool b_PlaySound = true;

    private readonly List<int> _readCells = new();

    protected override void SetUpPuzzle()
    {
        refPositionList.Clear();
        refPositionList.AddRange(positionList);
        InitPositionAfterLoading();
    }

    /// <summary>A click while a tile is still sliding is not taken: the cell it leaves is not yet free to the eye.</summary>
    public override void PuzzleBehaviour()
    {
        if (b_PuzzleSolved || AnyTileMoving() || PickPiece() is not { } piece) return;
        if (int.TryParse(piece.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int tile)) MoveTile(piece, tile);
    }

    /// <summary>Slides tile <paramref name="selectedObj"/> into the empty cell beside it, if there is one.</summary>
    public void MoveTile(SceneObject obj, int selectedObj)
    {
        var direction = SlidingBoard.Slide(positionList, _Raw, _Column, selectedObj);
        if (direction != SlideDirection.None) MoveTileInSceneView(obj, direction);
    }

    /// <summary>Plays the slide and carries the tile object to its new cell.</summary>
    public void MoveTileInSceneView(SceneObject obj, SlideDirection direction)
    {
        PlaySound(a_TileMove, a_TileMoveVolume);
        if (obj.Parent is { } tile && int.TryParse(obj.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            int cell = positionList.IndexOf(number);
            if (cell >= 0) PieceMotion.Of(tile).SlideTo(CellPosition(cell));
        }
        CheckIfactionsWhenPuzzleIsSolved();
    }

    public void CheckIfactionsWhenPuzzleIsSolved()
    {
        if (SlidingBoard.IsSolved(positionList) || PuzzlesCountAsSolved) puzzleSolved();
    }

    /// <summary>Back to the start arrangement, with the reset sound unless this is a new game's silent start.</summary>
    public override void F_ResetPuzzle()
    {
        if (b_PlaySound) PlaySound(a_Reset, a_ResetVolume);
        b_PlaySound = true;
        InitMixPosition();
    }

    public void InitMixPosition()
    {
        positionList.Clear();
        positionList.AddRange(refPositionList);
        InitPositionAfterLoading();
    }

    /// <summary>Every tile at once in the cell that holds it.</summary>
    public void InitPositionAfterLoading()
    {
        for (int cell = 0; cell < positionList.Count; cell++)
        {
            int number = positionList[cell];
            if (number >= 0 && number < tilesList.Count && tilesList[number] is { } tile)
                PieceMotion.Of(tile).Place(CellPosition(cell), tile.Transform.LocalRotation);
        }
    }

    private Vector3 CellPosition(int cell) =>
        _Column > 0 ? new Vector3(CellSize * (cell % _Column), -CellSize * (cell / _Column), 0) : Vector3.Zero;

    private bool AnyTileMoving()
    {
        foreach (var tile in tilesList)
            if (tile?.GetComponent<PieceMotion>() is { IsMoving: true }) return true;
        return false;
    }

    protected override void WriteOwnFields(PuzzleRecordWriter record) => record.Ints(positionList);

    protected override void RestoreStartLayout()
    {
        b_PlaySound = false;
        F_ResetPuzzle();
    }

    /// <summary>
    /// One tile number per cell. An arrangement that slides could not have made from the start (a tile twice, a
    /// second empty cell, a board of another size) keeps the current one whole, so the board is always solvable.
    /// </summary>
    protected override void ReadOwnFields(PuzzleRecordReader record)
    {
        _readCells.Clear();
        _readCells.AddRange(positionList);
        record.Ints(_readCells, positionList.Count, int.MinValue);
        if (SlidingBoard.IsArrangement(_readCells)
            && SlidingBoard.IsSolvable(_readCells, _Column) == SlidingBoard.IsSolvable(refPositionList, _Column))
        {
            positionList.Clear();
            positionList.AddRange(_readCells);
        }
    }

    protected override void RestoreSavedLayout() => InitPositionAfterLoading();

    public (string Field, string Problem)? CheckSceneData() => SlidingBoardCheck.Check(this);
}
