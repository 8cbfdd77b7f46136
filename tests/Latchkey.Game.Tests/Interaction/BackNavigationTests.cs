/*
 * Drives the back, pause and double-tap handling by feeding input frame by frame and then reading
 * the manager's navigationList, pause flag, focus state and the cursor. Many tests fill the stack
 * through Open, tap a key and see whether the entry at the end is gone. An InteractionWorld
 * supplies the manager, camera and HUD, and a test adds the menu, diary, puzzle or door objects it
 * needs. The title-scene test uses a DemoGame instead, and the touch tests go through TouchWorld
 * and DoubleTap.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Application;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Interaction;

/// <summary>The back and pause keys on the navigation stack: which operation undoes each entry, and when nothing happens.</summary>
public sealed class BackNavigationTests
{
    /// <summary>
    /// Puts entries on the stack without going through the screens that would push them, the last
    /// one being the top. The pause is set separately, so a test can combine a stack with either
    /// state.
    /// </summary>
    private static void Open(InteractionWorld world, bool paused, params string[] entries)
    {
        world.Manager.navigationList.AddRange(entries);
        if (paused) world.Manager.onlyPauseGame();
    }

    /// <summary>
    /// The popped entry's name decides about the pause, not what lies beneath: Inventory stays on
    /// the stack in each case, yet popping Diary resumes the game while popping DiaryMultiPages
    /// keeps it paused. The same split holds for Viewer3D, which resumes, and InventoryViewer3D,
    /// which returns to the inventory.
    /// </summary>
    [Theory]
    [InlineData("MultiPages", true, false)]
    [InlineData("Viewer3D", true, false)]
    [InlineData("InventoryViewer3D", true, true)]
    [InlineData("DiaryMultiPages", true, true)]
    [InlineData("Diary", true, false)]
    [InlineData("Inventory", true, false)]
    [InlineData("MainMenuManager", true, false)]
    [InlineData("Credit", true, true)]
    [InlineData("Options", true, true)]
    [InlineData("SaveOrLoad", true, true)]
    [InlineData("AreYouSure", true, true)]
    [InlineData("SlotAlreadyExist", true, true)]
    [InlineData("Inputs", true, true)]
    [InlineData("Quality", true, true)]
    [InlineData("MenuAudio", true, true)]
    [InlineData("GameOptions", true, true)]
    public void The_back_key_pops_exactly_the_top_entry_and_resumes_only_from_a_screen_over_the_game(string entry, bool paused, bool pausedAfter)
    {
        using var world = new InteractionWorld();
        Open(world, paused, "Inventory", entry);
        world.Tap(KeyCode.Escape);

        Assert.Equal(["Inventory"], world.Manager.navigationList);
        Assert.Equal(pausedAfter, world.Manager.b_Ingame_Pause);
    }

    /// <summary>
    /// Neither Escape nor the right mouse button falls back to a plain pop: a name without a rule
    /// is left where it is, so a new screen needs a rule of its own to be closed this way.
    /// </summary>
    [Theory]
    [InlineData("RemapInput")]
    [InlineData("TheEnd")]
    [InlineData("SomeOtherPage")]
    public void An_entry_no_rule_matches_stays_on_the_stack(string entry)
    {
        using var world = new InteractionWorld();
        Open(world, true, entry);
        world.Tap(KeyCode.Escape);
        world.Tap(KeyCode.Mouse1);
        Assert.Equal([entry], world.Manager.navigationList);
    }

    [Fact]
    public void Going_back_from_an_inventory_item_keeps_the_inventory_open_and_paused_and_lifts_its_black_screen()
    {
        using var world = new InteractionWorld();
        // The way back works on these pieces: an Inventory page in the menu's list with its black
        // screen two levels down, and an object tagged inventoryEntry whose listed image sits in a
        // hidden slot. Leaving the item hides the black screen and shows the slot again.
        var menu = world.Runtime.CreateObject("Canvas_MainMenu").AddComponent<Menu_Manager>();
        var page = world.Runtime.CreateObject("Inventory", menu.GameObject).AddComponent<PageGroup>();
        menu.List_GroupCanvas.Add(page);
        var blackScreen = world.Runtime.CreateObject("BlackScreen", world.Runtime.CreateObject("Frame", page.GameObject));
        world.Manager.canvasMainMenu = menu;
        var list = world.Runtime.CreateObject("Entries");
        list.Tag = "inventoryEntry";
        var slot = world.Runtime.CreateObject("Slot", list);
        slot.SetActive(false);
        list.AddComponent<inventoryALLEntry>().listEntry.Add(world.Runtime.CreateObject("Image", slot).AddComponent<UiImage>());
        Open(world, true, "Inventory", "InventoryViewer3D");
        world.Tap(KeyCode.Escape);

        Assert.False(blackScreen.ActiveSelf);
        Assert.True(slot.ActiveSelf);
        Assert.True(world.Runtime.Cursor.Visible);
        Assert.True(world.Manager.b_Ingame_Pause);
    }

    [Fact]
    public void Going_back_from_a_diary_document_hides_its_page_buttons()
    {
        using var world = new InteractionWorld();
        var diary = world.Runtime.CreateObject("diaryAllEntryManager").AddComponent<diaryALLEntry>();
        diary.nextPageReader = world.Runtime.CreateObject("Next");
        diary.lastPageReader = world.Runtime.CreateObject("Last");
        Open(world, true, "Diary", "DiaryMultiPages");
        world.Tap(KeyCode.Escape);

        Assert.Equal(["Diary"], world.Manager.navigationList);
        Assert.False(diary.nextPageReader.ActiveSelf);
        Assert.False(diary.lastPageReader.ActiveSelf);
    }

    [Fact]
    public void Stepping_back_a_menu_level_reselects_the_button_that_opened_it()
    {
        using var world = new InteractionWorld();
        var events = world.Runtime.CreateObject("EventSystem").AddComponent<EventSystem>();
        var optionsButton = world.Runtime.CreateObject("btn_Options");
        // navigationButtonList runs alongside the stack: stepping back selects the button,
        // remembers it as lastUIButtonSelected and takes it off the list.
        world.Manager.navigationButtonList.Add(optionsButton);
        Open(world, true, "MainMenuManager", "Options");

        // The right mouse button doesn't step out of a menu level, so the stack must be intact
        // before Escape is tried.
        world.Tap(KeyCode.Mouse1);
        Assert.Equal(["MainMenuManager", "Options"], world.Manager.navigationList);
        world.Tap(KeyCode.Escape);

        Assert.Equal(["MainMenuManager"], world.Manager.navigationList);
        Assert.Same(optionsButton, events.CurrentSelected);
        Assert.Same(optionsButton, world.Manager.lastUIButtonSelected);
        Assert.Empty(world.Manager.navigationButtonList);
    }

    [Fact]
    public void The_pause_key_opens_the_pause_menu_with_nothing_open_and_closes_it_again()
    {
        using var world = new InteractionWorld();
        var reticule = world.Manager.reticule = world.Runtime.CreateObject("Reticule");
        world.Tap(KeyCode.P);
        Assert.Equal(["MainMenuManager"], world.Manager.navigationList);
        Assert.True(world.Manager.b_Ingame_Pause);
        Assert.False(world.Hud.GameObject.ActiveSelf);
        Assert.False(reticule.ActiveSelf);
        // Two further frames pass before the cursor is checked, here and after closing, while the
        // stack, pause flag, HUD and reticule are checked right after the tap.
        world.RunFrames(2);
        Assert.Equal(CursorLockMode.Confined, world.Runtime.Cursor.LockMode);
        Assert.True(world.Runtime.Cursor.Visible);

        world.Tap(KeyCode.P);
        Assert.Empty(world.Manager.navigationList);
        Assert.False(world.Manager.b_Ingame_Pause);
        Assert.True(world.Hud.GameObject.ActiveSelf);
        Assert.True(reticule.ActiveSelf);
        world.RunFrames(2);
        Assert.Equal(CursorLockMode.Locked, world.Runtime.Cursor.LockMode);
    }

    /// <summary>
    /// Escape and the pad button open the menu as well as going back; the right mouse button goes
    /// back but does not open, so on an empty stack it leaves the game running.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Escape, true)]
    [InlineData(KeyCode.JoystickButton1, true)]
    [InlineData(KeyCode.Mouse1, false)]
    public void With_an_empty_stack_only_the_keys_open_the_pause_menu(KeyCode key, bool opens)
    {
        using var world = new InteractionWorld();
        world.Tap(key);
        Assert.Equal(opens, world.Manager.b_Ingame_Pause);
    }

    [Fact]
    public void The_pause_key_does_nothing_while_a_focus_view_is_active_with_an_empty_stack()
    {
        using var world = new InteractionWorld();
        // Set by hand with no Focus entry, a state in which the stack alone would let the pause
        // menu open; the flag has to block it.
        world.Manager.b_focusModeIsActivated = true;
        world.Tap(KeyCode.P);
        Assert.Empty(world.Manager.navigationList);
        Assert.False(world.Manager.b_Ingame_Pause);
    }

    [Fact]
    public void Back_on_focus_waits_for_the_camera_to_stop_then_leaves_the_focus_view()
    {
        using var world = new InteractionWorld();
        var view = world.Viewpoint("PaintingView", new Vector3(0, 1.2f, 2));
        var focused = world.Runtime.CreateObject("Painting");
        world.Manager.FocusIsActivated(focused);
        // The camera sets off here, and movementState is 1 on the way in. Escape comes too early
        // and leaves Focus on the stack; after a second the right mouse button pops it and the
        // state turns to 2, the way out. The focus flag is checked as cleared after another
        // second.
        world.FocusCamera.MoveCameraToFocusPosition(view, false);
        world.Tap(KeyCode.Escape);
        Assert.Equal(["Focus"], world.Manager.navigationList);
        Assert.Equal(1, world.FocusCamera.movementState);

        world.RunSeconds(1);
        world.Tap(KeyCode.Mouse1);
        Assert.Empty(world.Manager.navigationList);
        Assert.Equal(2, world.FocusCamera.movementState);
        Assert.Null(world.Manager.currentFocusedGameObject);
        world.RunSeconds(1);
        Assert.False(world.Manager.b_focusModeIsActivated);
        Assert.False(world.Manager.b_Ingame_Pause);
    }

    /// <summary>
    /// A door in currentobjTranslateRotate changes how focus ends: the camera's movementState stays
    /// 0, so FocusCamera starts no move, and the puzzle remains activated. The manager's
    /// currentPuzzle is cleared all the same.
    /// </summary>
    [Fact]
    public void Leaving_focus_on_a_door_hands_the_way_back_to_the_door()
    {
        using var world = new InteractionWorld();
        var door = world.Runtime.CreateObject("Door").AddComponent<objTranslateRotate>();
        var puzzle = world.Runtime.CreateObject("Lock").AddComponent<conditionsToAccessThePuzzle>();
        puzzle.b_PuzzleIsActivated = true;
        world.Manager.currentobjTranslateRotate = door;
        world.Manager.currentPuzzle = puzzle;
        world.Manager.navigationList.Add("Focus");
        world.Back.ExitFocusMode();

        Assert.Equal(0, world.FocusCamera.movementState);
        Assert.True(puzzle.b_PuzzleIsActivated);
        Assert.Null(world.Manager.currentPuzzle);
    }

    [Fact]
    public void Closing_the_inventory_opened_from_a_focus_view_keeps_the_character_still_and_the_cursor_confined()
    {
        using var world = new InteractionWorld();
        world.Manager.reticule = world.Runtime.CreateObject("Reticule");
        world.Manager.b_AllowCharacterMovment = false;
        Open(world, true, "Focus", "Inventory");
        world.Tap(KeyCode.Escape);
        world.RunFrames(2);

        // The game resumes, but with Focus left on the stack it does so on the focus view's terms:
        // no walking, no reticule, and a Confined cursor where closing the pause menu over an
        // empty stack gives Locked.
        Assert.Equal(["Focus"], world.Manager.navigationList);
        Assert.False(world.Manager.b_AllowCharacterMovment);
        Assert.False(world.Manager.reticule.ActiveSelf);
        Assert.Equal(CursorLockMode.Confined, world.Runtime.Cursor.LockMode);
        Assert.False(world.Manager.b_Ingame_Pause);
    }

    [Fact]
    public void Back_is_ignored_while_a_load_runs()
    {
        using var world = new InteractionWorld();
        var save = world.Manager.GameObject.AddComponent<SaveAndLoadManager>();
        world.Manager.saveAndLoadManager = save;
        // While this flag is false the back key leaves the stack alone, although Inventory is an
        // entry it would otherwise pop.
        save.b_IngameDataHasBeenLoaded = false;
        Open(world, true, "Inventory");
        world.Tap(KeyCode.Escape);
        Assert.Equal(["Inventory"], world.Manager.navigationList);
    }

    /// <summary>
    /// Up is negative y here, so (0, -10) shows the cursor and (0, 10) doesn't. A move of 3 to the
    /// right is too small, 10 is enough; the leftward move has no effect.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(0, -10, true)]
    [InlineData(-10, 0, false)]
    [InlineData(0, 10, false)]
    [InlineData(3, 0, false)]
    public void With_a_gamepad_in_the_pause_menu_moving_the_mouse_right_or_up_shows_the_cursor(float dx, float dy, bool shown)
    {
        using var world = new InteractionWorld();
        world.Manager.b_Joystick = true;
        Open(world, true, "MainMenuManager");
        world.Runtime.Cursor.Visible = false;
        world.Runtime.Input.AddMouseDelta(new Vector2(dx, dy));
        world.RunFrame();
        Assert.Equal(shown, world.Runtime.Cursor.Visible);
    }

    /// <summary>
    /// A full push of 1 or -1 selects, 0.6 does not. The last used button is preferred, with the
    /// menu's eventSysFirstSelectedGameObject taken if there is none. With Clue on top, or with the
    /// game not paused, the selection stays empty.
    /// </summary>
    [Theory]
    [InlineData(AxisNames.JoystickDPadX, 1f, "MainMenuManager", true, true, "Last")]
    [InlineData(AxisNames.JoystickLeftY, -1f, "MainMenuManager", true, true, "Last")]
    [InlineData(AxisNames.JoystickLeftY, -1f, "MainMenuManager", true, false, "First")]
    [InlineData(AxisNames.JoystickLeftX, 0.6f, "MainMenuManager", true, true, null)]
    [InlineData(AxisNames.JoystickDPadX, 1f, "Clue", true, true, null)]
    [InlineData(AxisNames.JoystickDPadX, 1f, "Inventory", false, true, null)]
    public void A_menu_direction_pushed_all_the_way_gives_the_gamepad_a_selection_when_none_is_left(
        string axis, float value, string top, bool paused, bool hasLast, string? selected)
    {
        using var world = new InteractionWorld();
        var events = world.Runtime.CreateObject("EventSystem").AddComponent<EventSystem>();
        var menu = world.Runtime.CreateObject("Canvas_MainMenu").AddComponent<Menu_Manager>();
        world.Manager.canvasMainMenu = menu;
        menu.eventSysFirstSelectedGameObject = world.Runtime.CreateObject("First");
        if (hasLast) world.Manager.lastUIButtonSelected = world.Runtime.CreateObject("Last");
        Open(world, paused, top);
        world.Runtime.Input.SetAxis(axis, value);
        world.RunFrame();
        Assert.Equal(selected, events.CurrentSelected?.Name);
    }

    [Fact]
    public void In_the_title_scene_only_back_steps_out_of_a_sub_menu_and_the_button_that_opened_it_is_selected_again()
    {
        using var game = new DemoGame();
        // Holds the key for one frame, then runs two more with it released.
        void Tap(KeyCode key)
        {
            game.Runtime.Input.Press(key);
            game.Host.RunFrame();
            game.Runtime.Input.Release(key);
            game.Host.RunFrames(2);
        }
        var gm = game.Manager;
        // Unlike in a level, the pause key on an empty stack opens nothing in the title scene.
        Tap(KeyCode.P);
        Assert.Empty(gm.navigationList);
        Assert.False(gm.b_Ingame_Pause);

        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        // Neither the right mouse button nor the pause key leaves Options; Escape does, and it
        // empties the stack because no MainMenuManager entry lies beneath in the title scene.
        Tap(KeyCode.Mouse1);
        Tap(KeyCode.P);
        Assert.Equal(["Options"], gm.navigationList);
        Tap(KeyCode.Escape);

        Assert.Empty(gm.navigationList);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu").ActiveSelf);
        Assert.Same(game.Object("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options"), game.Runtime.Ui.EventSystem!.CurrentSelected);
        Assert.Empty(gm.navigationButtonList);
    }

    /// <summary>A touch build's world: no desktop inputs, and the gesture reader on the manager's object.</summary>
    private static InteractionWorld TouchWorld()
    {
        var world = new InteractionWorld();
        world.Manager.b_DesktopInputs = false;
        world.Back.fingerMovement = world.Manager.GameObject.AddComponent<mobileInputsFingerMovement>();
        // One frame passes with the reader attached before a touch is fed to it.
        world.RunFrame();
        return world;
    }

    /// <summary>
    /// Plays two taps of finger 0 at one point, one phase per frame, with no movement. The closing
    /// frame gives the game time to act on the gesture before the caller asserts.
    /// </summary>
    private static void DoubleTap(InteractionWorld world)
    {
        var at = new Vector2(300, 300);
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended })
        {
            world.Runtime.Input.AddTouch(new Touch(0, phase, at, Vector2.Zero));
            world.RunFrame();
        }
        world.RunFrame();
    }

    [Fact]
    public void A_double_tap_leaves_a_focus_view_only_where_the_puzzle_allows_it()
    {
        using var world = TouchWorld();
        var puzzle = world.Runtime.CreateObject("Lock").AddComponent<conditionsToAccessThePuzzle>();
        puzzle.b_ActivateDoubleTapIcon = false;
        world.Manager.currentPuzzle = puzzle;
        Open(world, false, "Focus");
        DoubleTap(world);
        Assert.Equal(["Focus"], world.Manager.navigationList);

        puzzle.b_ActivateDoubleTapIcon = true;
        DoubleTap(world);
        Assert.Empty(world.Manager.navigationList);
        Assert.Null(world.Manager.currentPuzzle);
    }

    [Fact]
    public void A_double_tap_with_nothing_open_opens_the_pause_menu_only_when_the_level_asks_for_it()
    {
        using var world = TouchWorld();
        DoubleTap(world);
        Assert.False(world.Manager.b_Ingame_Pause);

        world.Back.b_DoubleTapMainMenu_OnMobile = true;
        // With the option on, one double tap opens the menu and the next closes it, as the pause
        // key does on desktop.
        DoubleTap(world);
        Assert.Equal(["MainMenuManager"], world.Manager.navigationList);
        Assert.True(world.Manager.b_Ingame_Pause);
        DoubleTap(world);
        Assert.Empty(world.Manager.navigationList);
        Assert.False(world.Manager.b_Ingame_Pause);
    }
}
