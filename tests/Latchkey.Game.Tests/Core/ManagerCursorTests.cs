/*
 * Drives the manager's cursor sequences frame by frame and reads the runtime's lock mode and
 * visibility between frames. The first three tests start a game from fixture content, fetch its
 * manager, set a state unlike the expected one and hand a sequence to StartSequence. Its steps
 * land at the ends of frames, so the number of frames run before an assertion is part of what is
 * checked. The last test starts no sequence itself but sends a focus notification and reads the
 * lock mode two frames later.
 */
using Latchkey.Engine;
using Latchkey.Engine.Application;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>The two cursor sequences: each applies its last step at the end of its second frame.</summary>
public sealed class ManagerCursorTests
{
    /// <summary>
    /// Appended to the manager fragment, so its indentation has to fit the scene's object list. The
    /// Image child is what the manager holds as reticuleJoystickImage.
    /// </summary>
    private const string GamepadReticule = """
          - name: ReticuleJoystick
            components: [{ type: JoystickReticule }]
            children: [{ name: Image }]
          - name: Door
            components: [{ type: objTranslateRotate }]

        """;

    [Fact]
    public void The_lock_frees_the_cursor_after_one_frame_and_locks_and_hides_it_after_the_second()
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var game = content.Game();
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        var cursor = game.Runtime.Cursor;
        // Neither this lock mode nor the false state below is a result of the sequence, so
        // leftover values cannot satisfy the assertions at the end.
        cursor.LockMode = CursorLockMode.Confined;
        manager.b_currentCursorState = false;

        manager.StartSequence(manager.changeLockStateLock());
        Assert.False(manager.mouseWaitUnitlFirstMouseMove);
        // No frame has run yet, so the lock mode is still the one set above.
        Assert.Equal(CursorLockMode.Confined, cursor.LockMode);

        game.Host.RunFrame();
        Assert.Equal(CursorLockMode.None, cursor.LockMode);
        Assert.True(cursor.Visible);

        game.Host.RunFrame();
        Assert.Equal(CursorLockMode.Locked, cursor.LockMode);
        Assert.False(cursor.Visible);
        Assert.False(manager.b_currentCursorVisibility);
        Assert.True(manager.b_currentCursorState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confining_with_the_mouse_shows_or_hides_the_cursor(bool show)
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var game = content.Game();
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        var cursor = game.Runtime.Cursor;
        // Starting from the opposite visibility forces the sequence to write it in both rows.
        cursor.Visible = !show;
        manager.mouseWaitUnitlFirstMouseMove = false;

        manager.StartSequence(manager.changeLockStateConfined(show));
        game.Host.RunFrames(2);

        Assert.Equal(CursorLockMode.Confined, cursor.LockMode);
        Assert.Equal(show, cursor.Visible);
        Assert.Equal(show, manager.b_currentCursorVisibility);
        Assert.False(manager.b_currentCursorState);
        Assert.True(manager.mouseWaitUnitlFirstMouseMove);
    }

    /// <summary>
    /// A door in focus brings the image up for show = true with "Inventory" at the bottom of the
    /// list or with an empty list. "MainMenuManager" at the bottom hides it despite the door, and
    /// so does show = false.
    /// </summary>
    [Theory]
    [InlineData(false, null, true, true, false)]
    [InlineData(true, "MainMenuManager", true, true, false)]
    [InlineData(true, "Inventory", true, false, true)]
    [InlineData(true, null, true, false, true)]
    [InlineData(true, null, false, false, false)]
    public void Confining_with_a_gamepad_shows_the_reticule_image_only_over_a_door_outside_the_main_menu(
        bool show, string? navigationBottom, bool doorInFocus, bool imageBefore, bool imageAfter)
    {
        using var content = new ManagerContent(ManagerContent.Manager + GamepadReticule);
        var game = content.Game();
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        var image = manager.reticuleJoystickImage!;
        image.SetActive(imageBefore);
        manager.b_Joystick = true;
        // The tested name goes in first and "Focus" on top of it, so only the first entry, not the
        // last, tells the main menu from the inventory.
        if (navigationBottom != null) manager.navigationList.AddRange([navigationBottom, "Focus"]);
        if (doorInFocus) manager.currentobjTranslateRotate = game.Runtime.Find("Door")!.GetComponent<objTranslateRotate>();
        var cursor = game.Runtime.Cursor;

        manager.StartSequence(manager.changeLockStateConfined(show));
        game.Host.RunFrames(2);
        Assert.Equal(CursorLockMode.Confined, cursor.LockMode);
        // Showing takes one frame longer than hiding. In the "Inventory" row the image is still
        // off after two frames and on after the third; with show = false it is already off after
        // two.
        Assert.Equal(show ? imageBefore : imageAfter, image.ActiveSelf);
        game.Host.RunFrame();

        Assert.Equal(imageAfter, image.ActiveSelf);
        Assert.True(cursor.Visible);
    }

    /// <summary>
    /// In scene 1 a stored state of false ends Locked and true ends Confined; scene 0 ends Confined
    /// for both.
    /// </summary>
    [Theory]
    [InlineData(0, true, CursorLockMode.Confined)]
    [InlineData(0, false, CursorLockMode.Confined)]
    [InlineData(1, true, CursorLockMode.Confined)]
    [InlineData(1, false, CursorLockMode.Locked)]
    public void A_focus_change_in_a_level_re_applies_the_cursor_state(int scene, bool lockedBefore, CursorLockMode after)
    {
        using var content = new ManagerContent(ManagerContent.Manager, ManagerContent.Manager);
        var game = content.Game(scene);
        // Start-up gets two frames to pass first, so the state written below is the one the focus
        // change meets.
        game.Host.RunFrames(2);
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        manager.b_currentCursorState = lockedBefore;

        game.Runtime.NotifyFocus(false);
        game.Host.RunFrames(2);

        Assert.Equal(after, game.Runtime.Cursor.LockMode);
    }
}
