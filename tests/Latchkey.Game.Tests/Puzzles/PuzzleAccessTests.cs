/*
 * Covers the decision taken when a puzzle is activated: whether it opens, is refused with a sign,
 * or just runs its calls. The verdict is read from b_PuzzleIsActivated, the HUD markers and the
 * notice list, and a key press then shows whether the lock really accepts input. Inventory IDs and
 * their visible flags live in two parallel lists on the manager, so a test that adds to one for a
 * full entry must add to the other.
 */
namespace Latchkey.Game.Tests.Puzzles;

/// <summary>Who may play a puzzle: the items it needs, being solved already, generic objects, and what the HUD shows.</summary>
public sealed class PuzzleAccessTests
{
    /// <summary>
    /// IDs are plain numbers and 0 is a valid one, so a needed or held item with ID 0 counts like
    /// any other.
    /// </summary>
    private const int Gear = 6, Key = 0;

    [Fact]
    public void Without_the_needed_item_the_lock_is_refused_with_its_sign_and_one_notice_and_opens_once_it_is_held()
    {
        using var keypad = new KeypadWorld();
        keypad.Access.inventoryIDList.Add(new conditionsToAccessThePuzzle.idList { ID = Gear });
        keypad.Access.b_feedbackActivated = true;
        keypad.Enter();

        Assert.False(keypad.Access.b_PuzzleIsActivated);
        Assert.True(keypad.World.Hud.obj_PuzzleNotAvailable!.ActiveSelf);
        Assert.Single(keypad.World.Hud._infoUI!.listRefGameObject, keypad.Keypad);
        keypad.Type("1");
        Assert.Equal("", keypad.Display);

        // A second check while the lock is still refused must not add the same keypad to the
        // notice list again.
        keypad.Access.checkIfPuzzleIsAvailable();
        Assert.Single(keypad.World.Hud._infoUI!.listRefGameObject, keypad.Keypad);

        // The focus view has to be left first, since activating an icon while one is on does
        // nothing; the two seconds below let the view return.
        keypad.Manager._backInputs!.ExitFocusMode();
        Assert.False(keypad.World.Hud.obj_PuzzleNotAvailable!.ActiveSelf);
        keypad.Manager.currentPlayerInventoryList.Add(Gear);
        keypad.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        keypad.World.RunSeconds(2);
        keypad.Enter();
        Assert.True(keypad.Access.b_PuzzleIsActivated);
        Assert.True(keypad.World.Hud.obj_ResetPuzzle!.ActiveSelf);
        // Using the item leaves its ID in the inventory and turns its visible flag from true to
        // false.
        Assert.Equal([Gear], keypad.Manager.currentPlayerInventoryList);
        Assert.Equal([false], keypad.Manager.currentPlayerInventoryObjectVisibleList);
    }

    /// <summary>
    /// With 0 then 6 needed, holding just 6 gives true and holding just 0 gives false, so the later
    /// entry settles the answer. An empty list of needs gives true.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key, Gear }, new[] { Gear }, true)]
    [InlineData(new[] { Key, Gear }, new[] { Key }, false)]
    [InlineData(new[] { Gear }, new int[0], false)]
    [InlineData(new int[0], new int[0], true)]
    public void The_inventory_verdict_is_that_of_the_last_needed_item(int[] needed, int[] held, bool open)
    {
        using var keypad = new KeypadWorld();
        foreach (int id in needed) keypad.Access.inventoryIDList.Add(new conditionsToAccessThePuzzle.idList { ID = id });
        keypad.Manager.currentPlayerInventoryList.AddRange(held);
        Assert.Equal(open, keypad.Access.checkIfNeededObjectAreInTheInventory());
    }

    [Fact]
    public void A_solved_lock_entered_again_shows_no_sign_or_buttons_takes_no_key_and_opens_or_replays_only_when_debugging()
    {
        using var keypad = new KeypadWorld();
        // Loads a lock that is solved, has an empty display, has its pop-up done and has
        // b_UIFeedback off.
        keypad.Digicode.saveSystemInitGameObject("T__T_F_");
        keypad.Enter();
        Assert.False(keypad.Access.b_PuzzleIsActivated);
        Assert.False(keypad.World.Hud.obj_PuzzleNotAvailable!.ActiveSelf);
        Assert.False(keypad.World.Hud.obj_ResetPuzzle!.ActiveSelf);
        keypad.Type("1");
        Assert.Equal("", keypad.Display);

        // With _D set, the same check now activates the solved puzzle.
        keypad.Manager._D = true;
        keypad.Access.checkIfPuzzleIsAvailable();
        Assert.True(keypad.Access.b_PuzzleIsActivated);

        // The first call, with _D alone, leaves input on and so starts no sequence; once _P is set
        // the second call does, which shows as input being held.
        keypad.Digicode.puzzleSolved();
        Assert.True(keypad.Manager.b_InputIsActivated);
        keypad.Manager._P = true;
        keypad.Digicode.puzzleSolved();
        Assert.False(keypad.Manager.b_InputIsActivated);
    }

    [Fact]
    public void Activating_an_icon_while_a_focus_view_is_on_does_nothing()
    {
        using var keypad = new KeypadWorld();
        // The flag is set directly, without entering any view, so an empty navigation list
        // afterwards proves that the icon added nothing.
        keypad.Manager.b_focusModeIsActivated = true;
        var icon = keypad.Keypad.AddComponent<btn_Puzzle>();
        icon.currentPuzzle = keypad.Keypad;
        icon.focusPuzzle();
        keypad.World.RunFrames(5);
        Assert.Empty(keypad.Manager.navigationList);
        Assert.Null(keypad.Manager.currentPuzzle);
    }

    [Fact]
    public void A_generic_object_runs_its_calls_one_by_one_on_every_activation_whatever_its_conditions()
    {
        using var keypad = new KeypadWorld();
        var runtime = keypad.Runtime;
        var lever = runtime.CreateObject("Lever");
        var access = lever.AddComponent<conditionsToAccessThePuzzle>();
        access.b_Generic = true;
        // The needed item is not in the inventory, and the calls run all the same because
        // b_Generic is set. The list already has one entry on a new component.
        access.inventoryIDList[0].ID = Gear;
        var generic = lever.AddComponent<Zel_Generic>();
        var curtain = runtime.CreateObject("Curtain");
        var cloth = curtain.AddComponent<isObjectActivated>();
        generic.methodsList.Add(new EditorMethodsList.MethodsList
        {
            obj = curtain, scriptRef = cloth, methodInfoName = nameof(isObjectActivated.SwitchObjectEnabledState),
        });
        keypad.World.RunFrame();

        // The call toggles the curtain, so it is off after the first activation and on again after
        // the second; a skipped or doubled run would break that pattern. The calls run over
        // frames, hence the two frames before each check.
        access.F_ActivateFocus(lever);
        keypad.World.RunFrames(2);
        Assert.False(curtain.ActiveSelf);
        Assert.Empty(keypad.Manager.navigationList);

        access.F_ActivateFocus(lever);
        keypad.World.RunFrames(2);
        Assert.True(curtain.ActiveSelf);
    }
}
