using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>
/// A row of levers with notches: a click moves a lever one notch, end to end and back, with the levers linked to it;
/// a lever's lamp glows while it stands in its solution notch. Solved when every lever does. Lever n is named "n"
/// (the part that tilts) and its piece is a child of it.
/// </summary>
public partial class LeverPuzzle : PuzzleFrame, ISceneDataCheck
{
    public bool SeeInspector;
    public bool helpBoxEditor = true;

    /// <summary>Notches of every lever, 0 to this less one; at least 2.</summary>
    public int HowManyLeverPosition = 2;

    /// <summary>Tilt in degrees of notch 0.</summary>
    public int startAngle = 50;

    /// <summary>Tilt in degrees from notch 0 to the last notch, shared out in whole degrees.</summary>
    public int totalMovement = 100;

    public List<int> LeverPositionList = new();
    public List<int> LeverSolutionList = new();

    /// <summary>Per lever: true when its first click goes toward notch 0.</summary>
    public List<bool> LeverDirectionUpList = new();

    public List<bool> LeverDirectionUpSolutionList = new();

    /// <summary>Per lever: its notch now. Saved.</summary>
    public List<int> inGameLeverPositionList = new();

    /// <summary>Per lever: whether its next click goes toward notch 0. Saved.</summary>
    public List<bool> inGameLeverDirectionUpList = new();

    /// <summary>Per lever: the lamp that glows in its solution notch, or none.</summary>
    public List<MeshRenderer?> lightList = new();

    public List<LinkLever> linkLever = new();
    public bool b_LinkMode;
    public bool b_SelectLeversToLink;
    public Color Emission_Off = new(0, 0, 0, 1);
    public Color Emission_On = new(1, 1, 1, 1);
    public int selectDefaultTile;
    public List<SceneObject?> defaultTileList = new();
    public SceneObject? defaultTile;
    public int _Column = 3;
    public int _NumberOfKey = 10;
    public int toolbarCurrentValue;
    public int SquareSize = 80;
    public int currentSelectedSprite;

    /// <summary>The lever objects, by lever.</summary>
    public List<SceneObject?> tilesList = new();

    public string resultCode = "";
    public List<int> positionList = new();

    private int Step => LeverNotches.Step(totalMovement, HowManyLeverPosition);

    protected override void SetUpPuzzle() => initCurrentPosition("");

    public override void PuzzleBehaviour() => MoveLinkedTiles();

    protected override int LinkedTileCount => inGameLeverPositionList.Count;

    protected override void MoveTile(int tile) => moveLever(null, tile);

    protected override IReadOnlyList<int>? LinkedTiles(int tile) => tile < linkLever.Count ? linkLever[tile]._leverList : null;

    protected override void CheckAfterLinkedMove() => CheckIfPuzzleSolved();

    /// <summary>One notch on along the lever's travel, seen tilting, and its lamp set.</summary>
    public void moveLever(SceneObject? objPIVOT, int number)
    {
        if (number < 0 || number >= inGameLeverPositionList.Count) return;
        var (notch, towardZero) = LeverNotches.Next(inGameLeverPositionList[number], inGameLeverDirectionUpList[number], HowManyLeverPosition);
        inGameLeverPositionList[number] = notch;
        inGameLeverDirectionUpList[number] = towardZero;
        if (Lever(number) is { } lever) PieceMotion.Of(lever).TurnTo(Tilted(notch));
        checkSwitchOnLight(number);
    }

    public void checkSwitchOnLight(int number)
    {
        if (number < 0 || number >= lightList.Count || lightList[number] is not { } light) return;
        bool lit = number < LeverSolutionList.Count && inGameLeverPositionList[number] == LeverSolutionList[number];
        light.EmissionColor = lit ? Emission_On : Emission_Off;
    }

    /// <summary>Every lever in its solution notch; the directions do not count.</summary>
    public void CheckIfPuzzleSolved()
    {
        if (AllInSolution() || PuzzlesCountAsSolved) puzzleSolved();
    }

    private bool AllInSolution()
    {
        for (int n = 0; n < inGameLeverPositionList.Count; n++)
            if (n >= LeverSolutionList.Count || inGameLeverPositionList[n] != LeverSolutionList[n]) return false;
        return true;
    }

    /// <summary>A new layout ("" or "SaveDoesntExist") puts every lever back to its start; "SaveExist" shows the current notches.</summary>
    public void initCurrentPosition(string s_SaveState)
    {
        if (inGameLeverPositionList.Count == 0) FillStart();
        while (inGameLeverDirectionUpList.Count < inGameLeverPositionList.Count) inGameLeverDirectionUpList.Add(StartDirection(inGameLeverDirectionUpList.Count));
        bool fresh = s_SaveState is "" or "SaveDoesntExist";
        for (int n = 0; n < inGameLeverPositionList.Count; n++)
        {
            if (fresh)
            {
                inGameLeverPositionList[n] = StartNotch(n);
                inGameLeverDirectionUpList[n] = StartDirection(n);
            }
            if (Lever(n) is { } lever) PieceMotion.Of(lever).Place(lever.Transform.LocalPosition, Tilted(inGameLeverPositionList[n]));
            checkSwitchOnLight(n);
        }
    }

    private void FillStart()
    {
        inGameLeverDirectionUpList.Clear();
        for (int n = 0; n < tilesList.Count; n++)
        {
            inGameLeverPositionList.Add(StartNotch(n));
            inGameLeverDirectionUpList.Add(StartDirection(n));
        }
    }

    private int StartNotch(int n) => n < LeverPositionList.Count ? LeverPositionList[n] : 0;

    private bool StartDirection(int n) => n < LeverDirectionUpList.Count && LeverDirectionUpList[n];

    public override void F_ResetPuzzle()
    {
        PlaySound(a_Reset, a_ResetVolume);
        initCurrentPosition("");
    }

    protected override void WriteOwnFields(PuzzleRecordWriter record) => record.IntBoolPairs(inGameLeverPositionList, inGameLeverDirectionUpList);

    protected override void RestoreStartLayout() => initCurrentPosition("SaveDoesntExist");

    /// <summary>
    /// A notch and a direction per lever. A notch off the lever's travel keeps the current one, and a lever at either
    /// end points back along its travel, so no record can send a lever off its notches for good.
    /// </summary>
    protected override void ReadOwnFields(PuzzleRecordReader record)
    {
        if (inGameLeverPositionList.Count == 0) FillStart();
        while (inGameLeverDirectionUpList.Count < inGameLeverPositionList.Count) inGameLeverDirectionUpList.Add(StartDirection(inGameLeverDirectionUpList.Count));
        for (int n = 0; n < inGameLeverPositionList.Count; n++)
        {
            int notch = record.Int(-1);
            bool towardZero = record.Bool(inGameLeverDirectionUpList[n]);
            if (notch >= 0 && notch < HowManyLeverPosition) inGameLeverPositionList[n] = notch;
            inGameLeverDirectionUpList[n] = LeverNotches.Inward(inGameLeverPositionList[n], towardZero, HowManyLeverPosition);
        }
    }

    protected override void RestoreSavedLayout() => initCurrentPosition("SaveExist");

    private SceneObject? Lever(int n) => n >= 0 && n < tilesList.Count ? tilesList[n] : null;

    private Quaternion Tilted(int notch) => EulerMath.FromEuler(new Vector3(LeverNotches.Tilt(startAngle, Step, notch), 0, 0));

    public (string Field, string Problem)? CheckSceneData() => LeverRowCheck.Check(this);
}
