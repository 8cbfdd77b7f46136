/*
 * Pins the text formats of the manager's saved state and what reading them back changes.
 * saveInGameManagerParams joins its fields with commas and loadInGameManager reads them by
 * position, so moving a field breaks the format on both sides. The inventory and diary loaders
 * take colon-separated records instead. Objects are stored by name, so a scene used for a round
 * trip has to contain objects with those names. An empty record is accepted by all three loaders
 * and leaves the stored values as they were.
 */
using System.Globalization;
using System.Numerics;
using Latchkey.Engine.Application;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>The manager's own save record and the inventory and diary records it reads.</summary>
public sealed class ManagerSaveRecordTests
{
    /// <summary>
    /// These names end up in the record and are looked up again on load. Door needs its component
    /// because the manager holds the component, while the record holds only the object's name.
    /// </summary>
    private const string FocusTargets = """
          - name: Desk
          - name: Door
            components: [{ type: objTranslateRotate }]
          - name: Viewpoint

        """;

    private static ingameGlobalManager StartManager(ManagerContent content, out GameHost game)
    {
        game = content.Game();
        return ingameGlobalManager.Of(game.Runtime)!;
    }

    [Fact]
    public void The_record_has_twenty_fields_and_then_the_navigation_stack()
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var manager = StartManager(content, out _);

        // Missing objects are written as the word null rather than left out, so the fixed fields
        // keep their positions when nothing is in focus.
        var empty = manager.saveInGameManagerParams().Split(',');
        Assert.Equal(20, empty.Length);
        Assert.Equal(["False", "True", "True", "0", "0", "True", "True", "False", "False", "null", "null", "0"], empty[..12]);

