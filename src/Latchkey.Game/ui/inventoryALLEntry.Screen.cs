namespace Latchkey.Game;

public sealed partial class inventoryALLEntry
{
    /// <summary>Opens the screen and pauses the game; true also hides the HUD markers and the subtitles (the touch inventory button).</summary>
    public void showInventory(bool b_saveObjPuzzleNotAvailableState)
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy()) return;
        StartSequence(Init());
        if (manager.canvasMobileInputs is { ActiveSelf: true } mobile) mobile.SetActive(false);
        manager.onlyPauseGame();
        if (manager.IsTopScreen(ScreenNames.Diary)) manager.PopScreen();
        manager.canvasMainMenu?.GoToOtherPage(canvasInventory);
        manager.PushScreen(ScreenNames.Inventory);
        manager.StartSequence(manager.changeLockStateConfined(true));
        manager.b_AllowCharacterMovment = false;
        if (manager.b_DesktopInputs && manager.reticule is { ActiveSelf: true } reticule) reticule.SetActive(false);
        CentreGamepadReticule(manager, Runtime);
        if (manager.b_Joystick) manager.reticuleJoystickImage?.SetActive(true);
        var hud = manager.canvasPlayerInfos;
        if (b_saveObjPuzzleNotAvailableState)
        {
            hud?.deactivateObjTitle();
            hud?.deactivateObjPuzzleNotAvailable();
            hud?.deactivateObjResetPuzzle();
            manager.voiceOverManager?.deactivateObSubtitle();
        }
        hud?.deactivateIcons(false);
        Hints(false, false);
        PlaySound(5);
        Hints(false, true);
    }

    /// <summary>Closes the screen and resumes; below a focus view the cursor stays free and the character still.</summary>
    public void HideInventory()
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy()) return;
        manager.onlyUnPauseGame();
        var hud = manager.canvasPlayerInfos;
        hud?.GameObject.SetActive(true);
        if (!manager.b_DesktopInputs && manager.canvasMobileInputs is { ActiveSelf: false } mobile) mobile.SetActive(true);
        manager.canvasMainMenu?.GoToOtherPage(canvasGame);
        manager.PopScreen();

        bool rightHint;
        if (manager.IsTopScreen(ScreenNames.Focus))
        {
            manager.b_currentCursorVisibility = Runtime.Cursor.Visible;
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
            RecordCursor(manager, true);
            manager.StartSequence(manager.changeLockStateLock());
            manager.b_AllowCharacterMovment = true;
            if (manager.b_DesktopInputs && manager.reticule is { ActiveSelf: false } reticule) reticule.SetActive(true);
            if (manager.reticuleJoystickImage is { ActiveSelf: true } image) image.SetActive(false);
            rightHint = false;
        }

        Hints(false, rightHint);
        hud?.GameObject.SetActive(true);
        hud?.activateIcons();
        PlaySound(0);
        Hints(false, false);
        hud?.activateObjTitle();
        hud?.activateObjPuzzleNotAvailable();
        hud?.activateObjResetPuzzle();
        manager.voiceOverManager?.activateObSubtitle();

        foreach (var slot in listEntry) slot?.GameObject.SetActive(false);
        clearInventoryVisualization();
    }

    private static bool GamepadImageBelowFocus(ingameGlobalManager manager)
    {
        var puzzle = manager.currentPuzzle;
        if (puzzle != null && puzzle.GetComponent<focusOnly>() == null && manager.b_Joystick)
            return manager.canvasPlayerInfos is not { b_rememberLastState: true };
        return manager.currentobjTranslateRotate != null && manager.b_DesktopInputs && manager.b_Joystick;
    }
}
