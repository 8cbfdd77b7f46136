/*
 * Breaks one setting of a valid pipes, cylinder or lever board and expects the scene check to name
 * the field at fault. Each case builds its board from that kind's own test class, alters it by the
 * fault's label, then calls CheckSceneData and compares the field. A label with no matching case,
 * such as "fine", leaves the board untouched, and its expected null means no problem was reported.
 */
namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>A board a level designer got wrong fails its scene check, named by the field that breaks it.</summary>
public sealed class BoardCheckTests
{
    [Theory]
    [InlineData("fine", null)]
    [InlineData("no columns", "_Column")]
    [InlineData("too many columns", "_Column")]
    [InlineData("a row half filled", "_NumberOfKey")]
    [InlineData("too many rows", "_NumberOfKey")]
    [InlineData("a type missing", "PipesTypeList")]
    [InlineData("start off the board", "startTile")]
    [InlineData("a link off the board", "linkPipes")]
    public void Pipes(string fault, string? field)
    {
        using var board = PipesPuzzleTests.Board();
        var p = board.Puzzle;
        switch (fault)
        {
            case "no columns": p._Column = 0; break;
            case "too many columns": p._Column = PipeGrid.MaxSide + 1; break;
            case "a row half filled": p._NumberOfKey = 7; break;
            // One column keeps each row full, so only the row count, one above MaxSide, can be at
            // fault.
            case "too many rows": p._Column = 1; p._NumberOfKey = PipeGrid.MaxSide + 1; break;
            case "a type missing": p.PipesTypeList.RemoveAt(0); break;
            // The six pipes are numbered 0 to 5, so 6 is the first index off the board.
            case "start off the board": p.startTile = 6; break;
            case "a link off the board": p.linkPipes.Add(new PipesPuzzle.LinkPipes { _PipesList = [6] }); break;
        }
        Assert.Equal(field, p.CheckSceneData()?.Field);
    }

    [Theory]
    [InlineData("fine", null)]
    [InlineData("no stops", "HowManyCylinderPosition")]
    [InlineData("a solution off the stops", "CylinderSolutionList")]
    [InlineData("a start missing", "CylinderPositionList")]
    [InlineData("a link off the row", "linkCylinder")]
    public void Cylinders(string fault, string? field)
    {
        using var board = CylinderPuzzleTests.Board();
        var p = board.Puzzle;
        switch (fault)
        {
            case "no stops": p.HowManyCylinderPosition = 0; break;
            // Three stops are numbered 0 to 2, so 3 is just past the last.
            case "a solution off the stops": p.CylinderSolutionList[1] = 3; break;
            case "a start missing": p.CylinderPositionList.RemoveAt(2); break;
            case "a link off the row": p.linkCylinder.Add(new cylinderPuzzle.LinkCylinder { _CylinderList = [-1] }); break;
        }
        Assert.Equal(field, p.CheckSceneData()?.Field);
    }

    [Theory]
    [InlineData("one notch", "HowManyLeverPosition")]
    [InlineData("a start off the notches", "LeverPositionList")]
    [InlineData("a lamp too many", "lightList")]
    public void Levers(string fault, string field)
    {
        using var board = LeverPuzzleTests.Board();
        var p = board.Puzzle;
        switch (fault)
        {
            case "one notch": p.HowManyLeverPosition = 1; break;
            case "a start off the notches": p.LeverPositionList[2] = 3; break;
            // The board already has three lamp entries for its three levers, the last of them
            // null. A fourth entry fails even though it is null, so the list's length matters, not
            // the lamps in it.
            case "a lamp too many": p.lightList.Add(null); break;
        }
        Assert.Equal(field, p.CheckSceneData()?.Field);
    }
}
