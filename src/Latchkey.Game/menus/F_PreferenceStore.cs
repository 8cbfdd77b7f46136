using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Menu controls' access to stored player choices: the input device picked on the options page.</summary>
public class F_PreferenceStore : GameComponent
{
    /// <summary>Stores the device under "InputsType" (0 keyboard and mouse, anything else gamepad) and applies it at once.</summary>
    public void SetInputType(int inputType)
    {
        Runtime.Prefs.SetInt(InputPreferenceKeys.InputsType, inputType);
        Manager?.switchKeyboardJoystick();
    }
}
