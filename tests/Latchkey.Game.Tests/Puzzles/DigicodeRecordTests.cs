/*
 * Round-trips the keypad's save text through ReturnSaveData and saveSystemInitGameObject, using a
 * KeypadWorld as the live lock. The first two tests play a keypad, take its record and load that
 * text into a second, fresh world, so nothing but the record can carry the state across. The other
 * two load text into the keypad that made no such record: an empty string, then generated strings.
 */
using System.Numerics;
using CsCheck;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>The keypad's save record: its layout, restoring it, a save made mid-solve, and any text at all.</summary>
public sealed class DigicodeRecordTests
{
    [Fact]
    public void After_the_first_opening_and_two_keys_the_record_reads_F_12_T_F_and_restores_the_same()
    {
        using var keypad = new KeypadWorld();
        keypad.Digicode.b_feedbackActivated = true;
        keypad.Digicode.popUpObject = keypad.Runtime.CreateObject("Lid");
        keypad.Enter();
        keypad.Type("12");
        string record = keypad.Digicode.ReturnSaveData();
        // The fields in order are solved, display text, b_popUpDone and b_UIFeedback, with T or F
        // for the flags and an underscore after the last one too.
        Assert.Equal("F_12_T_F_", record);

        using var loaded = new KeypadWorld();
        loaded.Digicode.saveSystemInitGameObject(record);
        Assert.Equal("12", loaded.Display);
        Assert.True(loaded.Digicode.b_popUpDone);
        Assert.False(loaded.Digicode.b_UIFeedback);
        Assert.False(loaded.Digicode.b_PuzzleSolved);
    }

    [Fact]
    public void A_record_saved_mid_solve_loads_solved_without_replaying_anything()
    {
        using var keypad = new KeypadWorld();
        // A one-second event keeps the solve sequence running, so the record below is taken before
        // the sequence has ended.
        keypad.Actions.listOfEvent[0].duration = 1f;
        keypad.Enter();
        keypad.Type("1887");
        string record = keypad.Digicode.ReturnSaveData();
        Assert.StartsWith("T_1887_", record);

        using var loaded = new KeypadWorld();
        var gear = loaded.Runtime.CreateObject("Gear");
        loaded.Actions.listOfEvent[0].objChangeScale = gear;
        loaded.Digicode.saveSystemInitGameObject(record);
        Assert.True(loaded.Digicode.b_PuzzleSolved);
        Assert.True(loaded.Actions.b_actionsWhenPuzzleIsSolved);
        // A running sequence holds input off, so active input here shows that the load did not
        // start one.
        Assert.True(loaded.Manager.b_InputIsActivated);
        Assert.Equal(Vector3.One, gear.Transform.LocalScale);
    }

    [Fact]
    public void An_empty_record_clears_the_display_keeps_the_rest_and_hides_what_grows_on_solving()
    {
        using var keypad = new KeypadWorld();
        var gear = keypad.Runtime.CreateObject("Gear");
        keypad.Actions.listOfEvent[0].objChangeScale = gear;
        keypad.Digicode.txt_result!.Text = "----";
        keypad.Digicode.saveSystemInitGameObject("");
        Assert.Equal("", keypad.Display);
        Assert.False(keypad.Digicode.b_PuzzleSolved);
        Assert.True(keypad.Digicode.b_UIFeedback);
        Assert.Equal(Vector3.Zero, gear.Transform.LocalScale);
        keypad.Digicode.AddToResultScreen(null, 1);
        Assert.Equal("1", keypad.Display);
    }

    [Fact]
    public void Any_record_text_loads_without_throwing_and_reports_the_puzzle_restored()
    {
        using var keypad = new KeypadWorld();
        var level = keypad.Runtime.CreateObject("LevelManager").AddComponent<LevelManager>();
        level.listOfGameObjectForSaveSystem.Add(keypad.Keypad);
        keypad.Manager._levelManager = level;
        // Purely random text would seldom look like a record, so the second generator uses the
        // record's own characters and the third starts with "T_" to reach the solved case.
        var records = Gen.OneOf(Gen.String, Gen.String["TF_0123456789"], Gen.Const("T_").Select(Gen.String, (a, b) => a + b));
        records.Sample(record =>
        {
            // One keypad serves all 2000 records, hence the single thread; the state goes back to
            // false first so that a true can come from this load alone.
            level.listState.Clear();
            level.listState.Add(false);
            keypad.Digicode.saveSystemInitGameObject(record);
            Assert.True(level.listState[0]);
            Assert.EndsWith("_", keypad.Digicode.ReturnSaveData());
        }, iter: 2000, threads: 1);
    }
}
