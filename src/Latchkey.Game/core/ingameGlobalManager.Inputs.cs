using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>The eight input binding tables, read by slot number, and the switch between keyboard-and-mouse and gamepad.</summary>
public partial class ingameGlobalManager
{
    public List<string> inputListOfStringGamepadAxis = new();
    public List<KeyCode> inputListOfStringGamepadButton = new();
    public List<string> inputListOfStringKeyboardAxis = new();
    public List<KeyCode> inputListOfStringKeyboardButton = new();
    public List<float> inputListOfFloatGamepadButton = new();
    public List<bool> inputListOfBoolGamepadButton = new();
    public List<float> inputListOfFloatKeyboardButton = new();
    public List<bool> inputListOfBoolKeyboardButton = new();

    /// <summary>
    /// Rebuilds all eight tables from the stored texts (or the defaults of "InputsManager" where none are stored).
    /// Runs when a scene starts and after every save of the bindings; without "InputsManager" the tables stay as they are.
    /// The event system of the scene then moves, confirms and cancels with the menus' keys of the tables.
    /// </summary>
    public void initInputsValues()
    {
        var menu = Runtime.Find(SceneObjectNames.InputsManager)?.GetComponent<MM_MenuInputs>();
        if (menu == null) return;
        var log = Runtime.Log;

        const string names = InputPreferenceKeys.InputList;
        var stored = InputListText.SplitGroups(menu.loadInputs());
        string[] DefaultNames() => InputListText.SplitGroups(menu.DefaultNamesText());
        BindingTable.Fill(inputListOfStringGamepadAxis, nameof(inputListOfStringGamepadAxis), names, stored, 0, DefaultNames, AxisName, log);
        BindingTable.Fill(inputListOfStringGamepadButton, nameof(inputListOfStringGamepadButton), names, stored, 1, DefaultNames, KeyName, log);
        BindingTable.Fill(inputListOfStringKeyboardAxis, nameof(inputListOfStringKeyboardAxis), names, stored, 2, DefaultNames, AxisName, log);
        BindingTable.Fill(inputListOfStringKeyboardButton, nameof(inputListOfStringKeyboardButton), names, stored, 3, DefaultNames, KeyName, log);

        const string floats = InputPreferenceKeys.InputList_Float;
        stored = InputListText.SplitGroups(menu.loadInputsFloatsValue());
        string[] DefaultFloats() => InputListText.SplitGroups(menu.returnDefaultInputsFloatValue());
        BindingTable.Fill(inputListOfFloatGamepadButton, nameof(inputListOfFloatGamepadButton), floats, stored, 0, DefaultFloats, InputListText.TryParseFloat, log);
        BindingTable.Fill(inputListOfFloatKeyboardButton, nameof(inputListOfFloatKeyboardButton), floats, stored, 1, DefaultFloats, InputListText.TryParseFloat, log);

        const string bools = InputPreferenceKeys.InputList_Bool;
        stored = InputListText.SplitGroups(menu.loadInputsBoolsValue());
        string[] DefaultBools() => InputListText.SplitGroups(menu.returnDefaultInputsBoolValue());
        BindingTable.Fill(inputListOfBoolGamepadButton, nameof(inputListOfBoolGamepadButton), bools, stored, 0, DefaultBools, InputListText.TryParseBool, log);
        BindingTable.Fill(inputListOfBoolKeyboardButton, nameof(inputListOfBoolKeyboardButton), bools, stored, 1, DefaultBools, InputListText.TryParseBool, log);

        if (IsLive(eventSys)) menu.menuKeys.Apply(inputListOfStringKeyboardButton, inputListOfStringGamepadButton, eventSys.Keys);
    }

    /// <summary>The key whose name equals <paramref name="s_Convert"/> exactly (case-sensitive, lowest code first); None when no key has that name.</summary>
    public KeyCode FindTheKeyCodeUpdate(string s_Convert) => KeyNames.FromName(s_Convert);

    /// <summary>
    /// Reads "InputsType" into <see cref="b_Joystick"/> (anything but 0 is the gamepad) and, outside the title scene,
    /// switches pointer hits on the interface canvases and the gamepad reticule's pointer image to match.
    /// Runs at scene set-up and whenever the player picks a device.
    /// </summary>
    public void switchKeyboardJoystick()
    {
        b_Joystick = Runtime.Prefs.GetInt(InputPreferenceKeys.InputsType) != 0;
        ApplyInputDevice();
    }

    /// <summary>The player picked up the other device: it is used at once, without changing the stored preference.</summary>
    public void UseInputDevice(bool gamepad)
    {
        if (b_Joystick == gamepad) return;
        b_Joystick = gamepad;
        ApplyInputDevice();
    }

    /// <summary>Outside the title scene, pointer hits on the interface canvases and the pad's pointer image follow <see cref="b_Joystick"/>.</summary>
    private void ApplyInputDevice()
    {
        if (Runtime.Scenes.ActiveScene.BuildIndex == 0) return;

        if (IsLive(canvasPlayerInfos))
        {
            var hits = canvasPlayerInfos.GetComponent<Canvas>();
            var pointerImage = IsLive(reticuleJoystick) && IsLive(_joystickReticule) ? _joystickReticule.joyReticule2 : null;
            var cursor = Runtime.Cursor;
            if (b_Joystick)
            {
                if (hits != null) hits.ReceivesHits = false;
                if (IsLive(pointerImage) && cursor.Visible)
                {
                    pointerImage.SetActive(true);
                    cursor.Visible = false;
                }
            }
            else if (b_DesktopInputs)
            {
                if (hits != null) hits.ReceivesHits = true;
                if (IsLive(pointerImage) && pointerImage.ActiveSelf)
                {
                    pointerImage.SetActive(false);
                    cursor.Visible = true;
                }
            }
        }

        if (IsLive(canvasMainMenu) && b_DesktopInputs && canvasMainMenu.GetComponent<Canvas>() is { } menuHits)
            menuHits.ReceivesHits = !b_Joystick;
    }

    private static bool AxisName(string text, out string name)
    {
        name = text;
        return true;
    }

    private bool KeyName(string text, out KeyCode key)
    {
        key = FindTheKeyCodeUpdate(text);
        return true;
    }
}
