using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// What the inventory and the diary share: a page of the menu canvas that pauses the game, frees the cursor and
/// hides the HUD markers while it is up, and on closing gives the player back to the game or to the focus view
/// below it. The two screens replace each other, so opening one takes the other's name off the navigation list.
/// </summary>
internal static class PausedScreen
{
    /// <summary>Pauses, shows <paramref name="page"/> in place of <paramref name="replaced"/> and pushes <paramref name="name"/>.</summary>
    public static void Open(ingameGlobalManager manager, Runtime runtime, PageGroup? page, string name, string replaced, bool hideMarkers)
    {
        if (manager.canvasMobileInputs is { ActiveSelf: true } mobile) mobile.SetActive(false);
        manager.onlyPauseGame();
        if (manager.IsTopScreen(replaced)) manager.PopScreen();
        manager.canvasMainMenu?.GoToOtherPage(page);
        manager.PushScreen(name);
        manager.StartSequence(manager.changeLockStateConfined(true));
        manager.b_AllowCharacterMovment = false;
        if (manager.b_DesktopInputs && manager.reticule is { ActiveSelf: true } reticule) reticule.SetActive(false);
        CentreGamepadReticule(manager, runtime);
        // The pad moves the selection over the page's buttons: its free cursor would be a second one.
        if (manager.b_Joystick) manager.reticuleJoystickImage?.SetActive(false);
        var hud = UIVariousFunctions.Of(runtime);
        if (hideMarkers)
        {
            hud?.deactivateObjTitle();
            hud?.deactivateObjPuzzleNotAvailable();
            hud?.deactivateObjResetPuzzle();
            VoiceOver_Manager.Of(runtime)?.deactivateObSubtitle();
        }
        hud?.deactivateIcons(false);
    }

    /// <summary>Resumes and shows <paramref name="game"/>; below a focus view the cursor stays free and the character still.</summary>
    public static void Close(ingameGlobalManager manager, Runtime runtime, PageGroup? game)
    {
        manager.onlyUnPauseGame();
        var hud = UIVariousFunctions.Of(runtime);
        hud?.GameObject.SetActive(true);
        if (!manager.b_DesktopInputs && manager.canvasMobileInputs is { ActiveSelf: false } mobile) mobile.SetActive(true);
        manager.canvasMainMenu?.GoToOtherPage(game);
        manager.PopScreen();

        bool rightHint;
        if (manager.IsTopScreen(ScreenNames.Focus))
        {
            manager.b_currentCursorVisibility = runtime.Cursor.Visible;
            if (manager.b_DesktopInputs && manager.reticule is { ActiveSelf: true } reticule)
            {
                manager.StartSequence(manager.changeLockStateConfined(true));
                manager.b_AllowCharacterMovment = false;
                reticule.SetActive(false);
            }
            manager.reticuleJoystickImage?.SetActive(GamepadImageBelowFocus(manager));
            rightHint = true;
        }
        else
        {
            RecordCursor(manager, runtime, true);
            manager.StartSequence(manager.changeLockStateLock());
            manager.b_AllowCharacterMovment = true;
            if (manager.b_DesktopInputs && manager.reticule is { ActiveSelf: false } reticule) reticule.SetActive(true);
            if (manager.reticuleJoystickImage is { ActiveSelf: true } image) image.SetActive(false);
            rightHint = false;
        }

        Hints(manager, false, rightHint);
        hud?.GameObject.SetActive(true);
        hud?.activateIcons();
        PlaySound(manager, 0);
        Hints(manager, false, false);
        hud?.activateObjTitle();
        hud?.activateObjPuzzleNotAvailable();
        hud?.activateObjResetPuzzle();
        VoiceOver_Manager.Of(runtime)?.activateObSubtitle();
    }

    /// <summary>True when the key of this screen went down in this frame on the device in use.</summary>
    public static bool KeyDown(ingameGlobalManager manager, Runtime runtime, int desktopSlot, int joystickSlot)
    {
        var table = manager.b_Joystick ? manager.inputListOfStringGamepadButton : manager.inputListOfStringKeyboardButton;
        int slot = manager.b_Joystick ? joystickSlot : desktopSlot;
        return slot >= 0 && slot < table.Count && runtime.Input.GetKeyDown(table[slot]);
    }

    public static void Hints(ingameGlobalManager? manager, bool left, bool right) => MenuCanvasHints.Show(manager, left, right);

    public static void PlaySound(ingameGlobalManager? manager, int number) => manager?.audioMenuClips?.playASound(number);

    public static void RecordCursor(ingameGlobalManager manager, Runtime runtime, bool visible)
    {
        runtime.Cursor.Visible = visible;
        manager.b_currentCursorVisibility = runtime.Cursor.Visible;
    }

    private static void CentreGamepadReticule(ingameGlobalManager manager, Runtime runtime) =>
        manager._joystickReticule?.newPosition(runtime.Screen.Width / 2, runtime.Screen.Height / 2);

    private static bool GamepadImageBelowFocus(ingameGlobalManager manager)
    {
        var puzzle = manager.currentPuzzle;
        if (puzzle != null && PuzzleProtocol.HasPieces(puzzle.GameObject) && manager.b_Joystick)
            return UIVariousFunctions.Of(manager.Runtime) is not { b_rememberLastState: true };
        return manager.currentobjTranslateRotate != null && manager.b_DesktopInputs && manager.b_Joystick;
    }
}
