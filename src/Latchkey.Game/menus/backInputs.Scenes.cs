namespace Latchkey.Game;

public partial class backInputs
{
    /// <summary>Title scene, and the end of every level frame: back, gamepad back or a double tap steps one menu level up.</summary>
    public void SceneMainMenu()
    {
        if (KeyboardDown(backButtonDesktop) || GamepadDown(backButtonJoystick) || b_doubleTap) BackFromSubMenu();
    }

    /// <summary>
    /// One menu level up from the sub-menu on top of the navigation stack, selecting again the button that opened
    /// it: the back key, and the Back and No buttons of the sub-menus. Anything else on top is left alone.
    /// </summary>
    public void BackFromSubMenu()
    {
        var gm = Manager;
        if (gm == null || gm.r_MenuPageBusy()) return;
        if (gm.TopScreen is ScreenNames.Credit or ScreenNames.Options or ScreenNames.SaveOrLoad or ScreenNames.AreYouSure) MMS_GoToMainMenu();
        if (gm.TopScreen is ScreenNames.SlotAlreadyExist) MMS_GoToNewGame();
        if (gm.TopScreen is ScreenNames.Inputs or ScreenNames.Quality or ScreenNames.MenuAudio or ScreenNames.Accessibility or ScreenNames.TouchControls or ScreenNames.GameOptions) MMS_GoToOptionsMenu();
    }

    /// <summary>Level scenes: one back action for the screen on top (desktop or touch), or the pause menu when nothing is open.</summary>
    public void SceneExceptMainMenu()
    {
        var gm = Manager!;
        bool loaded = gm.saveAndLoadManager?.b_IngameDataHasBeenLoaded != false;
        if (gm.b_DesktopInputs && loaded) DesktopBack(gm);
        else if (!gm.b_DesktopInputs && IsLive(fingerMovement) && loaded && b_doubleTap) TouchBack(gm);
        SceneMainMenu();
    }

    private void DesktopBack(ingameGlobalManager gm)
    {
        bool keys = KeyboardDown(backButtonDesktop) || KeyboardDown(pauseButtonDesktop) || GamepadDown(backButtonJoystick);
        if ((!keys && !RightClick) || gm.r_MenuPageBusy()) return;
        switch (gm.TopScreen)
        {
            case null:
                if (keys && !gm.b_focusModeIsActivated) MainMenuIngame();
                break;
            case ScreenNames.MultiPages: GoBackFromInGameMultiPageToGame(); break;
            case ScreenNames.Viewer3D: GoBackFrom3DViewerToGame(); break;
            case ScreenNames.InventoryViewer3D: GoBackFrom3DViewerToInventoryUI(); break;
            case ScreenNames.Focus when CameraStill(gm): ExitFocusMode(); break;
            case ScreenNames.DiaryMultiPages: GoBackFromInGameMultiPageToDiaryUI(); break;
            case ScreenNames.Diary: GoBackFromDiaryToGame(); break;
            case ScreenNames.Inventory: GoBackFromInventoryToGame(); break;
            case ScreenNames.Clue: HideClue(gm); break;
            case ScreenNames.MainMenuManager: HideMainMenu(); break;
        }
    }

    /// <summary>The on-screen close control of touch builds: the same step back as a double tap.</summary>
    public void F_GoBack()
    {
        var gm = Manager;
        if (gm == null) return;
        TouchBack(gm);
        BackFromSubMenu();
    }

    private void TouchBack(ingameGlobalManager gm)
    {
        if (gm.r_MenuPageBusy()) return;
        switch (gm.TopScreen)
        {
            case null:
                if (!gm.b_focusModeIsActivated && b_DoubleTapMainMenu_OnMobile) MainMenuIngame();
                break;
            case ScreenNames.MultiPages: StopCharacter(gm); GoBackFromInGameMultiPageToGame(); break;
            case ScreenNames.Viewer3D: StopCharacter(gm); GoBackFrom3DViewerToGame(); break;
            case ScreenNames.InventoryViewer3D: StopCharacter(gm); GoBackFrom3DViewerToInventoryUI(); break;
            case ScreenNames.Focus when CameraStill(gm):
                StopCharacter(gm);
                if (!IsLive(gm.currentPuzzle) || gm.currentPuzzle!.b_ActivateDoubleTapIcon) ExitFocusMode();
                break;
            case ScreenNames.DiaryMultiPages: StopCharacter(gm); GoBackFromInGameMultiPageToDiaryUI(); break;
            case ScreenNames.Diary: StopCharacter(gm); GoBackFromDiaryToGame(); break;
            case ScreenNames.Inventory: StopCharacter(gm); GoBackFromInventoryToGame(); break;
            case ScreenNames.MainMenuManager: HideMainMenu(); break;
            case ScreenNames.Clue: HideClue(gm); break;
        }
    }

    private static bool CameraStill(ingameGlobalManager gm) => !IsLive(gm._focusCamEffect) || gm._focusCamEffect!.b_MovementEnded;

    private static void StopCharacter(ingameGlobalManager gm) =>
        gm.currentPlayer?.GetComponent<characterMovement>()?.StopMoving();

    private static void HideClue(ingameGlobalManager gm) =>
        UIVariousFunctions.Of(gm.Runtime)?.obj_Grp_InfoPuzzle?.GetComponent<Zel_ClueButton>()?.Zel_HideClueUI();
}
