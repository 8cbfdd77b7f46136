/*
 * Feeds stored text to Zel_InitClue and checks the locks and the wait it leaves on the box. A
 * record is a row of fields, each ended by an underscore, in which the locks come after what the
 * savable component writes for itself and before the wait in seconds. Puzzle builds the objects by
 * hand in a bare GameHost, so each test chooses where the saver sits and whether a voice is
 * present. The danger throughout is a shift, where a neighbouring field is read as a lock.
 */
using CsCheck;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Hints;

/// <summary>
/// A clue box's locks in its savable component's record: written and read by one rule wherever that component sits,
/// whether or not it saves a voice-over field, and any stored text at all read without harm.
/// </summary>
public sealed class ClueRecordTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    public enum Saver { OnTheBox, OnThePuzzle, BelowTheBox }

    /// <summary>A puzzle with a three-hint clue box whose record an isObjectActivated writes, on the box, the puzzle or a child of the box.</summary>
    private (Zel_Clue box, isObjectActivated saver) Puzzle(Saver placement, bool voice, bool saveVoice)
    {
        var puzzle = _game.Runtime.CreateObject("Puzzle");
        puzzle.AddComponent<conditionsToAccessThePuzzle>();
        var boxObject = _game.Runtime.CreateObject("ClueBox");
        boxObject.SetParent(puzzle);
        var box = boxObject.AddComponent<Zel_Clue>();
        // All start locked, so an unlocked hint after reading can only come from the record.
        box.clueList = [new() { b_Lock = true }, new() { b_Lock = true }, new() { b_Lock = true }];
        var holder = placement switch
        {
            Saver.OnThePuzzle => puzzle,
            Saver.BelowTheBox => _game.Runtime.CreateObject("PuzzleClues"),
            _ => boxObject,
        };
        // The other two holders already have their place: the puzzle is the root and the box was
        // parented above.
        if (placement == Saver.BelowTheBox) holder.SetParent(boxObject);
        if (voice) holder.AddComponent<VoiceProperties>();
        var saver = holder.AddComponent<isObjectActivated>();
        saver.SaveVoiceOverProperties = saveVoice;
        // Hooks the box's Zel_SaveData into the saver, so that ReturnSaveData includes the locks
        // and the wait.
        saver.methodsListSaveExtend.Add(new EditorMethodsList.MethodsList { obj = boxObject, scriptRef = box, methodInfoName = nameof(Zel_Clue.Zel_SaveData) });
        return (box, saver);
    }

    private static bool[] Locks(Zel_Clue box) => box.clueList.Select(c => c.b_Lock).ToArray();

    [Fact]
    public void The_record_T_T_F_F_on_an_object_without_a_voice_restores_locked_unlocked_unlocked()
    {
        var (box, _) = Puzzle(Saver.OnTheBox, voice: false, saveVoice: true);
        // The first T is not a lock; the three fields after it are, which gives T, F, F.
        box.Zel_InitClue("T_T_F_F_");
        Assert.Equal([true, false, false], Locks(box));
    }

    [Theory]
    [InlineData(Saver.OnTheBox, false, true)]
    [InlineData(Saver.OnTheBox, true, true)]
    [InlineData(Saver.OnTheBox, true, false)]
    [InlineData(Saver.OnThePuzzle, false, true)]
    [InlineData(Saver.OnThePuzzle, true, true)]
    [InlineData(Saver.OnThePuzzle, true, false)]
    [InlineData(Saver.BelowTheBox, true, true)]
    public void Whatever_the_voice_field_and_the_saver_placement_the_locks_and_wait_come_back_unshifted(Saver placement, bool voice, bool saveVoice)
    {
        var (box, saver) = Puzzle(placement, voice, saveVoice);
        // Opening only the first hint makes a shift visible: reading one field too early or too
        // late no longer gives false, true, true.
        box.clueList[0].b_Lock = false;
        box.f_SecondsInPuzzle = 42.5f;
        string record = saver.ReturnSaveData();

        // A second puzzle of the same layout reads the record, so nothing can be left over from
        // the one that wrote it.
        var (loaded, _) = Puzzle(placement, voice, saveVoice);
        loaded.Zel_InitClue(record);
        Assert.Equal([false, true, true], Locks(loaded));
        Assert.Equal(42.5f, loaded.f_SecondsInPuzzle);
    }

    /// <summary>
    /// After the leading T, each field sets one hint. Missing fields leave the configured lock, a
    /// last field counts even without its underscore, and the x is passed over while still using up
    /// its place, so the F after it opens the third hint.
    /// </summary>
    [Theory]
    [InlineData("", new[] { true, true, true })]
    [InlineData("T_F_", new[] { false, true, true })]
    [InlineData("T_F_F", new[] { false, false, true })]
    [InlineData("T_F_x_F_", new[] { false, true, false })]
    public void A_record_shorter_than_the_box_or_with_strange_fields_keeps_the_configured_locks_where_it_says_nothing(string record, bool[] locks)
    {
        var (box, _) = Puzzle(Saver.OnTheBox, voice: false, saveVoice: true);
        box.Zel_InitClue(record);
        Assert.Equal(locks, Locks(box));
    }

    [Fact]
    public void Any_stored_record_reads_without_throwing_and_never_gives_a_strange_wait()
    {
        var (box, _) = Puzzle(Saver.OnThePuzzle, voice: true, saveVoice: true);
        var records = SavedTextGen.Near(["T_T_F_T_T_12.5_", "F_F_F_F_F_0_", "T_F_T_T_T_179.9_"], "_");
        // One box serves all 3000 samples, hence the single thread. Its state carries over from
        // record to record, so only rules that hold after any of them are checked.
        records.Sample(record =>
        {
            box.Zel_InitClue(record);
            Assert.Equal(3, box.clueList.Count);
            Assert.True(float.IsFinite(box.f_SecondsInPuzzle) && box.f_SecondsInPuzzle >= 0f, $"wait {box.f_SecondsInPuzzle} from \"{record}\"");
            // The closing underscore must survive too, since it ends the last field of what is
            // written next.
            Assert.EndsWith("_", box.Zel_SaveData());
        }, iter: 3000, threads: 1);
    }
}