        manager.navigationList.Add("Focus");
        var withFocus = manager.saveInGameManagerParams().Split(',');
        // The fixed fields take indexes 0 to 19, and each navigation entry adds one more from
        // index 20 on.
        Assert.Equal(21, withFocus.Length);
        Assert.Equal("Focus", withFocus[20]);
    }

    [Fact]
    public void A_record_read_back_restores_the_manager_except_the_pause_and_the_slot_and_keeps_floats_in_any_culture()
    {
        using var content = new ManagerContent(ManagerContent.Manager + FocusTargets);
        var manager = StartManager(content, out var game);
        var culture = CultureInfo.CurrentCulture;
        // French writes 1.5 as "1,5". With that decimal comma one float would split into two
        // fields and shift all that follow, so both saving and loading run under this culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            manager.b_Ingame_Pause = true;
            manager.b_AllowCharacterMovment = false;
            manager.currentLanguage = 1;
            manager.currentSaveSlot = 2;
            manager.b_currentCursorState = false;
            manager.b_currentCursorVisibility = false;
            manager.isPaused = true;
            // Sets the focus flag and the focused object, and also puts "Focus" on the navigation
            // list.
            manager.FocusIsActivated(game.Runtime.Find("Desk")!);
            manager.currentobjTranslateRotate = game.Runtime.Find("Door")!.GetComponent<objTranslateRotate>();
            var focus = manager._focusCamEffect!;
            focus.targetFocusCamera = game.Runtime.Find("Viewpoint");
            focus.oldPosition = new Vector3(1.5f, -0.25f, 2f);
            focus.oldQuaternion = new Quaternion(0f, 0.7071068f, 0f, 0.7071068f);
            // Goes in at index 0 because "Focus" is already there; the record must keep this
            // order.
            manager.navigationList.Insert(0, "Inventory");

            var record = manager.saveInGameManagerParams();
            // Counting from 0, field 3 is the language, 4 the slot, 9 and 10 the focused object
            // and the door, 11 the scene index and 12 the camera target. Fields 13 to 15 hold the
            // position, 16 to 19 the rotation, and the navigation list follows.
            Assert.Equal(
                "True,False,True,1,2,False,False,True,True,Desk,Door,0,Viewpoint,1.5,-0.25,2,0,0.7071068,0,0.7071068,Inventory,Focus",
                record);

            // State is moved away from the record, so that what matches it afterwards came from
            // loading. The pause flag and the slot must instead keep the values given here, as
            // loading skips those two fields.
            manager.b_Ingame_Pause = false;
            manager.b_AllowCharacterMovment = true;
            manager.currentLanguage = 0;
            manager.currentSaveSlot = 0;
            manager.b_currentCursorState = true;
            manager.isPaused = false;
            manager.b_focusModeIsActivated = false;
            manager.currentFocusedGameObject = null;
            manager.currentobjTranslateRotate = null;
            manager.navigationList.Clear();
            focus.oldPosition = Vector3.Zero;
            focus.oldQuaternion = default;

            Assert.True(manager.loadInGameManager(record));
        }
        finally
        {
            // Restored even when an assertion throws, or the French culture could leak into code
            // that runs later on this thread.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.False(manager.b_Ingame_Pause);
        Assert.False(manager.b_AllowCharacterMovment);
        Assert.Equal(1, manager.currentLanguage);
        Assert.Equal(0, manager.currentSaveSlot); // the slot being loaded, whatever slot the record names
        Assert.False(manager.b_currentCursorState);
        Assert.False(manager.b_currentCursorVisibility);
        Assert.True(manager.isPaused);
        Assert.True(manager.b_focusModeIsActivated);
        Assert.Same(game.Runtime.Find("Desk"), manager.currentFocusedGameObject);
        Assert.Same(game.Runtime.Find("Door")!.GetComponent<objTranslateRotate>(), manager.currentobjTranslateRotate);
        Assert.Equal(new Vector3(1.5f, -0.25f, 2f), manager._focusCamEffect!.oldPosition);
        Assert.Equal(new Quaternion(0f, 0.7071068f, 0f, 0.7071068f), manager._focusCamEffect.oldQuaternion);
        Assert.Equal(["Inventory", "Focus"], manager.navigationList);
    }

    [Fact]
    public void A_record_without_navigation_entries_leaves_the_stack_and_reads_the_scene_index()
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var manager = StartManager(content, out _);
        // Taken while the navigation list is empty, so it has just the twenty fixed fields; index
        // 11 is then overwritten with another scene index.
        var record = manager.saveInGameManagerParams().Split(',');
        record[11] = "3";
        // Added after the record was made, so it survives only if loading leaves the list alone
        // when no entries follow the fixed fields.
        manager.navigationList.Add("Diary");

        manager.loadInGameManager(string.Join(",", record));

        Assert.Equal(["Diary"], manager.navigationList);
        Assert.Equal(3, manager.currentSceneBuildInIndex);
    }

    /// <summary>
    /// Loading an empty record starts the two-frame lock sequence if b_DesktopInputs is set, which
    /// ends in Locked; otherwise the cursor stays at None.
    /// </summary>
    [Theory]
    [InlineData(true, CursorLockMode.Locked)]
    [InlineData(false, CursorLockMode.None)]
    public void An_empty_record_changes_nothing_but_starts_the_cursor_lock_on_desktop(bool desktop, CursorLockMode after)
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var manager = StartManager(content, out var game);
        manager.b_DesktopInputs = desktop;
        manager.navigationList.Add("Focus");
        manager.currentLanguage = 1;
        var before = manager.saveInGameManagerParams();

        Assert.True(manager.loadInGameManager(""));

        // Compared before any frame runs, because on desktop the lock sequence later rewrites the
        // cursor flags that are part of this record.
        Assert.Equal(before, manager.saveInGameManagerParams());
        game.Host.RunFrames(2);
        Assert.Equal(after, game.Runtime.Cursor.LockMode);
    }

    /// <summary>
    /// The record holds a count, that many item numbers, then as many flags: 2:5:7:T:F gives items
    /// 5 (visible) and 7 (hidden). "0:" is a real, empty inventory and clears the lists, whereas an
    /// empty string leaves them alone.
    /// </summary>
    [Theory]
    [InlineData("2:5:7:T:F", new[] { 5, 7 }, new[] { true, false })]
    [InlineData("0:", new int[0], new bool[0])]
    [InlineData("", new[] { 9 }, new[] { true })]
    public void The_inventory_record_gives_the_items_and_their_visibility(string record, int[] items, bool[] visible)
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var manager = StartManager(content, out _);
        // An entry is present beforehand so that clearing the lists can be told from leaving them.
        manager.currentPlayerInventoryList.Add(9);
        manager.currentPlayerInventoryObjectVisibleList.Add(true);

        Assert.True(manager.loadPlayerInventoryList(record));

        Assert.Equal(items, manager.currentPlayerInventoryList);
        Assert.Equal(visible, manager.currentPlayerInventoryObjectVisibleList);
    }

    /// <summary>
    /// Unlike the inventory record this one has no leading count: 3:1:4 is three documents, kept in
    /// that order and not sorted. The empty record leaves the earlier 8.
    /// </summary>
    [Theory]
    [InlineData("3:1:4", new[] { 3, 1, 4 })]
    [InlineData("", new[] { 8 })]
    public void The_diary_record_gives_the_documents_in_order(string record, int[] documents)
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var manager = StartManager(content, out _);
        manager.currentPlayerDiaryList.Add(8);

        Assert.True(manager.loadPlayerDiaryList(record));

        Assert.Equal(documents, manager.currentPlayerDiaryList);
    }

    [Fact]
    public void Flags_of_the_item_and_object_records_are_T_and_F()
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var manager = StartManager(content, out _);

        // The same letters mark visibility in the inventory record, while the manager's own record
        // spells out True and False.
        Assert.Equal("T", manager.r_TrueFalse(true));
        Assert.Equal("F", manager.r_TrueFalse(false));
    }
}
