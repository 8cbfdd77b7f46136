/*
 * Opens and closes the pause menu inside a level, as a pair of methods that undo each other's
 * changes to the HUD, reticule, cursor and pause state. The back handlers call MainMenuIngame when
 * no screen is open and HideMainMenu when the pause menu is on top of the manager's screen stack.
 * That stack entry is what links the two, so the push and the pop must stay matched. Both return
 * at once while a menu page is busy.
 */
using Latchkey.Engine.UI;

namespace Latchkey.Game;

public partial class backInputs
{
    /// <summary>Opens the in-game pause menu: pauses, hides the interface and the reticule, frees the cursor and selects the resume button.</summary>
    public void MainMenuIngame()
    {
        var gm = Manager;
        if (gm == null || gm.r_MenuPageBusy()) return;
        if (gm.canvasMobileInputs is { ActiveSelf: true } mobile) mobile.SetActive(false);
        HudObject(gm)?.SetActive(false);
        MenuSound(gm);
        gm.onlyPauseGame();
        var mainMenu = Runtime.Find(SceneObjectNames.MainMenuManager)?.GetComponent<MainMenu>();
        if (mainMenu?.txtValidation is { } validation) validation.Text = "";
        // In scene 0 the work ends here: no screen is pushed, and the cursor and reticule stay as
        // they are.
        if (ActiveSceneIndex == 0) return;

        // With this entry on top, the next back press reaches HideMainMenu; without it the stack
        // would still look empty and back would open the menu again.
        gm.PushScreen(ScreenNames.MainMenuManager);
        ShowPage(gm, MenuPageNames.MainMenu);
        var events = Runtime.Ui.EventSystem;
        if (gm.b_Joystick)
        {
            Runtime.Cursor.Visible = false;
            if (events != null && mainMenu != null)
            {
                events.SetSelectedGameObject(null);
                events.SetSelectedGameObject(mainMenu.btnResumeMainMenu);
                MenuNavigationInputs.Apply(events);
            }
        }
        else
        {
            Runtime.Cursor.Visible = true;
            gm.b_currentCursorVisibility = Runtime.Cursor.Visible;
        }
        // Started on the manager, so the sequence belongs to it and not to this component.
        gm.StartSequence(gm.changeLockStateConfined(true));
        if (gm.b_DesktopInputs && gm.reticule is { ActiveSelf: true } reticule) reticule.SetActive(false);
        if (gm.reticuleJoystickImage is { ActiveSelf: true } image)
        {
            // Centred before it is hidden, so it does not come back at its old position.
            CentreGamepadReticule(gm);
            image.SetActive(false);
        }
        UIVariousFunctions.Of(Runtime)?.deactivateIcons(false);
        // Runs for mouse and gamepad alike, and after the resume button was selected, so the
        // canvas's first object wins when there is one.
        if (events != null && gm.canvasMainMenu?.eventSysFirstSelectedGameObject is { } first) events.SetSelectedGameObject(first);
        if (!gm.b_DesktopInputs) StopCharacter(gm);
    }

    /// <summary>Closes the pause menu and resumes play: interface and reticule back, cursor locked, movement allowed.</summary>
    public void HideMainMenu()
    {
        var gm = Manager;
        if (gm == null || gm.r_MenuPageBusy()) return;
        if (!gm.b_DesktopInputs && gm.canvasMobileInputs is { ActiveSelf: false } mobile) mobile.SetActive(true);
        if (Runtime.Find(SceneObjectNames.MainMenuManager)?.GetComponent<MainMenu>()?.txtValidation is { } validation) validation.Text = "";
        HudObject(gm)?.SetActive(true);
        UIVariousFunctions.Of(Runtime)?.displayAvailableActionOnScreen(false, "");
        gm.StartSequence(gm.changeLockStateLock());
        gm.b_AllowCharacterMovment = true;
        if (gm.b_DesktopInputs && gm.reticule is { ActiveSelf: false } reticule) reticule.SetActive(true);
        // Uncovers whatever screen lay below the pause menu.
        gm.PopScreen();
        if (gm.b_Joystick && gm.b_DesktopInputs && Runtime.Cursor.Visible)
        {
            Runtime.Cursor.Visible = false;
            // With a gamepad in use, the menu canvas also stops taking pointer hits once the
            // cursor is hidden.
            if (MenuCanvas(gm) is { } canvas) canvas.ReceivesHits = false;
        }
        ShowPage(gm, MenuPageNames.Game);
        RestartIcons(gm);
        MenuSound(gm);
        Runtime.Ui.EventSystem?.SetSelectedGameObject(null);
        gm.onlyUnPauseGame();
    }

    private static Latchkey.Engine.SceneObject? HudObject(ingameGlobalManager gm) =>
        UIVariousFunctions.Of(gm.Runtime)?.GameObject;

    /// <summary>Makes sure the interface canvas is active and starts its icon sequence.</summary>
    private static void RestartIcons(ingameGlobalManager gm)
    {
        // Closing the diary or inventory comes here too, without having shown the HUD itself, so
        // it is activated before its sequence starts.
        if (UIVariousFunctions.Of(gm.Runtime) is not { } hud) return;
        hud.GameObject.SetActive(true);
        hud.StartSequence(hud.I_activateIcons());
    }
}
