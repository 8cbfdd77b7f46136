/*
 * Saves and loads the text records of four board kinds and checks that the boards stay playable
 * whatever the record holds. A record is a run of values, each followed by an underscore: a solved
 * flag, the board's own values, then two more flags. The tests cover a round trip into a fresh
 * board, a solved lever row, records of the wrong size, and generated text fed to each kind.
 * Boards come from the kinds' own test classes, so the expected values depend on the starting
 * layouts set there.
 */
using CsCheck;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>The records of the pipes, lever, sliding and cylinder boards: round trips, other boards' records, generated text.</summary>
public sealed class KindRecordTests
{
    private const int E = SlidingBoard.Empty;

    /// <summary>
    /// The last value also ends in an underscore, so the number of underscores equals the number of
    /// values.
    /// </summary>
    private static int Fields(string record) => record.Count(c => c == '_');

    [Fact]
    public void Each_board_saved_half_solved_loads_as_it_was()
    {
        using (var pipes = PipesPuzzleTests.Board())
        {
            // Calls the move directly, without a clicked piece or entering the puzzle, since only
            // the resulting state matters here.
            pipes.Puzzle.movePipes(null, 1);
            pipes.Puzzle.movePipes(null, 3);
            string record = pipes.Puzzle.ReturnSaveData();
            Assert.Equal("F_1_1_0_1_0_0_F_T_", record);
            // A second, untouched board is loaded, so matching values can only have come from the
            // record.
            using var loaded = PipesPuzzleTests.Board();
            loaded.Puzzle.saveSystemInitGameObject(record);
            Assert.Equal([1, 1, 0, 1, 0, 0], loaded.Puzzle.inGamePipesPositionList);
            Assert.Equal(record, loaded.Puzzle.ReturnSaveData());
        }
        using (var levers = LeverPuzzleTests.Board())
        {
            levers.Puzzle.moveLever(null, 0);
            levers.Puzzle.moveLever(null, 1);
            string record = levers.Puzzle.ReturnSaveData();
            // Each lever saves its notch and then its direction. Lever 0 went from 0 to 1 still
            // moving away (F); lever 1 went from 2 to 1 moving back (T); lever 2 was not moved.
            Assert.Equal("F_1_F_1_T_1_T_F_T_", record);
            using var loaded = LeverPuzzleTests.Board();
            loaded.Puzzle.saveSystemInitGameObject(record);
            Assert.Equal([1, 1, 1], loaded.Puzzle.inGameLeverPositionList);
            Assert.Equal(record, loaded.Puzzle.ReturnSaveData());
        }
        using (var cylinders = CylinderPuzzleTests.Board())
        {
            cylinders.Puzzle.moveCylinder(null, 2);
            string record = cylinders.Puzzle.ReturnSaveData();
            // Cylinder 2 wrapped from its last stop, 2, to 0.
            Assert.Equal("F_0_1_0_F_T_", record);
            using var loaded = CylinderPuzzleTests.Board();
            loaded.Puzzle.saveSystemInitGameObject(record);
            Assert.Equal(record, loaded.Puzzle.ReturnSaveData());
        }
        using (var sliding = SlidingPuzzleTests.Board())
        {
            // With three columns, tile 1 at index 4 lies directly below the gap at index 1, so it
            // slides up and the gap moves to index 4.
            sliding.Puzzle.MoveTile(sliding.Puzzle.tilesList[1]!.Children[0], 1);
            string record = sliding.Puzzle.ReturnSaveData();
            using var loaded = SlidingPuzzleTests.Board();
            loaded.Puzzle.saveSystemInitGameObject(record);
            Assert.Equal([0, 1, 2, 3, E, 4], loaded.Puzzle.positionList);
            Assert.Equal(record, loaded.Puzzle.ReturnSaveData());
        }
    }

    [Fact]
    public void A_solved_board_loads_solved_without_replaying_its_solve_and_ignores_clicks()
    {
        using var board = LeverPuzzleTests.Board();
        board.Puzzle.saveSystemInitGameObject("T_2_F_0_T_1_T_T_F_");
        Assert.True(board.Puzzle.b_PuzzleSolved);
        Assert.True(board.Actions.b_actionsWhenPuzzleIsSolved);
        Assert.True(board.Manager.b_InputIsActivated);
        board.Puzzle.b_PuzzleSolved = true;
        // Makes the puzzle current by hand instead of through Enter, so that the click below is
        // aimed at a puzzle in focus.
        board.Access.b_PuzzleIsActivated = true;
        board.Manager.currentPuzzle = board.Access;
        board.World.RunFrame();
        board.Click(KindBoard.PieceOf(board.Puzzle.tilesList[2]));
        // Lever 2 was loaded at notch 1 heading toward 0, so a click that was not ignored would
        // have left it at 0.
        Assert.Equal([2, 0, 1], board.Puzzle.inGameLeverPositionList);
    }

