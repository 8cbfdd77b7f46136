using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Zel_;

namespace Latchkey.Game;

/// <summary>
/// A board of positions and pieces carried onto them with the <see cref="DragAndDrop"/> on the same object: gears on
/// axes, tiles in slots. Each position asks for a piece of one type on an axis of one type; every piece k has its home
/// object (its first child is the piece's body) and starts on position k when it does not start in the tray. Each
/// frame the board sends home pieces on axes of the wrong type and the occupant a fitting newcomer displaces, records
/// who stands where, and is solved when every position that needs a piece holds a fitting one.
/// </summary>
public abstract class DragBoardPuzzle : PuzzleFrame
{
    /// <summary>A piece stands on a pivot when it is this close to it.</summary>
    private const float StandingTolerance = 0.00001f;

    /// <summary>The drag component on the same object, taken at start.</summary>
    public DragAndDrop? dragAndDrop;

    /// <summary>The position sprites, filled at start and handed to the drag component.</summary>
    public List<SpriteRenderer> listOfSelectedPuzzlePosition = new();

    /// <summary>The puzzle was open in a recent frame: the detection colour goes back once it is no longer in view.</summary>
    public bool once;

    /// <summary>Per position: its pivot, where a dropped piece lands.</summary>
    protected abstract List<SceneObject?> Pivots { get; }

    /// <summary>Per piece: its home object.</summary>
    protected abstract List<SceneObject?> Homes { get; }

    /// <summary>Per position: the piece recorded on it, −1 for none.</summary>
    protected abstract List<int> Records { get; }

    /// <summary>Per position: holds a fitting piece.</summary>
    protected abstract List<bool> Verdicts { get; }

    /// <summary>Per position: the piece type it needs.</summary>
    protected abstract List<int> NeededTypes { get; }

    /// <summary>Per position: its axis (slot) type.</summary>
    protected abstract List<int> AxisTypes { get; }

    /// <summary>Per position: needs no piece.</summary>
    protected abstract List<bool> Fakes { get; }

    /// <summary>Per piece: starts in the tray and can be carried (else it starts fixed on its own position).</summary>
    protected abstract List<bool> StartsInTray { get; }

    /// <summary>The start content of <see cref="Records"/> when it is empty.</summary>
    protected abstract List<int> StartRecords { get; }

    /// <summary>Piece k's type and the axis type it fits; false when piece k has no types.</summary>
    protected abstract bool TypesOf(int piece, out int pieceType, out int axisType);

    /// <summary>Takes what the board needs of each position i and piece i at start, and fixes a piece that does not start in the tray.</summary>
    protected abstract void SetUpPosition(int i, SceneObject? body);

    /// <summary>Start-up, before the frame's own: the drag component, the position sprites, the piece lists.</summary>
    protected override void BeforeFrameStart()
    {
        dragAndDrop = GetComponent<DragAndDrop>();
        for (int i = 0; i < Pivots.Count; i++)
        {
            if (Pivots[i]?.Parent?.GetComponent<SpriteRenderer>() is { } sprite) listOfSelectedPuzzlePosition.Add(sprite);
            if (Records.Count <= i) Records.Add(-1);
            if (Verdicts.Count <= i) Verdicts.Add(false);
            SetUpPosition(i, BodyOf(i));
        }
    }

    protected override void EveryFrame(ingameGlobalManager gm)
    {
        if (!once || gm.navigationList.Count == 0 || gm.navigationList[^1] == ScreenNames.Focus) return;
        once = false;
        dragAndDrop?.defaultColor();
    }

    protected override void BeforeIconStep()
    {
        once = true;
        if (listOfSelectedPuzzlePosition.Count > 0 && !b_PuzzleSolved) dragAndDrop?.F_DragAndDrop(listOfSelectedPuzzlePosition);
    }

    /// <summary>The player left: a piece still in hand goes home, silently, wherever the pointer was.</summary>
    protected override void IconShownAgain()
    {
        if (dragAndDrop == null) return;
        dragAndDrop.saveTheLastSelectedPuzzlePosition(false);
        StartSequence(dragAndDrop.WaitBeforeDeselect(false));
    }

    protected override void OnSolveReported(bool firstSolve) => dragAndDrop?.initAllSpriteWhenPuzzleIsSolved();

    /// <summary>While not solved: the reset key resets, any other piece picked plays the key sound; then the board is checked.</summary>
    public override void PuzzleBehaviour()
    {
        if (b_PuzzleSolved) return;
        if (PickPiece() != null) PlaySound(a_KeyPressed, a_KeyPressedVolume);
        CheckIfPuzzleSolved();
    }

