using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// On the HUD's puzzle group: opens the clue panel of the puzzle in view (pausing the game, on its first hint) and
/// closes it again, leaving the puzzle view as it was.
/// </summary>
public class Zel_ClueButton : GameComponent
{
    // The pad's cursor showed in the close view when the panel opened over it.
    private bool _padCursorShown;

    /// <summary>Bound to the HUD clue button: opens the panel on hint 0 of the current puzzle's clue box.</summary>
    public void Zel_DisplayClueUI()
    {
        var gm = Manager;
        if (gm == null || gm.r_MenuPageBusy() || !gm.IsTopScreen(ScreenNames.Focus)) return;
        if (gm.currentPuzzle is not { b_PuzzleIsActivated: true, objClueBox: { } box }) return;
        if (gm.canvasMobileInputs is { ActiveSelf: true } touch) touch.SetActive(false);
        gm.onlyPauseGame();
        box.currentClue = 0;
        if (gm.b_Joystick) Runtime.Ui.EventSystem?.SetSelectedGameObject(null);
        gm.canvasMainMenu?.F_GoToPageNamed(MenuPageNames.Clue);
        box.displayClueWithItsNumber(0);
        gm.PushScreen(ScreenNames.Clue);

        gm.StartSequence(gm.changeLockStateConfined(true));
        gm.b_AllowCharacterMovment = false;
        if (gm.b_DesktopInputs && gm.reticule is { ActiveSelf: true } reticule) reticule.SetActive(false);
        gm._joystickReticule?.newPosition(Runtime.Screen.Width / 2, Runtime.Screen.Height / 2);
        // A pad moves the selection over the panel's buttons, as on the other paused pages: its free cursor would be a second one.
        _padCursorShown = gm.b_Joystick && gm.reticuleJoystickImage is { ActiveSelf: true };
        if (gm.b_Joystick) gm.reticuleJoystickImage?.SetActive(false);

        var hud = UIVariousFunctions.Of(Runtime);
        hud?.obj_Grp_InfoPuzzle?.SetActive(false);
        // The puzzle's own HUD buttons would take clicks meant for the panel.
        hud?.deactivateObjResetPuzzle();
        hud?.deactivateObjPuzzleNotAvailable();
        hud?.deactivateIcons(false);
        MenuCanvasHints.Show(gm, false, false);
        gm.audioMenuClips?.playASound(5);
        MenuCanvasHints.Show(gm, false, true);
    }

    /// <summary>Closes the panel (back on "Clue", the panel's close button, no video to show) and ends the pause.</summary>
    public void Zel_HideClueUI()
    {
        var gm = Manager;
        if (gm == null || !gm.IsTopScreen(ScreenNames.Clue)) return;
        // The video plays over the panel; it ends with its own close button.
        if (Runtime.Find(SceneObjectNames.ClueManager)?.GetComponent<Zel_ClueUIManager>() is { b_VideoShowing: true }) return;
        var hud = UIVariousFunctions.Of(Runtime);
        hud?.obj_Grp_InfoPuzzle?.SetActive(true);
        hud?.activateObjResetPuzzle();
        hud?.activateObjPuzzleNotAvailable();
        if (!gm.b_DesktopInputs && gm.canvasMobileInputs is { ActiveSelf: false } touch) touch.SetActive(true);
        gm.PopScreen();
        gm.canvasMainMenu?.F_GoToPageNamed(MenuPageNames.Game);
        // Back in the close view the pad points with its cursor again, and no hidden button of the panel keeps the
        // selection, or the next A would press it.
        if (gm.b_Joystick) Runtime.Ui.EventSystem?.SetSelectedGameObject(null);
        if (_padCursorShown) gm.reticuleJoystickImage?.SetActive(true);
        _padCursorShown = false;
        gm.audioMenuClips?.playASound(0);
        gm.OnlyUnPauseClueGame();
    }
}
