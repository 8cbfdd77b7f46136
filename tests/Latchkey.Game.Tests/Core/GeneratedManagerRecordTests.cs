/*
 * Generates random states with CsCheck, has the game write them as save text, loads that text back
 * and requires equal content with no log entry above information level. The first test covers the
 * manager's own record, using States to draw a state, Apply to set it and AssertSameRecord to
 * compare the text before and after. The second covers the inventory and diary lists, which pass
 * through the save manager's store. Each test keeps one game and one manager for all its samples,
 * so every sample must overwrite or clear what the previous one left.
 */
using System.Numerics;
using CsCheck;
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Tests.Core.Fixtures;
using Xunit.Abstractions;

namespace Latchkey.Game.Tests.Core;

/// <summary>Every manager record the game can write reads back whole and without a warning.</summary>
public sealed class GeneratedManagerRecordTests(ITestOutputHelper output)
{
    /// <summary>
    /// Appended to the manager's template line, so the indentation left after trimming must be the
    /// same two spaces. Apply finds these objects by name, and Door needs its objTranslateRotate
    /// component. The blank last line makes the text end with a line break.
    /// </summary>
    private const string Objects = """
          - name: Desk
          - name: Door
            components: [{ type: objTranslateRotate }]
          - name: Viewpoint

        """;

    /// <summary>One state of the manager a player can reach: flags, language, what is in focus, the focus camera, the screens open.</summary>
    private sealed record State(bool[] Flags, int Language, bool Desk, bool Door, bool Viewpoint, Vector3? Pose, Quaternion Turn, string[] Screens);

