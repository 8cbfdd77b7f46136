using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Going back, on the manager's object, every frame: reads the top of the navigation stack and undoes the screen
/// named there (a reader, viewer, inventory, diary, clue panel, focus view, the pause menu or a sub-menu), opens
/// the pause menu when nothing is open, and keeps the gamepad's interface selection alive. Back comes from the
/// back key, the pause key, the mouse's back button (the right button) or the gamepad back button, or from a double tap on touch builds.
/// </summary>
public partial class backInputs : GameComponent, IUpdate
{
    public bool SeeInspector;

    /// <summary>Not used.</summary>
    public float backSoundVolume = 0.5f;

    public mobileInputsFingerMovement? fingerMovement;

    /// <summary>A double tap completed in this frame; cleared at the end of the frame's handling.</summary>
    public bool b_doubleTap;

    /// <summary>Slot of the back key in the keyboard button table.</summary>
    public int backButtonDesktop = 6;

    /// <summary>Slot of the back button in the gamepad button table.</summary>
    public int backButtonJoystick = 3;

    /// <summary>Slot of the pause key in the keyboard button table.</summary>
    public int pauseButtonDesktop = 7;

    /// <summary>Slot of the mouse's back button (the right button) in the keyboard button table.</summary>
    public int backMouseDesktop = 27;

    /// <summary>On touch builds, a double tap with nothing open opens the pause menu.</summary>
    public bool b_DoubleTapMainMenu_OnMobile;


    private int ActiveSceneIndex => Runtime.Scenes.ActiveScene.BuildIndex;

    protected override void Start() => fingerMovement ??= GetComponent<mobileInputsFingerMovement>();

    /// <summary>Each frame: the back and pause handling of the scene, then the gamepad selection and the cursor wake-up.</summary>
    public void Update()
    {
        var gm = Manager;
        if (gm == null) return;
        if (!IsLive(gm.eventSys)) gm.eventSys = Runtime.Ui.EventSystem;
        if (!gm.b_InputIsActivated) return;
        if (!gm.b_DesktopInputs && IsLive(fingerMovement)) b_doubleTap = fingerMovement!.checkDoubleTap();
        if (ActiveSceneIndex != 0) SceneExceptMainMenu();
        else SceneMainMenu();
        b_doubleTap = false;
        joystickCheckIfButtonSelected();
        MouseWakesCursor(gm);
    }

    private void MouseWakesCursor(ingameGlobalManager gm)
    {
        var input = Runtime.Input;
        if (!(input.GetAxisRaw(AxisNames.MouseX) > 0.5f || input.GetAxisRaw(AxisNames.MouseY) > 0.5f)) return;
        if (gm.BottomScreen != ScreenNames.MainMenuManager) return;
        if (!gm.b_Joystick || !gm.b_DesktopInputs || Runtime.Cursor.Visible) return;
        Runtime.Cursor.Visible = true;
        if (MenuCanvas(gm) is { } canvas) canvas.ReceivesHits = true;
    }

    private bool KeyboardDown(int slot) => Down(Manager!.inputListOfStringKeyboardButton, slot);

    private bool GamepadDown(int slot) => Down(Manager!.inputListOfStringGamepadButton, slot);

    private bool Down(List<KeyCode> table, int slot) => slot >= 0 && slot < table.Count && Runtime.Input.GetKeyDown(table[slot]);

    // The mouse's way back closes a screen but, unlike the keys, opens no pause menu.
    private bool RightClick => KeyboardDown(backMouseDesktop);

    /// <summary>Shows the main-menu canvas's first page with this name.</summary>
    private static void ShowPage(ingameGlobalManager gm, string name)
    {
        if (IsLive(gm.canvasMainMenu) && gm.canvasMainMenu!.r_PageByName(name) is { } page) gm.canvasMainMenu.GoToOtherPage(page);
    }

    private static Canvas? MenuCanvas(ingameGlobalManager gm) =>
        IsLive(gm.canvasMainMenu) ? gm.canvasMainMenu!.GetComponent<Canvas>() : null;

    private static void MenuSound(ingameGlobalManager gm) => gm.audioMenuClips?.playASound(0);

    private void CentreGamepadReticule(ingameGlobalManager gm) =>
        gm._joystickReticule?.newPosition(Runtime.Screen.Width / 2, Runtime.Screen.Height / 2);
}
