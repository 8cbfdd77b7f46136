/*
 * Loads slot 1 from hand-written text parts and checks what the game makes of them. LoadedFrom
 * puts the parts into the preferences, loads the slot and waits for level 1; ManagerWith bends one
 * field of a good manager record, and AssertPlayable holds the conditions for a level the player
 * can use. Further tests pin which items survive a damaged list, which values the running game
 * decides itself, and when the player starts at the spawn point. The last test skips the save slot
 * and feeds records straight to the manager.
 */
using System.Numerics;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>Loads from parts that a bit flip, a crash or a hand edit damaged: the level is always handed to the player.</summary>
public sealed class DamagedSaveTests
{
    /// <summary>A manager record of slot 1 in level 1, as a save writes it.</summary>
    public const string Manager = "False,True,True,0,1,True,False,False,False,null,null,1,null,0,0,0,0,0,0,1";

    /// <summary>
    /// Where the player is expected when the character record is refused.
    /// </summary>
    private static readonly Vector3 Spawn = new(1, 0, -3);

    /// <summary>
    /// Fields count from zero: ManagerWith(4, "2") turns the slot number 1 into 2. Split makes a
    /// new array on each call, so changes do not add up.
    /// </summary>
    private static string ManagerWith(int field, string value)
    {
        var fields = Manager.Split(',');
        fields[field] = value;
        return string.Join(",", fields);
    }

    /// <summary>
    /// Only the parts passed in are written, so a test of one damaged part loads without the
    /// others. The keys must start with "1_", the slot loaded here, and the caller disposes the
    /// game.
    /// </summary>
    private static SaveGame LoadedFrom(params (string Key, string Text)[] parts)
    {
        var game = new SaveGame(0);
        game.Open(SaveGame.Title);
        foreach (var (key, text) in parts) game.Runtime.Prefs.SetString(key, text);
        game.LoadSlot(1);
        game.Settle(SaveGame.Level1);
        return game;
    }

    /// <summary>
    /// A load can end without an exception and still leave the player stuck, so this also asks for
    /// movement, a save component that is still enabled and no log entry about something being
    /// switched off.
    /// </summary>
    private static void AssertPlayable(SaveGame game)
    {
        Assert.True(game.Saves.b_IngameDataHasBeenLoaded);
        Assert.True(game.Manager.b_AllowCharacterMovment);
        Assert.True(game.Saves.Enabled);
        Assert.DoesNotContain(game.Runtime.Log.Recent, e => e.Message.Contains("switched off"));
    }

    /// <summary>
    /// The damage comes in several shapes: text where a number belongs, a record cut short, a count
    /// or ID too large for what follows or for an int, an empty field, and one part's text stored
    /// under another part's key.
    /// </summary>
    public static TheoryData<string, string> DamagedParts => new()
    {
        { "1_Inventory", "x:1:T" },
        { "1_Inventory", "3:5" },
        { "1_Inventory", "2147483647:1:T" },
        { "1_Inventory", "2:5:7,8:T:F" },
        { "1_Inventory", Manager },
        { "1_Diary", "1:x:3" },
        { "1_Diary", Manager },
        { "1_Diary", "99999999999" },
        { "1_InGameManager", ManagerWith(3, "x") },
        { "1_InGameManager", ManagerWith(3, "1:2") },
        { "1_InGameManager", ManagerWith(11, "1e3") },
        { "1_InGameManager", ManagerWith(14, "NaN") },
        { "1_InGameManager", ManagerWith(16, "") },
        { "1_InGameManager", ManagerWith(19, "0") },
        { "1_InGameManager", "2:5:7:T:F" },
        { "1_Chara", "1_2_x" },
    };

    [Theory]
    [MemberData(nameof(DamagedParts))]
    public void ADamagedPartEndsTheLoadInAPlayableLevel(string key, string text)
    {
        using var game = LoadedFrom((key, text));
        AssertPlayable(game);
    }

    /// <summary>
    /// A record is a count, the IDs, then the T or F flags, split by colons. In "2:5:x:7:T:F" the x
    /// is passed over, 5 takes T and 7 takes F. In "2:5:7:F" the single flag goes to 5 and 7 has
    /// none left, so both are hidden.
    /// </summary>
    public static TheoryData<string, int[], bool[]> Inventories => new()
    {
        // An unreadable ID is left out with its flag; a missing flag reads as hidden; a count past the end reads what is there.
        { "2:5:7:T:F", [5, 7], [true, false] },
        { "2:5:x:T:F", [5], [true] },
        { "3:1:2", [1, 2], [false, false] },
        { "-1:4:T", [], [] },
        { "x:4:T", [], [] },
        { "0:", [], [] },
        // A field added or lost: the IDs and the flags are each read in order, so no good item is lost to a bad one.
        { "2:5:x:7:T:F", [5, 7], [true, false] },
        { "2:5:7:F", [5, 7], [false, false] },
        { "2:5::7:T:T", [5, 7], [true, true] },
    };

