/*
 * Covers how a save is divided into parts and what a load makes of parts that are missing, damaged
 * or out of step with the level. Stored and Store reach the preferences or the files directly, so
 * tests can plant a part or inspect one without the save manager's own handling. AtTitle fixes the
 * clock, which makes slot dates and the names of set-aside files predictable. Tests usually plant
 * parts, load a slot, let the level settle, then compare objects, parts and the log.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.Storage;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>The slot list, part names and texts, erasing a slot, and loads from odd or damaged parts.</summary>
public sealed class SlotAndPartTests
{
    private static readonly DateTime Now = new(2025, 3, 7, 14, 5, 9, DateTimeKind.Utc);

    private static SaveGame AtTitle(int saveSystem)
    {
        var game = new SaveGame(saveSystem);
        // Set before the title opens, so that whatever reads the time afterwards gets the fixed
        // one. The caller disposes of the returned game.
        game.Runtime.Clock = new ManualClock(Now);
        game.Open(SaveGame.Title);
        return game;
    }

    /// <summary>A part as stored, read past the save manager: the preference or the file's record, null when absent.</summary>
    private static string? Stored(SaveGame game, int saveSystem, string key)
    {
        // The key is checked first to keep an absent part, null, apart from a part stored as empty
        // text. Back-end 0 uses preferences, any other value files.
        if (saveSystem == 0) return game.Runtime.Prefs.HasKey(key) ? game.Runtime.Prefs.GetString(key) : null;
        var file = key + ".dat";
        return game.Runtime.Files.Exists(file) ? ObjectsDatasInSceneCodec.Read(game.Runtime.Files.ReadAllBytes(file)) : null;
    }

    /// <summary>
    /// The counterpart of Stored. The text is written as given, so a test can plant content that
    /// the game would not produce.
    /// </summary>
    private static void Store(SaveGame game, int saveSystem, string key, string text)
    {
        if (saveSystem == 0) game.Runtime.Prefs.SetString(key, text);
        else game.Runtime.Files.WriteAllBytes(key + ".dat", ObjectsDatasInSceneCodec.Write(text));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void SlotListStartsEmptyAndTakesTheDateOfASlot(int saveSystem)
    {
        using var game = AtTitle(saveSystem);
        // The list does not exist until it is first asked for; that reading also stores it.
        Assert.Null(Stored(game, saveSystem, "Slot"));

        Assert.Equal("Empty_Empty_Empty", game.Saves.F_Load_SlotInformation());
        Assert.Equal("Empty_Empty_Empty", Stored(game, saveSystem, "Slot"));

        game.NewGame(1);
        Assert.Equal("Empty_03/07/2025 14:05:09_Empty", Stored(game, saveSystem, "Slot"));
        Assert.Equal("Empty_03/07/2025 14:05:09_Empty", game.Saves.F_Load_SlotInformation());
    }

    /// <summary>
    /// In turn: a date that cannot be read, a list that denies an existing save, too few entries,
    /// too many, and for null a file that is no part at all. Slot 1 has parts, so the rebuilt list
    /// must show it as used.
    /// </summary>
    [Theory]
    [InlineData(0, "Empty_garbage_Empty")]
    [InlineData(0, "Empty_Empty_Empty")]
    [InlineData(0, "Empty")]
    [InlineData(1, "Empty_Empty_Empty_Empty")]
    [InlineData(1, null)]
    public void ALostOrDamagedSlotListIsRebuiltFromTheSavedParts(int saveSystem, string? damaged)
    {
        using var game = AtTitle(saveSystem);
        game.NewGame(1);
        game.Save();
        game.ReturnToTitle();
        // The null case writes Slot.dat, so it has a meaning only with the file back-end.
        if (damaged != null) Store(game, saveSystem, "Slot", damaged);
        else game.Runtime.Files.WriteAllText("Slot.dat", "not a part file");

        var slots = game.Saves.F_Load_SlotInformation().Split('_');
        Assert.Equal("Empty", slots[0]);
        // Only the format of the rebuilt date is checked, not that it equals the clock's time.
        Assert.True(DateTime.TryParseExact(slots[1], "MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None, out _), slots[1]);
        Assert.Equal("Empty", slots[2]);
        Assert.Equal(string.Join("_", slots), Stored(game, saveSystem, "Slot"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void PartsAreNamedBySlotAndSceneAndHoldTheirTexts(int saveSystem)
    {
        using var game = AtTitle(saveSystem);
        game.NewGame(2);
        game.ChangeLevel("FromLevel1", SaveGame.Level2);
        // Object parts carry the scene name, because each level has its own list. The inventory is
        // shared by the levels of a slot, and the slot list belongs to no slot.
        Assert.Equal("2_Level2_Objs", game.Saves.pathOfTheSavePart("_Objs"));
        Assert.Equal("2_Inventory", game.Saves.pathOfTheSavePart("_Inventory"));
        Assert.Equal("Slot", game.Saves.pathOfTheSavePart("Slot"));

        game.Save();
        // Level2 has a single record, without a separator. An empty diary further down is still
        // stored, as empty text and not as an absent part.
        Assert.Equal("T", Stored(game, saveSystem, "2_Level2_Objs"));
        Assert.Equal("0:", Stored(game, saveSystem, "2_Inventory"));
        Assert.Equal("", Stored(game, saveSystem, "2_Diary"));
        // Records are joined with colons in list order: Vase shown, Key inactive, Ghost inactive,
        // Note with its value 7. This part was stored by the level change, since the save took
        // place in Level2.
        Assert.Equal("T:F:F:T_7", Stored(game, saveSystem, "2_Level1_Objs"));
        if (saveSystem != 0) Assert.True(File.Exists(Path.Combine(game.DataDirectory, "2_Level2_Objs.dat")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ALevelChangeSavesEveryPartButTheCharacter(int saveSystem)
    {
        using var game = AtTitle(saveSystem);
        game.NewGame(0);
        game.ChangeLevel("FromLevel1", SaveGame.Level2);
        Assert.NotNull(Stored(game, saveSystem, "0_InGameManager"));
        Assert.NotNull(Stored(game, saveSystem, "0_Level1_Objs"));
        Assert.NotNull(Stored(game, saveSystem, "0_Inventory"));
        Assert.NotNull(Stored(game, saveSystem, "0_Diary"));
        // Leaving the character out keeps an earlier saved place intact when the player merely
        // walks into another level.
        Assert.Null(Stored(game, saveSystem, "0_Chara"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ErasingSlot0LeavesSlots1And2Alone(int saveSystem)
    {
        using var game = AtTitle(saveSystem);
        string[] parts = ["_Title_Objs", "_Level1_Objs", "_Level2_Objs", "_Chara", "_Diary", "_InGameManager", "_Inventory"];
        // The same text goes into all three slots, so a part erased from the wrong slot shows up
        // as null below.
        foreach (var slot in new[] { 0, 1, 2 })
            foreach (var part in parts) Store(game, saveSystem, slot + part, "x");

        game.Manager.currentSaveSlot = 0;
        // Erasing also starts a new game in the slot, which is why the test waits for Level1 to
        // settle before it looks.
        game.Saves.EraseAndReplaceSaveSlot(0);
        game.Settle(SaveGame.Level1);

        foreach (var part in parts)
        {
            Assert.Null(Stored(game, saveSystem, "0" + part));
            Assert.Equal("x", Stored(game, saveSystem, "1" + part));
            Assert.Equal("x", Stored(game, saveSystem, "2" + part));
        }
        // Slots 1 and 2 hold parts, so they are in use whatever the slot list said before.
        var slots = Stored(game, saveSystem, "Slot")!.Split('_');
        // The new game dates slot 0 with the fixed clock, so the text can be compared exactly.
        Assert.Equal("03/07/2025 14:05:09", slots[0]);
        Assert.DoesNotContain("Empty", slots);
    }

    /// <summary>
    /// The second case has one record for four objects, and those without one get empty text. The
    /// third has six records, and the two beyond the last object are ignored. The last case leaves
    /// the objects in their starting state.
    /// </summary>
    public static TheoryData<string, bool, bool, string> ObjectParts => new()
    {
        // part text, Vase shown, Key shown, record the Note received
        { "F:T:T:T_9", false, true, "T_9" },
        { "F", false, false, "" },
        { "F:T:T:F_3:T:T_5", false, true, "F_3" },
        { "", true, false, "" },
    };

    [Theory]
    [MemberData(nameof(ObjectParts))]
    public void ObjectRecordsGoToObjectsByPositionAndAnInactiveOneIsSkipped(string part, bool vase, bool key, string note)
    {
        using var game = AtTitle(0);
        game.Runtime.Prefs.SetString("1_InGameManager", "False,True,True,0,1,True,False,False,False,null,null,1,null,0,0,0,0,0,0,1");
        game.Runtime.Prefs.SetString("1_Level1_Objs", part);
        game.LoadSlot(1);
        game.Settle(SaveGame.Level1);

        Assert.Equal(vase, game.Prop("Vase").GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(key, game.Prop("Key").ActiveSelf);
        // Ghost is third in the list and stays inactive although two of the cases give it T.
        Assert.False(game.Prop("Ghost").ActiveSelf);
        // Exactly one record: the note must not be restored twice, and with nothing stored it
        // still receives an empty one.
        Assert.Equal([note], game.Prop("Note").GetComponent<RecordProbe>()!.received);
        // The skipped Ghost counts as restored too; an entry left false would keep the load
        // waiting.
        Assert.All(game.Level.listState, Assert.True);
    }

    [Fact]
    public void ADamagedPartFileReadsAsEmptyAndIsKeptAside()
    {
        using var game = AtTitle(1);
        game.Runtime.Files.WriteAllText("1_Level1_Objs.dat", "F:T:T:T_9");
        // Two kinds of damage: the file above is plain text, this one lacks only its closing byte.
        game.Runtime.Files.WriteAllBytes("1_Inventory.dat", ObjectsDatasInSceneCodec.Write("2:5:7:T:F")[..^1]);
        // Slot 1 has no _InGameManager part here, and the load still ends in Level1.
        game.LoadSlot(1);
        game.Settle(SaveGame.Level1);

        // The text in the damaged file begins with F, which would have hidden the vase had it been
        // used.
        Assert.True(game.Prop("Vase").GetComponent<MeshRenderer>()!.Enabled);
        Assert.Empty(game.Manager.currentPlayerInventoryList);
        var kept = Directory.GetFiles(game.DataDirectory, "*.damaged-*").Select(f => Path.GetFileName(f)).Order().ToArray();
        // The suffix comes from the fixed UTC clock. Sorting makes the order independent of how
        // the directory is listed, and kept[1] below depends on it.
        Assert.Equal(["1_Inventory.dat.damaged-20250307T140509Z", "1_Level1_Objs.dat.damaged-20250307T140509Z"], kept);
        Assert.Equal("F:T:T:T_9", File.ReadAllText(Path.Combine(game.DataDirectory, kept[1])));
        Assert.Equal(2, game.Runtime.Log.Recent.Count(e => e.Level == LogLevel.Error && e.Message.Contains("is damaged")));

        game.Save();
        // Setting the damaged file aside left its name free, and the next save writes a readable
        // part there.
        Assert.Equal("0:", ObjectsDatasInSceneCodec.Read(game.Runtime.Files.ReadAllBytes("1_Inventory.dat")));
    }

    [Fact]
    public void AnObjectThatNeverReportsItselfRestoredDoesNotHoldTheLoadForever()
    {
        // Mute is listed for restoring, but its entry in listState is not expected to turn true.
        // This stands for a component that never answers.
        const string objects = """
              - name: LevelManager
                components:
                  - type: LevelManager
                    listOfGameObjectForSaveSystem: [/Props/Mute]
                    listState: [false]
              - name: Props
                children:
                  - name: Mute
                    components:
                      - type: RecordProbe
                      - type: SaveData
                        methodsList: [{ obj: /Props/Mute, scriptRef: RecordProbe }]

            """;
        using var game = new SaveGame(0, objects);
        game.Open(SaveGame.Title);
        game.Manager.currentSaveSlot = 0;
        game.Saves.LoadGameFromSlot(0);

        // Stops ten frames short of the limit: the load must still be waiting here, and must give
        // up by itself while the level settles.
        game.Host.RunFrames(SaveAndLoadManager.RestoreFrameLimit - 10);
        Assert.False(game.Saves.b_IngameDataHasBeenLoaded);
        game.Settle(SaveGame.Level1);
        // The log names the object by its path, which tells a level maker which entry held up the
        // load.
        Assert.Contains(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("/Props/Mute"));
    }

    [Fact]
    public void ARecordItsComponentCannotReadDoesNotHoldTheLoad()
    {
        // Counter comes first in the list and so receives the first record. Vase is second and can
        // read its own.
        const string objects = """
              - name: LevelManager
                components:
                  - type: LevelManager
                    listOfGameObjectForSaveSystem: [/Props/Counter, /Props/Vase]
                    listState: [false, false]
              - name: Props
                children:
                  - name: Counter
                    components:
                      - type: CountRecord
                      - type: SaveData
                        methodsList: [{ obj: /Props/Counter, scriptRef: CountRecord }]
                  - name: Vase
                    components:
                      - type: MeshRenderer
                      - type: SaveData
                        methodsList: [{ obj: /Props/Vase, scriptRef: isObjectActivated }]
                      - type: isObjectActivated
                        firstTimeEnabledObject: true

            """;
        using var game = new SaveGame(0, objects);
        game.Open(SaveGame.Title);
        // Saved before the counter was put first in the list: the counter gets the record of an object that is gone.
        game.Runtime.Prefs.SetString("1_Level1_Objs", "F:F");
        game.LoadSlot(1);

        game.Settle(SaveGame.Level1);
        // The vase is hidden, so the failure in the counter before it did not stop the remaining
        // records from being handed out.
        Assert.False(game.Prop("Vase").GetComponent<MeshRenderer>()!.Enabled);
        Assert.Contains(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("/Props/Counter"));
    }

    [Fact]
    public void ReturningToTheTitleFromAPausedGameLiftsThePauseAndEmptiesTheNavigation()
    {
        using var game = AtTitle(0);
        game.NewGame(0);
        game.Manager.onlyPauseGame();
        // Two entries, so that taking only the last page off the list would not be enough to pass.
        game.Manager.navigationList.AddRange(["MainMenuManager", "Options"]);

        game.ReturnToTitle();
        Assert.False(game.Manager.b_Ingame_Pause);
        Assert.Empty(game.Manager.navigationList);
        Assert.True(game.Runtime.Cursor.Visible);
    }

    [Fact]
    public void ALevelStartedDirectlyGivesItsObjectsTheirNewGameState()
    {
        // Opens the level without passing through the title, so no slot has been chosen and no
        // save loaded.
        using var game = new SaveGame(0, startedInEditor: true);
        game.Open(SaveGame.Level1);
        game.Host.RunFrames(3);

        Assert.True(game.Prop("Vase").GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(game.Prop("Key").ActiveSelf);
        // The objects still go through the restore, with an empty record. That gives them their
        // first state and sets their entries in listState.
        Assert.Equal([""], game.Prop("Note").GetComponent<RecordProbe>()!.received);
        Assert.All(game.Level.listState, Assert.True);
    }
}
