/*
 * Plays a three-lever puzzle by clicking its pieces and checks notches, directions, lamps, the
 * solve and reset. Board builds the row with a fixed start and solution, and its adjust callback
 * lets a test change the setup. A lever keeps both a notch and a direction; the direction flag is
 * true while it heads toward notch 0, and it flips at the ends of the travel. The scene check and
 * record tests reuse Board, so changing its values affects them as well.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>The lever row played through the picker: notch travel end to end, links, lamps, the solve and reset.</summary>
public sealed class LeverPuzzleTests
{
    // Three levers of three notches (50, 0 and -50 degrees). Lever 0 starts at notch 0 moving away, lever 1 at the
    // last notch moving back, lever 2 in the middle moving back; solved at notches 2, 0, 1. Levers 0 and 1 have lamps.
    internal static PuzzleBoardWorld<LeverPuzzle> Board(Action<LeverPuzzle>? adjust = null) => new(w =>
    {
        var p = w.Puzzle;
        p.HowManyLeverPosition = 3;
        p.tilesList = KindBoard.Tiles(w, 3, 3);
        p.LeverPositionList = [0, 2, 1];
        // Must agree with the notches above: a lever at notch 0 needs false and one at the last
        // notch needs true, or the scene check reports this list.
        p.LeverDirectionUpList = [false, true, true];
        p.LeverSolutionList = [2, 0, 1];
        // The null keeps one entry per lever while leaving lever 2 without a lamp.
        p.lightList = [Lamp(w, 0), Lamp(w, 1), null];
        p.Emission_On = new Color(1, 0.8f, 0.3f);
        p.a_KeyPressed = KindBoard.Move;
        p.a_Reset = KindBoard.Reset;
        adjust?.Invoke(p);
    });

    private static MeshRenderer Lamp(PuzzleBoardWorld<LeverPuzzle> w, int lever) =>
        w.Runtime.CreateObject($"Lamp{lever}", w.Board).AddComponent<MeshRenderer>();

    private static void Click(PuzzleBoardWorld<LeverPuzzle> board, int lever) => board.Click(KindBoard.PieceOf(board.Puzzle.tilesList[lever]));

    [Fact]
    public void A_lever_travels_to_each_end_of_its_travel_and_back_tilting_a_notch_at_a_time()
    {
        using var board = Board();
        board.Enter();
        var lever = board.Puzzle.tilesList[0]!;
        var seen = new List<int>();
        for (int click = 0; click < 5; click++)
        {
            Click(board, 0);
            seen.Add(board.Puzzle.inGameLeverPositionList[0]);
        }
        Assert.Equal([1, 2, 1, 0, 1], seen);
        // The lever turned round at notch 0 on the fourth click, so it is moving away again.
        Assert.False(board.Puzzle.inGameLeverDirectionUpList[0]);

        // Six move times outlast the five tilts even if they ran one after another. The lever then
        // rests at notch 1, the upright middle.
        board.World.RunSeconds(PieceMotion.MoveTime * 6);
        Assert.True(KindBoard.SameTurn(EulerMath.FromEuler(new Vector3(0, 0, 0)), lever.Transform.LocalRotation));
    }

    [Fact]
    public void A_lamp_glows_only_in_its_solution_notch_and_a_lever_without_one_is_solved_by_its_notch()
    {
        using var board = Board();
        board.Enter();
        var lamp0 = board.Puzzle.lightList[0]!;
        var lamp1 = board.Puzzle.lightList[1]!;
        Assert.Equal(board.Puzzle.Emission_Off, lamp0.EmissionColor);

        Click(board, 0);
        Click(board, 0);
        Assert.Equal(board.Puzzle.Emission_On, lamp0.EmissionColor);
        Assert.Equal(board.Puzzle.Emission_Off, lamp1.EmissionColor);
        // Lever 1 starts at 2 and needs 0, so the first click only brings it to 1 and its lamp
        // stays dark.
        Click(board, 1);
        Assert.False(board.Puzzle.b_PuzzleSolved);
        Click(board, 1);
        Assert.Equal(board.Puzzle.Emission_On, lamp1.EmissionColor);
        // Lever 2 was never clicked: it starts in its solution notch, 1, and counts without a
        // lamp.
        Assert.True(board.Puzzle.b_PuzzleSolved);
    }

    [Theory]
    // Linked to itself: two notches a click.
    [InlineData(0, new[] { 0 }, new[] { 2, 2, 1 })]
    // The last lever of the row, at the board's edge, moves the first.
    [InlineData(2, new[] { 0 }, new[] { 1, 2, 0 })]
    // Lever 1 at the end of its travel and lever 2 both step back toward 0.
    [InlineData(1, new[] { 2 }, new[] { 0, 1, 0 })]
    public void A_click_moves_the_lever_and_each_lever_linked_to_it(int picked, int[] links, int[] notches)
    {
        using var board = Board(p =>
        {
            // Links are looked up by the clicked lever's index, so each lever gets an entry, even
            // those linked to nothing.
            for (int n = 0; n < 3; n++) p.linkLever.Add(new LeverPuzzle.LinkLever());
            p.linkLever[picked]._leverList = links.ToList();
        });
        board.Enter();
        Click(board, picked);
        Assert.Equal(notches, board.Puzzle.inGameLeverPositionList);
    }

    [Fact]
    public void Reset_returns_notches_directions_and_lamps_to_the_start_at_once()
    {
        using var board = Board();
        board.Enter();
        Click(board, 0);
        Click(board, 0);
        // The row is now at 2, 2, 0, with lever 0's lamp lit, so notches, directions and a lamp
        // all have something to undo.
        Click(board, 2);
        board.Puzzle.F_ResetPuzzle();
        Assert.Equal([0, 2, 1], board.Puzzle.inGameLeverPositionList);
        Assert.Equal([false, true, true], board.Puzzle.inGameLeverDirectionUpList);
        Assert.Equal(board.Puzzle.Emission_Off, board.Puzzle.lightList[0]!.EmissionColor);
        // Checked without running a frame: reset puts lever 0 straight back to 50 degrees instead
        // of tilting it there.
        Assert.True(KindBoard.SameTurn(EulerMath.FromEuler(new Vector3(50, 0, 0)), board.Puzzle.tilesList[0]!.Transform.LocalRotation));
        Assert.Same(KindBoard.Reset, KindBoard.LastSound(board));
    }

    [Fact]
    public void With_puzzles_counting_as_solved_the_first_click_solves_the_row()
    {
        using var board = Board();
        board.Manager._P = true;
        board.Enter();
        // This click leaves the notches at 0, 2, 0, not the solution 2, 0, 1, so the solve cannot
        // come from the notches.
        Click(board, 2);
        Assert.True(board.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void A_row_whose_lever_starts_at_an_end_moving_off_it_fails_its_scene_check()
    {
        // Lever 0 starts at notch 0, so a true flag would send it off the end of its travel.
        using var board = Board(p => p.LeverDirectionUpList = [true, true, true]);
        Assert.Equal("LeverDirectionUpList", board.Puzzle.CheckSceneData()?.Field);
        board.Puzzle.LeverDirectionUpList = [false, true, true];
        Assert.Null(board.Puzzle.CheckSceneData());
    }
}