    /// <summary>
    /// The ranges include both ends, so language is 0 or 1, matching the two languages of the
    /// content. The last rotation part is at least 0.1, which keeps the length above zero and the
    /// normalising valid. A missing position stands for a focus camera that has not been used.
    /// Screens are drawn with repeats, from none to four.
    /// </summary>
    private static readonly Gen<State> States =
        Gen.Select(Gen.Bool.Array[6], Gen.Int[0, 1], Gen.Bool, Gen.Bool, Gen.Bool,
            Gen.Select(Gen.Bool, Gen.Float[-50, 50], Gen.Float[-50, 50], Gen.Float[-50, 50], (used, x, y, z) => used ? new Vector3(x, y, z) : (Vector3?)null),
            Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, 1], Gen.Float[-1, 1], Gen.Float[0.1f, 1], (x, y, z, w) => Quaternion.Normalize(new Quaternion(x, y, z, w))),
            Gen.OneOf(ScreenNames.Inventory, ScreenNames.Diary, ScreenNames.Focus, ScreenNames.MainMenuManager, ScreenNames.Credit).Array[0, 4])
        .Select(t => new State(t.Item1, t.Item2, t.Item3, t.Item4, t.Item5, t.Item6, t.Item7, t.Item8));

    private static void Apply(ingameGlobalManager manager, GameHost game, State state)
    {
        // The order of the flags matters: index 0 is the pause, which the test puts back by hand
        // after loading.
        var f = state.Flags;
        (manager.b_Ingame_Pause, manager.b_AllowCharacterMovment, manager.b_currentCursorState, manager.b_currentCursorVisibility, manager.isPaused, manager.b_focusModeIsActivated) =
            (f[0], f[1], f[2], f[3], f[4], f[5]);
        manager.currentLanguage = state.Language;
        manager.currentFocusedGameObject = state.Desk ? game.Runtime.Find("Desk") : null;
        manager.currentobjTranslateRotate = state.Door ? game.Runtime.Find("Door")!.GetComponent<objTranslateRotate>() : null;
        var focus = manager._focusCamEffect!;
        focus.targetFocusCamera = state.Viewpoint ? game.Runtime.Find("Viewpoint") : null;
        focus.oldPosition = state.Pose ?? Vector3.Zero;
        // The default quaternion is all zeros, not the identity rotation; it goes with the zero
        // position when no pose was drawn.
        focus.oldQuaternion = state.Pose == null ? default : state.Turn;
        // The list belongs to the manager shared by all samples, so without clearing it the
        // screens would pile up from one state to the next.
        manager.navigationList.Clear();
        manager.navigationList.AddRange(state.Screens);
    }

    /// <summary>Field by field; numbers to the last digit a float's text keeps (a rotation read back is normalised).</summary>
    private static void AssertSameRecord(string expected, string actual)
    {
        var (a, b) = (expected.Split(','), actual.Split(','));
        Assert.True(a.Length == b.Length, $"{expected} | {actual}");
        // A field that parses as a number on both sides may differ by 0.00001, scaled up for
        // values beyond 1: at 50 the allowance is 0.0005. Flags or indexes written as numbers
        // still differ by far more than that when wrong. Other fields must match exactly.
        for (int i = 0; i < a.Length; i++)
            if (SaveText.TryParseFloat(a[i], out var x) && SaveText.TryParseFloat(b[i], out var y))
                Assert.True(MathF.Abs(x - y) <= 1e-5f * MathF.Max(1, MathF.Abs(x)), $"field {i}: {expected} | {actual}");
            else Assert.True(a[i] == b[i], $"field {i}: {expected} | {actual}");
    }

    [Fact]
    public void EveryRecordTheManagerWritesReadsBackWithoutAWarning()
    {
        using var content = new ManagerContent(ManagerContent.Manager + Objects);
        using var game = content.Game();
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        int records = 0;
        var warnings = new List<string>();
        // Attached once the game is running, so messages from its start are not collected. Both
        // warnings and errors count.
        game.Runtime.Log.Written += e => { if (e.Level != LogLevel.Info) warnings.Add(e.Message); };
        // One thread only: the samples share the manager, the scene objects and the warning list,
        // and CsCheck would otherwise spread them over several threads.
        States.Sample(state =>
        {
            Apply(manager, game, state);
            var record = manager.saveInGameManagerParams();
            // Cleared after saving and before loading, so that only messages from reading the
            // record are judged.
            warnings.Clear();

            manager.loadInGameManager(record);

            Assert.True(warnings.Count == 0, record + ": " + string.Join(" | ", warnings));
            // The pause is the running game's; everything else comes back as it was written.
            manager.b_Ingame_Pause = state.Flags[0];
            AssertSameRecord(record, manager.saveInGameManagerParams());
            records++;
        }, iter: 2000, threads: 1);
        output.WriteLine($"{records} generated manager records read back whole, none with a warning");
    }

    [Fact]
    public void EveryInventoryAndDiaryTheGameWritesReadsBackWithoutAWarning()
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        using var game = content.Game();
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        var saves = manager.saveAndLoadManager!;
        var warnings = new List<string>();
        game.Runtime.Log.Written += e => { if (e.Level != LogLevel.Info) warnings.Add(e.Message); };
        int records = 0;
        // Ids run from 0 to Entries - 1, here 0 to 9, so each one names an entry that exists in
        // the databases. Lists may be empty and may hold the same id twice.
        var items = Gen.Select(Gen.Int[0, ManagerContent.Entries - 1], Gen.Bool).Array[0, 8];
        var documents = Gen.Int[0, ManagerContent.Entries - 1].Array[0, 8];
        Gen.Select(items, documents).Sample((held, read) =>
        {
            manager.currentPlayerInventoryList.Clear();
            manager.currentPlayerInventoryObjectVisibleList.Clear();
            // Id and visibility live in two parallel lists; both are filled from the same pairs,
            // so index i in one belongs to index i in the other.
            manager.currentPlayerInventoryList.AddRange(held.Select(h => h.Item1));
            manager.currentPlayerInventoryObjectVisibleList.AddRange(held.Select(h => h.Item2));
            manager.currentPlayerDiaryList.Clear();
            manager.currentPlayerDiaryList.AddRange(read);
            // The same two keys are used for each sample, so a save replaces the previous one, and
            // the reads below must use exactly these keys.
            saves.F_Save_Inventory("_Inventory");
            saves.F_Save_Diary("_Diary");
            warnings.Clear();

            manager.loadPlayerInventoryList(saves.returnDataDependingHisType("_Inventory"));
            manager.loadPlayerDiaryList(saves.returnDataDependingHisType("_Diary"));

            Assert.True(warnings.Count == 0, string.Join(" | ", warnings));
            // Compares whole sequences, so a lost duplicate or a changed order fails as well as a
            // wrong id.
            Assert.Equal(held.Select(h => h.Item1), manager.currentPlayerInventoryList);
            Assert.Equal(held.Select(h => h.Item2), manager.currentPlayerInventoryObjectVisibleList);
            Assert.Equal(read, manager.currentPlayerDiaryList);
            records++;
        }, iter: 1000, threads: 1);
        output.WriteLine($"{records} generated inventories and diaries read back whole, none with a warning");
    }
}
