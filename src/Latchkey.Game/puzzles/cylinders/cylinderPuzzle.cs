using Latchkey.Engine;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>
/// A row of cylinders (or dials) with stops round a full turn: a click turns a cylinder one stop, with the cylinders
/// linked to it, past the last stop back to the first. Solved when every cylinder shows its solution stop. Cylinder n
/// is named "n" and its piece is a child of it.
/// </summary>
public partial class cylinderPuzzle : PuzzleFrame, ISceneDataCheck
{
    public bool SeeInspector;
    public bool helpBoxEditor = true;

    /// <summary>1 turns about the local x axis, 2 about the local z axis after a quarter tilt on x; any other shows no turn.</summary>
    public int puzzleType;

    public int puzzleSubType;

    /// <summary>Stops round a full turn.</summary>
    public int HowManyCylinderPosition = 2;

    public int startAngle = 50;
    public int totalMovement = 100;
    public List<int> CylinderPositionList = new();
    public List<int> CylinderSolutionList = new();

    /// <summary>Per cylinder: its stop now. Saved.</summary>
    public List<int> inGameCylinderPositionList = new();

    public List<LinkCylinder> linkCylinder = new();
    public bool b_LinkMode;
    public bool b_SelectCylindersToLink;
    public int selectDefaultTile;
    public List<SceneObject?> defaultTileList = new();
    public SceneObject? defaultTile;
    public int _Column = 3;
    public int _NumberOfKey = 10;
    public int toolbarCurrentValue;
    public int SquareSize = 80;
    public int currentSelectedSprite;

    /// <summary>The cylinder objects, by cylinder.</summary>
    public List<SceneObject?> tilesList = new();

    public List<int> positionList = new();

    private int Step => CylinderStops.Step(HowManyCylinderPosition);

    protected override void SetUpPuzzle() => initCurrentPosition("");

    public override void PuzzleBehaviour() => MoveLinkedTiles();

    protected override int LinkedTileCount => inGameCylinderPositionList.Count;

    protected override void MoveTile(int tile) => moveCylinder(null, tile);

    protected override IReadOnlyList<int>? LinkedTiles(int tile) => tile < linkCylinder.Count ? linkCylinder[tile]._CylinderList : null;

    protected override void CheckAfterLinkedMove() => CheckIfPuzzleSolved();

    /// <summary>One stop on, seen turning.</summary>
    public void moveCylinder(SceneObject? objPIVOT, int number)
    {
        if (number < 0 || number >= inGameCylinderPositionList.Count) return;
        int stop = CylinderStops.Next(inGameCylinderPositionList[number], HowManyCylinderPosition);
        inGameCylinderPositionList[number] = stop;
        if (Cylinder(number) is { } cylinder && CylinderStops.Pose(puzzleType, Step, stop) is { } pose)
            PieceMotion.Of(cylinder).TurnTo(pose);
    }

    public void CheckIfPuzzleSolved()
    {
        if (AllAtSolution() || PuzzlesCountAsSolved) puzzleSolved();
    }

    private bool AllAtSolution()
    {
        for (int n = 0; n < inGameCylinderPositionList.Count; n++)
            if (n >= CylinderSolutionList.Count || inGameCylinderPositionList[n] != CylinderSolutionList[n]) return false;
        return true;
    }

    /// <summary>
    /// A new layout ("" or "SaveDoesntExist") turns every cylinder back to its start; "SaveExist" shows the current
    /// stops; any other word shows stop 0 and keeps the stops.
    /// </summary>
    public void initCurrentPosition(string s_SaveState)
    {
        if (inGameCylinderPositionList.Count == 0) FillStart();
        for (int n = 0; n < inGameCylinderPositionList.Count; n++)
        {
            int shown = 0;
            if (s_SaveState is "" or "SaveDoesntExist") shown = inGameCylinderPositionList[n] = StartStop(n);
            else if (s_SaveState == "SaveExist") shown = inGameCylinderPositionList[n];
            if (Cylinder(n) is { } cylinder && CylinderStops.Pose(puzzleType, Step, shown) is { } pose)
                PieceMotion.Of(cylinder).Place(cylinder.Transform.LocalPosition, pose);
        }
    }

    private void FillStart()
    {
        for (int n = 0; n < tilesList.Count; n++) inGameCylinderPositionList.Add(StartStop(n));
    }

    private int StartStop(int n) => n < CylinderPositionList.Count ? CylinderPositionList[n] : 0;

    public override void F_ResetPuzzle()
    {
        PlaySound(a_Reset, a_ResetVolume);
        initCurrentPosition("");
    }

    protected override void WriteOwnFields(PuzzleRecordWriter record) => record.Ints(inGameCylinderPositionList);

    protected override void RestoreStartLayout() => initCurrentPosition("SaveDoesntExist");

    /// <summary>A stop per cylinder; a stop the cylinder does not have keeps the current one.</summary>
    protected override void ReadOwnFields(PuzzleRecordReader record)
    {
        if (inGameCylinderPositionList.Count == 0)
            for (int n = 0; n < tilesList.Count; n++) inGameCylinderPositionList.Add(0);
        for (int n = 0; n < inGameCylinderPositionList.Count; n++)
        {
            int stop = record.Int(-1);
            if (stop >= 0 && stop < HowManyCylinderPosition) inGameCylinderPositionList[n] = stop;
        }
    }

    protected override void RestoreSavedLayout() => initCurrentPosition("SaveExist");

    private SceneObject? Cylinder(int n) => n >= 0 && n < tilesList.Count ? tilesList[n] : null;

    public (string Field, string Problem)? CheckSceneData() => CylinderRowCheck.Check(this);
}
