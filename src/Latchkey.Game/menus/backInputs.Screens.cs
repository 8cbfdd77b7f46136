namespace Latchkey.Game;

public partial class backInputs
{
    /// <summary>Closes the page reader opened from the world.</summary>
    public void GoBackFromInGameMultiPageToGame() => BackFromWorldScreen(reader: true);

    /// <summary>Closes the object viewer opened from the world.</summary>
    public void GoBackFrom3DViewerToGame() => BackFromWorldScreen(reader: false);

    private void BackFromWorldScreen(bool reader)
    {
        var gm = Manager;
        if (gm == null) return;
        var hud = UIVariousFunctions.Of(Runtime);
        gm.PopScreen();
        if (reader) hud?.hideMultiPage();
        else hud?.hideViewer();
        if (gm.b_focusModeIsActivated)
        {
            MenuCanvasHints.Show(gm, false, true);
            if (gm.b_Joystick && gm.reticuleJoystickImage is { ActiveSelf: false } image)
            {
                CentreGamepadReticule(gm);
                image.SetActive(true);
            }
        }
        else MenuCanvasHints.Show(gm, false, false);
        if (reader) hud?.activateObjTitle();
        else
        {
            MenuSound(gm);
            if (hud?.txt3DViewer is { } title) title.Text = "";
        }
        hud?.activateObjPuzzleNotAvailable();
        hud?.activateObjResetPuzzle();
        VoiceOver_Manager.Of(Runtime)?.activateObSubtitle();
        if (reader)
        {
            GamepadImageRule(gm);
            MenuSound(gm);
        }
        gm.onlyUnPauseGame();
    }

    /// <summary>Closes the viewer of an inventory item: back to the inventory, which stays open and paused.</summary>
    public void GoBackFrom3DViewerToInventoryUI()
    {
        var gm = Manager;
        if (gm == null) return;
        gm.PopScreen();
        Runtime.Find(SceneObjectNames.CamShowObject)?.GetComponent<investigationCam>()?.clearInvestigateView();
        if (IsLive(gm.canvasMainMenu))
            foreach (var page in gm.canvasMainMenu!.List_GroupCanvas)
                if (page != null && page.GameObject.Name == MenuPageNames.Inventory) FirstBelow(page.GameObject, "BlackScreen")?.SetActive(false);
        var entries = Runtime.FindWithTag(TagNames.inventoryEntry)?.GetComponent<inventoryALLEntry>();
        if (entries != null)
            foreach (var image in entries.listEntry)
                image?.GameObject.Parent?.SetActive(true);
        MenuCanvasHints.Show(gm, false, true);
        if (!gm.b_Joystick)
        {
            Runtime.Cursor.Visible = true;
            gm.b_currentCursorVisibility = Runtime.Cursor.Visible;
        }
        else entries?.SelectFirstSlot();
        MenuSound(gm);
    }

    /// <summary>Closes a diary document: back to the list of diary entries.</summary>
    public void GoBackFromInGameMultiPageToDiaryUI()
    {
        var gm = Manager;
        if (gm == null) return;
        gm.PopScreen();
        ShowPage(gm, MenuPageNames.DiaryAllEntry);
        MenuSound(gm);
        MenuCanvasHints.Show(gm, false, true);
        Runtime.Find(SceneObjectNames.diaryAllEntryManager)?.GetComponent<diaryALLEntry>()?.clearReader();
    }

    /// <summary>Closes the diary: back to the game, or to the focus view it was opened from.</summary>
    public void GoBackFromDiaryToGame() => BackFromPausedScreen(diary: true);

    /// <summary>Closes the inventory: back to the game, or to the focus view it was opened from.</summary>
    public void GoBackFromInventoryToGame() => BackFromPausedScreen(diary: false);

    private void BackFromPausedScreen(bool diary)
    {
        var gm = Manager;
        if (gm == null) return;
        if (!gm.b_DesktopInputs && gm.canvasMobileInputs is { ActiveSelf: false } mobile) mobile.SetActive(true);
        gm.PopScreen();
        ShowPage(gm, MenuPageNames.Game);
        if (gm.IsTopScreen(ScreenNames.Focus))
        {
            if (gm.reticule is { ActiveSelf: true } reticule && gm.b_DesktopInputs)
            {
                gm.b_currentCursorVisibility = Runtime.Cursor.Visible;
                gm.StartSequence(gm.changeLockStateConfined(true));
                reticule.SetActive(false);
                if (diary) gm.b_AllowCharacterMovment = false;
            }
            if (!diary) gm.b_AllowCharacterMovment = false;
        }
        else
        {
            gm.StartSequence(gm.changeLockStateLock());
            gm.b_AllowCharacterMovment = true;
            if (gm.b_DesktopInputs && gm.reticule is { ActiveSelf: false } hidden) hidden.SetActive(true);
        }
        RestartIcons(gm);
        MenuSound(gm);
        gm.onlyUnPauseGame();
        MenuCanvasHints.Show(gm, false, false);
        GamepadImageRule(gm);
        var hud = UIVariousFunctions.Of(Runtime);
        hud?.activateObjTitle();
        hud?.activateObjPuzzleNotAvailable();
        hud?.activateObjResetPuzzle();
        VoiceOver_Manager.Of(Runtime)?.activateObSubtitle();
    }

    /// <summary>Leaves a focus view: the door or drawer in focus closes it, otherwise the camera glides back and the puzzle closes.</summary>
    public void ExitFocusMode()
    {
        var gm = Manager;
        if (gm == null) return;
        var puzzle = IsLive(gm.currentPuzzle) ? gm.currentPuzzle : null;
        puzzle?.GetComponent<Zel_.DragAndDrop>()?.initAllSpriteWhenPuzzleIsSolved();
        gm.PopScreen();
        if (IsLive(gm.currentobjTranslateRotate)) gm.currentobjTranslateRotate!.MoveObject();
        else
        {
            gm._focusCamEffect?.MoveCameraToDefaultPosition();
            puzzle?.F_PuzzleInsideDoorOrDrawerExit(null);
        }
        gm.currentFocusedGameObject = null;
        gm.currentPuzzle = null;
        gm.b_dragAndDropActivated = false;
        MenuCanvasHints.Show(gm, false, false);
    }

    /// <summary>
    /// The gamepad reticule image: in a puzzle with pieces it follows the HUD's remembered state, otherwise it shows
    /// only while a door or drawer is in focus with a gamepad.
    /// </summary>
    private static void GamepadImageRule(ingameGlobalManager gm)
    {
        if (gm.reticuleJoystickImage is not { IsDestroyed: false } image) return;
        bool piecesPuzzle = IsLive(gm.currentPuzzle) && PuzzleProtocol.HasPieces(gm.currentPuzzle!.GameObject);
        if (piecesPuzzle && gm.b_Joystick) image.SetActive(!(UIVariousFunctions.Of(gm.Runtime)?.b_rememberLastState ?? false));
        else image.SetActive(IsLive(gm.currentobjTranslateRotate) && gm.b_DesktopInputs && gm.b_Joystick);
    }

    private static Latchkey.Engine.SceneObject? FirstBelow(Latchkey.Engine.SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (FirstBelow(child, name) is { } found) return found;
        }
        return null;
    }
}
