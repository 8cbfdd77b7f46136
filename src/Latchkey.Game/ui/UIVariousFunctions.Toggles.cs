using Latchkey.Engine;

namespace Latchkey.Game;

// The remember-and-restore toggles, the input hints, the touch buttons and the ways back to free play.
public sealed partial class UIVariousFunctions
{
    /// <summary>Hides the viewer's title line, remembering whether it was shown.</summary>
    public void deactivateObjTitle() => b_rememberLastStatetxt3DViewer = Remember(txt3DViewer?.GameObject);

    /// <summary>Puts the viewer's title line back as remembered, then forgets.</summary>
    public void activateObjTitle() => b_rememberLastStatetxt3DViewer = Restore(txt3DViewer?.GameObject, b_rememberLastStatetxt3DViewer);

    public void deactivateObjPuzzleNotAvailable() => b_rememberLastState = Remember(obj_PuzzleNotAvailable);

    public void activateObjPuzzleNotAvailable() => b_rememberLastState = Restore(obj_PuzzleNotAvailable, b_rememberLastState);

    public void deactivateObjResetPuzzle() => b_rememberLastStateResetPuzzle = Remember(obj_ResetPuzzle);

    public void activateObjResetPuzzle() => b_rememberLastStateResetPuzzle = Restore(obj_ResetPuzzle, b_rememberLastStateResetPuzzle);

    /// <summary>Deactivates the object and returns whether it was shown; false for a missing object.</summary>
    private static bool Remember(SceneObject? o)
    {
        if (o == null) return false;
        bool shown = o.ActiveInHierarchy;
        o.SetActive(false);
        return shown;
    }

    /// <summary>Sets the remembered state and returns the cleared flag.</summary>
    private static bool Restore(SceneObject? o, bool remembered)
    {
        o?.SetActive(remembered);
        return false;
    }

    /// <summary>Shows which input uses (left) and which goes back (right), on the device in use.</summary>
    public void displayAvailableActionOnScreen(bool b_LeftClic, bool b_RightClic)
    {
        var manager = Manager;
        bool desktop = manager?.b_DesktopInputs ?? true;
        bool gamepad = manager?.b_Joystick ?? false;
        if (desktop && !gamepad)
        {
            Set(btn_LeftClic, b_LeftClic);
            Set(btn_RightClic, b_RightClic);
            HidePairWhenShown(btn_FingerSlide, btn_FingerDoubleTap);
            HidePairWhenShown(btn_JoystickBackBouton, btn_JoystickStick);
        }
        else if (desktop)
        {
            HidePairWhenShown(btn_LeftClic, btn_RightClic);
            HidePairWhenShown(btn_FingerSlide, btn_FingerDoubleTap);
            Set(btn_JoystickStick, b_LeftClic);
            Set(btn_JoystickBackBouton, b_RightClic);
        }
        else
        {
            HidePairWhenShown(btn_LeftClic, btn_RightClic);
            HidePairWhenShown(btn_JoystickBackBouton, btn_JoystickStick);
            Set(btn_FingerSlide, b_LeftClic);
            Set(btn_FingerDoubleTap, b_RightClic);
        }
    }

    /// <summary>The back hint shown while the in-game menu is open; <paramref name="name"/> is not used.</summary>
    public void displayAvailableActionOnScreen(bool b_RightClic, string name)
    {
        var manager = Manager;
        bool desktop = manager?.b_DesktopInputs ?? true;
        bool gamepad = manager?.b_Joystick ?? false;
        Set(btn_RightClic_OnlyMainMenu, desktop && !gamepad && b_RightClic);
        Set(btn_BackButton_Joystick_OnlyMainMenu, desktop && gamepad && b_RightClic);
        Set(btn_FingerDoubleTap_OnlyMainMenu, !desktop && b_RightClic);
    }

    private static void Set(SceneObject? o, bool active) => o?.SetActive(active);

    private static void HidePairWhenShown(SceneObject? first, SceneObject? second)
    {
        if (first == null || !first.ActiveSelf) return;
        first.SetActive(false);
        second?.SetActive(false);
    }

    /// <summary>Back from the object viewer to the game or to the focus view it was opened from.</summary>
    public void hideViewer()
    {
        var manager = Manager;
        if (manager == null) return;
        if (investigationCam.Of(Runtime) != null)
        {
            if (manager.IsTopScreen(ScreenNames.Focus))
            {
                if (!manager.b_Joystick)
                {
                    Runtime.Cursor.Visible = true;
                    manager.b_currentCursorVisibility = Runtime.Cursor.Visible;
                }
                else if (manager.reticuleJoystickImage != null)
                {
                    manager._joystickReticule?.newPosition(Runtime.Screen.Width / 2, Runtime.Screen.Height / 2);
                    manager.reticuleJoystickImage.SetActive(true);
                }
            }
            investigationCam.Of(Runtime).clearInvestigateView();
            activateIcons();
        }
        if (!manager.b_focusModeIsActivated) InitCanvasPlayerInfos();
    }

    /// <summary>Back from the page reader to the game page.</summary>
    public void hideMultiPage()
    {
        var manager = Manager;
        var menu = manager?.canvasMainMenu;
        var gamePage = menu?.List_GroupCanvas.Find(p => p != null && p.GameObject.Name == MenuPageNames.Game);
        if (gamePage != null) menu!.GoToOtherPage(gamePage);
        activateIcons();
        if (manager?.b_focusModeIsActivated == false) InitCanvasPlayerInfos();
    }

    /// <summary>Free play again: the character may move, the cursor is locked behind the reticule, or the touch controls return.</summary>
    public void InitCanvasPlayerInfos()
    {
        var manager = Manager;
        if (manager == null) return;
        manager.b_AllowCharacterMovment = true;
        var touchCanvas = manager.canvasMobileInputs;
        if (touchCanvas?.ActiveInHierarchy == true || manager.b_DesktopInputs)
        {
            if (manager.reticule?.ActiveSelf == true || !manager.b_DesktopInputs) return;
            manager.StartSequence(manager.changeLockStateLock());
            manager.reticule?.SetActive(true);
        }
        else touchCanvas?.SetActive(true);
    }

    public void ActivateMobileMovement(SceneObject? obj)
    {
        Set(btn_Forward, true);
        Set(btn_Backward, true);
        Set(btn_JoystickLook, true);
    }

    public void DeactivateMobileMovement(SceneObject? obj)
    {
        Set(btn_Forward, false);
        Set(btn_Backward, false);
        Set(btn_JoystickLook, false);
        Set(btn_BackFromFocus, true);
    }

    public void ActivateMobileFocus() => Set(btn_BackFromFocus, true);

    public void DeactivateMobileFocus() => Set(btn_BackFromFocus, false);

    public void MobileExitPuzzle() => Manager?._backInputs?.ExitFocusMode();
}
