using Latchkey.Engine.Input;

namespace Latchkey.Game;

// Stand-in for the binding tables until the bindings feature lands; that file replaces this one.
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

    /// <summary>Rebuilds the eight binding tables from the stored bindings.</summary>
    public void initInputsValues() { }

    /// <summary>The key whose name equals the text, or None.</summary>
    public KeyCode FindTheKeyCodeUpdate(string s_Convert) => KeyCode.None;

    /// <summary>Reads the stored device choice into <see cref="b_Joystick"/>.</summary>
    public void switchKeyboardJoystick() { }
}