    [Theory]
    [MemberData(nameof(Inventories))]
    public void AnInventoryRecordReadsItsReadableItemsAndKeepsItsListsParallel(string text, int[] items, bool[] shown)
    {
        // The diary text has no leading count: 3 and 1 are kept, while x and the negative -2 are
        // dropped. The two bad entries share one log line.
        using var game = LoadedFrom(("1_InGameManager", Manager), ("1_Inventory", text), ("1_Diary", "3:x:-2:1"));
        Assert.Equal(items, game.Manager.currentPlayerInventoryList);
        Assert.Equal(shown, game.Manager.currentPlayerInventoryObjectVisibleList);
        Assert.Equal([3, 1], game.Manager.currentPlayerDiaryList);
        Assert.Single(game.Runtime.Log.Recent, e => e.Message.Contains("diary record"));
    }

    [Fact]
    public void TheSlotBeingLoadedIsTheSlotTheNextSaveGoesTo()
    {
        // The record stored under slot 1 claims slot 2 in field 4. The slot asked for must win, or
        // the next save would overwrite another slot.
        using var game = LoadedFrom(("1_InGameManager", ManagerWith(4, "2")));
        Assert.Equal(1, game.Manager.currentSaveSlot);

        game.Save();
        Assert.False(game.Runtime.Prefs.HasKey("2_InGameManager"));
        // The save also writes the right slot number back into the record.
        Assert.Equal("1", game.Runtime.Prefs.GetString("1_InGameManager").Split(',')[4]);
    }

    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void TheRunningBuildDecidesItsInputsNotTheSave(bool touchBuild, string savedDesktopInputs)
    {
        using var game = new SaveGame(0, touchBuild: touchBuild);
        game.Open(SaveGame.Title);
        // Field 2 is the saved desktop-input flag. In both rows it is the opposite of what the
        // build needs, so a value taken from the save would fail the test.
        game.Runtime.Prefs.SetString("1_InGameManager", ManagerWith(2, savedDesktopInputs));
        game.LoadSlot(1);
        game.Settle(SaveGame.Level1);
        Assert.Equal(!touchBuild, game.Manager.b_DesktopInputs);
    }

    /// <summary>
    /// 1e39 is beyond the range of a float, but 3e7 is an ordinary finite one, so a test for NaN
    /// and infinity alone would not pass the last row.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    [InlineData("3e7")]
    public void ACharacterRecordWithANumberThePhysicsCannotTakeStartsAtTheSpawnPoint(string bad)
    {
        var fields = "2_0_5_0_90_0_False_False_0_1.6_0_0_0_0_0_F".Split('_');
        // Takes the first position number, one from the middle and the last number before the
        // closing flag, so a check on the position alone is not enough.
        foreach (var field in new[] { 0, 4, 14 })
        {
            fields[field] = bad;
            using var game = LoadedFrom(("1_InGameManager", Manager), ("1_Chara", string.Join("_", fields)));
            // The frames run before the place is checked, so the player has to stay at the spawn
            // point and not just be put there.
            game.Host.RunFrames(30);
            Assert.True(Vector3.Distance(Spawn, game.Character.Transform.Position) < 1e-3f, $"field {field}");
            AssertPlayable(game);
            // Put back to a good number so that each pass has a single bad field.
            fields[field] = "0";
        }
    }

    [Fact]
    public void IdsTheTextDatabasesDoNotKnowAreLeftOutWithOneLogLine()
    {
        using var game = new GameHost();
        var manager = GameFixture.AddManager(GameFixture.ManagerObject(game.Runtime));
        game.Host.RunFrame();
        // IDs count from zero, so the number of entries is itself the first ID the database does
        // not know.
        int items = manager.currentInventory!.diaryList[0]._languageSlot.Count;
        int documents = manager.currentDiary!.diaryList[0]._languageSlot.Count;

        manager.loadPlayerInventoryList("0:");
        // An empty inventory is a good record and must not be logged as damaged.
        Assert.DoesNotContain(game.Runtime.Log.Recent, e => e.Message.Contains("inventory record"));
        // The unknown ID in the middle takes its own flag, the second T, with it. 2 keeps T and 4
        // keeps F; removing the ID alone would shift the flags and show item 4.
        manager.loadPlayerInventoryList($"3:2:{items}:4:T:T:F");
        manager.loadPlayerDiaryList($"1:{documents + 7}:3");

        Assert.Equal([2, 4], manager.currentPlayerInventoryList);
        Assert.Equal([true, false], manager.currentPlayerInventoryObjectVisibleList);
        Assert.Equal([1, 3], manager.currentPlayerDiaryList);
        Assert.Single(game.Runtime.Log.Recent, e => e.Message.Contains("inventory record"));
        Assert.Single(game.Runtime.Log.Recent, e => e.Message.Contains("diary record"));
    }
}