    [Fact]
    public void A_record_from_a_board_of_another_size_leaves_every_board_in_a_state_it_can_play()
    {
        using var pipes = PipesPuzzleTests.Board();
        pipes.Puzzle.saveSystemInitGameObject("F_1_2_3_3_2_1_0_1_2_3_0_1_T_F_");
        // The first six of the twelve saved turns are taken, except that the last pipe stays at 0
        // although the record gives it 1.
        Assert.Equal([1, 2, 3, 3, 2, 0], pipes.Puzzle.inGamePipesPositionList);
        Assert.Equal(6 + 3, Fields(pipes.Puzzle.ReturnSaveData()));

        using var sliding = SlidingPuzzleTests.Board();
        sliding.Puzzle.saveSystemInitGameObject("F_0_1_2_3_4_5_6_-1_7_T_F_");
        // A sliding record of the wrong size is refused whole, leaving the starting layout,
        // because part of one could repeat or lose a tile. The shorter record below is refused
        // too.
        Assert.Equal([0, E, 2, 3, 1, 4], sliding.Puzzle.positionList);
        sliding.Puzzle.saveSystemInitGameObject("F_1_-1_0_T_F_");
        Assert.Equal([0, E, 2, 3, 1, 4], sliding.Puzzle.positionList);
        Assert.Equal(6 + 3, Fields(sliding.Puzzle.ReturnSaveData()));

        using var levers = LeverPuzzleTests.Board();
        levers.Puzzle.saveSystemInitGameObject("F_2_F_T_F_");
        // The record covers one lever, so levers 1 and 2 stand at their starting notches, 2 and 1.
        Assert.Equal([2, 2, 1], levers.Puzzle.inGameLeverPositionList);
        // The record says F, but a lever at the last notch can only move back, so its direction is
        // corrected on loading.
        Assert.True(levers.Puzzle.inGameLeverDirectionUpList[0]);
    }

    [Fact]
    public void Generated_records_never_throw_and_leave_every_board_playable()
    {
        using var pipes = PipesPuzzleTests.Board();
        using var levers = LeverPuzzleTests.Board();
        using var cylinders = CylinderPuzzleTests.Board();
        using var sliding = SlidingPuzzleTests.Board();
        string[] records =
        [
            "F_1_1_0_1_0_0_F_T_", "T_1_F_1_T_1_T_F_T_", "F_0_1_0_F_T_", "F_0_1_2_3_-1_4_T_F_", "F_0_-1_2_3_1_4_F_F_",
        ];
        // The four boards are shared by the samples, so a record loads over whatever the previous
        // one left, and the run must stay on one thread.
        SavedTextGen.Near(records, "_").Sample(record =>
        {
            pipes.Puzzle.saveSystemInitGameObject(record);
            Assert.All(pipes.Puzzle.inGamePipesPositionList, turns => Assert.InRange(turns, 0, 3));
            // The first and last pipes hold 1 and 0 whatever the record says.
            Assert.Equal([1, 0], new[] { pipes.Puzzle.inGamePipesPositionList[0], pipes.Puzzle.inGamePipesPositionList[5] });
            Assert.Equal(6 + 3, Fields(pipes.Puzzle.ReturnSaveData()));

            levers.Puzzle.saveSystemInitGameObject(record);
            // Four clicks are a full trip over three notches and back, so each lever meets both
            // ends from wherever the record put it.
            for (int click = 0; click < 4; click++)
                for (int n = 0; n < 3; n++)
                {
                    levers.Puzzle.moveLever(null, n);
                    Assert.InRange(levers.Puzzle.inGameLeverPositionList[n], 0, 2);
                }
            Assert.Equal(2 * 3 + 3, Fields(levers.Puzzle.ReturnSaveData()));

            cylinders.Puzzle.saveSystemInitGameObject(record);
            Assert.All(cylinders.Puzzle.inGameCylinderPositionList, stop => Assert.InRange(stop, 0, 2));

            sliding.Puzzle.saveSystemInitGameObject(record);
            // Being in range is not enough for sliding tiles: some arrangements can never be
            // solved, so the layout itself is tested with three columns.
            Assert.True(SlidingBoard.IsSolvable(sliding.Puzzle.positionList, 3));
            Assert.Equal(6 + 3, Fields(sliding.Puzzle.ReturnSaveData()));
        }, iter: 1500, threads: 1);
    }
}
