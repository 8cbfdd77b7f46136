using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// On the controls page of the main-menu canvas: its widgets for <see cref="MM_MenuInputs"/>, which lives on its own
/// object ("InputsManager") with the binding defaults and takes these when the scene starts. Without the page the
/// bindings still load, with the inputs manager's own value widgets.
/// </summary>
public sealed class InputsPageLinks : Component
{
    public SceneObject? btnKeyboard;
    public SceneObject? btnJoystick;
    public SceneObject? selectedInputType;
    public SceneObject? keyboardPanel;
    public SceneObject? joystickPanel;

    /// <summary>The tab and the panel of the menus' own keys.</summary>
    public SceneObject? btnMenus;
    public SceneObject? menuPanel;

    public UiText? txt_PlayerInfo;

    /// <summary>The slot buttons of the name groups 0 gamepad axes, 1 gamepad buttons, 2 keyboard axes, 3 keyboard buttons.</summary>
    public List<SceneObject?> gamepadAxisSlots = new();
    public List<SceneObject?> gamepadButtonSlots = new();
    public List<SceneObject?> keyboardAxisSlots = new();
    public List<SceneObject?> keyboardButtonSlots = new();

    /// <summary>The sliders and toggles of the gamepad and of the keyboard and mouse, position by position.</summary>
    public List<SceneObject?> gamepadSliders = new();
    public List<SceneObject?> keyboardSliders = new();
    public List<SceneObject?> gamepadToggles = new();
    public List<SceneObject?> keyboardToggles = new();

    /// <summary>Hands the page's widgets to the inputs manager; a list left empty keeps the manager's own.</summary>
    public void ApplyTo(MM_MenuInputs menu)
    {
        menu.btnKeyboard = btnKeyboard ?? menu.btnKeyboard;
        menu.btnJoystick = btnJoystick ?? menu.btnJoystick;
        menu.selectedInputType = selectedInputType ?? menu.selectedInputType;
        menu.keyboardPanel = keyboardPanel ?? menu.keyboardPanel;
        menu.joystickPanel = joystickPanel ?? menu.joystickPanel;
        menu.btnMenus = btnMenus ?? menu.btnMenus;
        menu.menuPanel = menuPanel ?? menu.menuPanel;
        menu.txt_PlayerInfo = txt_PlayerInfo ?? menu.txt_PlayerInfo;
        List<SceneObject?>[] slots = [gamepadAxisSlots, gamepadButtonSlots, keyboardAxisSlots, keyboardButtonSlots];
        for (int g = 0; g < slots.Length && g < menu.remapButtons.Count; g++)
            if (slots[g].Count > 0) menu.remapButtons[g].buttonsList = slots[g];
        if (menu.floatValues.Count > 1)
        {
            if (gamepadSliders.Count > 0) menu.floatValues[0].buttonsList = gamepadSliders;
            if (keyboardSliders.Count > 0) menu.floatValues[1].buttonsList = keyboardSliders;
        }
        if (menu.boolValues.Count > 1)
        {
            if (gamepadToggles.Count > 0) menu.boolValues[0].buttonsList = gamepadToggles;
            if (keyboardToggles.Count > 0) menu.boolValues[1].buttonsList = keyboardToggles;
        }
    }
}