    /// <summary>Back to the start layout; the records follow in the next frame.</summary>
    public override void F_ResetPuzzle()
    {
        PlaySound(a_Reset, a_ResetVolume);
        initCurrentPosition("");
    }

    /// <summary>Places the pieces: the start layout for "" or "SaveDoesntExist", else as the restored records say.</summary>
    public abstract void initCurrentPosition(string s_SaveState);

    protected static bool IsNewLayout(string s_SaveState) => s_SaveState is "" or "SaveDoesntExist";

    protected override void RestoreStartLayout() => initCurrentPosition("SaveDoesntExist");

    protected override void RestoreSavedLayout() => initCurrentPosition("SaveExist");

    /// <summary>
    /// Displacement, records, verdicts, and the solve when every position that needs a piece holds a fitting one and no
    /// dropped piece still waits for the overlap test (it may yet be sent home).
    /// </summary>
    public void CheckIfPuzzleSolved()
    {
        int positions = Math.Min(Pivots.Count, Records.Count);
        for (int i = 0; i < positions; i++)
        {
            int r = Records[i];
            if (r >= 0 && r < Homes.Count && FirstOtherFitting(i, r) >= 0) SendHome(r, keepRotation: false);
        }
        for (int i = 0; i < Records.Count; i++) Records[i] = -1;
        for (int i = 0; i < positions; i++) RecordPosition(i);
        bool solved = true;
        for (int i = 0; i < Pivots.Count; i++)
        {
            bool fits = HoldsFitting(i);
            if (i < Verdicts.Count) Verdicts[i] = fits;
            if (!fits && !Flag(Fakes, i)) solved = false;
        }
        if ((solved && dragAndDrop is not { DropPending: true }) || PuzzlesCountAsSolved) puzzleSolved();
    }

    private int FirstOtherFitting(int position, int recorded)
    {
        for (int j = 0; j < Homes.Count; j++)
            if (j != recorded && StandsOn(j, position) && TypesOf(j, out _, out int axis) && axis == Value(AxisTypes, position)) return j;
        return -1;
    }

    private void RecordPosition(int i)
    {
        for (int j = 0; j < Homes.Count; j++)
        {
            if (!StandsOn(j, i) || BodyOf(j) is not { } body) continue;
            if (!TypesOf(j, out _, out int axis) || axis != Value(AxisTypes, i)) body.Transform.LocalPosition = Vector3.Zero;
            else
            {
                Records[i] = j;
                body.Transform.Rotation = Pivots[i]!.Transform.Rotation;
            }
        }
    }

    private bool HoldsFitting(int i)
    {
        for (int j = 0; j < Homes.Count; j++)
            if (StandsOn(j, i) && TypesOf(j, out int type, out int axis) && axis == Value(AxisTypes, i) && type == Value(NeededTypes, i))
                return true;
        return false;
    }

    /// <summary>
    /// Piece k's body stands on pivot i. A piece just dropped counts at once, so the occupant it displaces is gone
    /// before the drag component's overlap test decides.
    /// </summary>
    protected bool StandsOn(int piece, int position)
    {
        if (BodyOf(piece) is not { } body || position < 0 || position >= Pivots.Count || Pivots[position] is not { } pivot) return false;
        return Vector3.Distance(body.Transform.Position, pivot.Transform.Position) < StandingTolerance;
    }

    /// <summary>The body of piece k: the first child of its home.</summary>
    protected SceneObject? BodyOf(int piece) =>
        piece >= 0 && piece < Homes.Count && Homes[piece] is { Children.Count: > 0 } home ? home.Children[0] : null;

    protected void SendHome(int piece, bool keepRotation)
    {
        if (BodyOf(piece) is not { } body) return;
        body.Transform.LocalPosition = Vector3.Zero;
        if (!keepRotation) body.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Puts piece k's body on pivot i's world position.</summary>
    protected void PlaceOn(int piece, int position)
    {
        if (BodyOf(piece) is { } body && position >= 0 && position < Pivots.Count && Pivots[position] is { } pivot)
            body.Transform.Position = pivot.Transform.Position;
    }

    protected static bool Flag(List<bool> list, int i) => i >= 0 && i < list.Count && list[i];

    private static int Value(List<int> list, int i) => i >= 0 && i < list.Count ? list[i] : int.MinValue;
}
