/*
 * Checks the text records of puzzles, whose fields each end in an underscore, through a whole
 * board and through the bare reader and writer. A probe record holds the solved flag, three
 * numbers, three flags, then the pop-up and notice flags. Fixed records pin the layout and the
 * fallbacks; generated ones check that no text throws and that the lists keep their lengths.
 */
using CsCheck;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>Records read and written by a cursor: the frame's head and tail around a kind's middle, short and damaged records.</summary>
public sealed class PuzzleRecordCursorTests
{
    /// <summary>
    /// A field that is missing or unreadable leaves the value the board started with, and reading
    /// goes on at the next field. In the third row x and 9999999999, too large for an int, both
    /// leave 0, yet 5 between them is kept. The notice flag starts true, so it is false only in the
    /// first row, whose record reaches that far.
    /// </summary>
    [Theory]
    [InlineData("F_4_-1_2_T_F_T_T_F_", new[] { 4, -1, 2 }, new[] { true, false, true }, true, false)]
    [InlineData("F_4_-1_", new[] { 4, -1, 0 }, new[] { false, false, false }, false, true)]
    [InlineData("F_x_5_9999999999_F_T_", new[] { 0, 5, 0 }, new[] { false, true, false }, false, true)]
    [InlineData("F_1_2_3_T_T_T_T_", new[] { 1, 2, 3 }, new[] { true, true, true }, true, true)]
    [InlineData("F", new[] { 0, 0, 0 }, new[] { false, false, false }, false, true)]
    public void A_record_restores_what_it_holds_and_keeps_the_rest(string record, int[] numbers, bool[] flags, bool popUpDone, bool noticeDue)
    {
        using var board = new PuzzleBoardWorld<ProbePuzzle>();
        board.Puzzle.saveSystemInitGameObject(record);
        Assert.Equal(numbers, board.Puzzle.Numbers);
        Assert.Equal(flags, board.Puzzle.Flags);
        Assert.Equal(popUpDone, board.Puzzle.b_popUpDone);
        Assert.Equal(noticeDue, board.Puzzle.b_UIFeedback);
        Assert.False(board.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void The_frame_writes_the_head_and_tail_and_the_kind_its_middle()
    {
        using var board = new PuzzleBoardWorld<ProbePuzzle>();
        board.Puzzle.Numbers = [3, -1, 12];
        board.Puzzle.Flags = [true, false, false];
        board.Puzzle.b_popUpDone = true;
        // The leading F is the unsolved state; of the last two fields the first is the pop-up flag
        // set above and the second the notice flag, still at its starting true.
        Assert.Equal("F_3_-1_12_T_F_F_T_T_", board.Puzzle.ReturnSaveData());
    }

    [Fact]
    public void Interleaved_pairs_and_text_fields_round_trip_and_a_separator_never_splits_a_text()
    {
        var writer = new PuzzleRecordWriter();
        writer.IntBoolPairs([2, 0, 5], [true, false, true]);
        writer.Text("a_b");
        // The writer drops the underscore from the text, so "a_b" comes back as "ab": the text is
        // altered, but the field count stays right for whatever follows.
        Assert.Equal("2_T_0_F_5_T_ab_", writer.ToString());

        var reader = new PuzzleRecordReader(writer.ToString());
        var ints = new List<int>();
        var bools = new List<bool>();
        reader.IntBoolPairs(ints, bools, 3, -1);
        Assert.Equal([2, 0, 5], ints);
        Assert.Equal([true, false, true], bools);
        Assert.Equal("ab", reader.Text("none"));
        // The record is used up here, so the reader gives the fallback.
        Assert.Equal("none", reader.Text("none"));
    }

    [Fact]
    public void Any_text_read_as_any_layout_never_throws_and_fills_exactly_the_asked_lengths()
    {
        // Joins plausible fields as well as raw text, so that samples get past the first field and
        // mix numbers, flags, junk and empty fields.
        var fields = Gen.OneOf(Gen.Int[-3, 40].Select(i => i.ToString()), Gen.Const("T"), Gen.Const("F"), Gen.String, Gen.Const(""));
        var records = Gen.OneOf(Gen.String, Gen.String["TF_-0123456789"], fields.Array[0, 12].Select(f => string.Join("_", f) + "_"));
        Gen.Select(records, Gen.Int[0, 8], Gen.Int[0, 8]).Sample((record, n, m) =>
        {
            var reader = new PuzzleRecordReader(record);
            var ints = new List<int>();
            var bools = new List<bool>();
            reader.Bool(false);
            reader.Ints(ints, n, -1);
            reader.IntBoolPairs(ints, bools, m, -1);
            reader.Text("");
            // Both reads fill the same ints list, which is lengthened when needed but not cut.
            // With n 5 and m 2 it keeps 5 ints beside 2 bools.
            Assert.Equal(Math.Max(n, m), ints.Count);
            Assert.Equal(m, bools.Count);
        }, iter: 3000, threads: 1);
    }

    [Fact]
    public void Any_record_loads_into_a_board_without_throwing_and_reports_it_restored()
    {
        using var board = new PuzzleBoardWorld<ProbePuzzle>();
        var level = board.Runtime.CreateObject("LevelManager").AddComponent<LevelManager>();
        // The board is entry 0 of the level's save list, so listState[0] is where its load is
        // reported.
        level.listOfGameObjectForSaveSystem.Add(board.Board);
        board.Manager._levelManager = level;
        Gen.OneOf(Gen.String, Gen.String["TF_-019"]).Sample(record =>
        {
            // Board and level are shared by the samples, so the state is put back to false each
            // time, and a single thread keeps samples from overlapping.
            level.listState.Clear();
            level.listState.Add(false);
            board.Puzzle.saveSystemInitGameObject(record);
            Assert.True(level.listState[0]);
            Assert.Equal(3, board.Puzzle.Numbers.Count);
            Assert.EndsWith("_", board.Puzzle.ReturnSaveData());
        }, iter: 1000, threads: 1);
    }
}
