/*
 * Stands in as a puzzle kind that logs what PuzzleFrame asks of it instead of playing anything.
 * Calls keeps the hooks in the order they ran, while Moves and SolveReports keep the arguments
 * received. A test sets Numbers, Flags, Links and SolveOnCheck beforehand to steer what the
 * overrides return, save or solve.
 */
namespace Latchkey.Game.Tests.Puzzles;

/// <summary>
/// A kind that only reports: which hook ran when, which tiles moved, what its solve report heard. Its record middle
/// is three integers and three flags, and three tiles each may be linked to others.
/// </summary>
public sealed class ProbePuzzle : PuzzleFrame
{
    public readonly List<string> Calls = new();
    public readonly List<int> Moves = new();
    public readonly List<bool> SolveReports = new();
    public List<int> Numbers = new() { 0, 0, 0 };
    public List<bool> Flags = new() { false, false, false };
    public List<List<int>> Links = new() { new(), new(), new() };
    /// <summary>
    /// While false, a check is only logged; when true, each check also calls puzzleSolved.
    /// </summary>
    public bool SolveOnCheck;

    /// <summary>
    /// The text captures the picker's state at the moment of the call, so a test can place the hook
    /// before or after the picker is made.
    /// </summary>
    protected override void BeforeFrameStart() => Calls.Add($"before start, picker {(_detectClick == null ? "none" : "made")}");
    protected override void SetUpPuzzle() => Calls.Add($"set up, picker {(_detectClick == null ? "none" : "made")}");
    protected override void EveryFrame(ingameGlobalManager gm) => Calls.Add("every frame");
    /// <summary>
    /// Needs iconPosition to be set, or the hook throws.
    /// </summary>
    protected override void BeforeIconStep() => Calls.Add($"before icon, icon shown {iconPosition!.ActiveSelf}");
    protected override void AfterIconStep() => Calls.Add($"after icon, icon shown {iconPosition!.ActiveSelf}");
    protected override void IconShownAgain() => Calls.Add("icon shown again");
    protected override void OnSolveReported(bool firstSolve) => SolveReports.Add(firstSolve);

    public override void PuzzleBehaviour()
    {
        // Logged before the tiles move, so this entry comes ahead of the check that follows the
        // moves.
        Calls.Add("behaviour");
        MoveLinkedTiles();
    }

    public override void F_ResetPuzzle() => Calls.Add("reset");

    protected override int LinkedTileCount => Links.Count;
    protected override void MoveTile(int tile) => Moves.Add(tile);
    protected override IReadOnlyList<int> LinkedTiles(int tile) => Links[tile];

    protected override void CheckAfterLinkedMove()
    {
        Calls.Add("check");
        if (SolveOnCheck) puzzleSolved();
    }

    protected override void WriteOwnFields(PuzzleRecordWriter record)
    {
        // The fields carry no names, so ReadOwnFields must read in this same order: numbers, then
        // flags.
        record.Ints(Numbers);
        record.Bools(Flags);
    }

    protected override void ReadOwnFields(PuzzleRecordReader record)
    {
        record.Ints(Numbers, 3, -1);
        record.Bools(Flags, 3);
    }
}
