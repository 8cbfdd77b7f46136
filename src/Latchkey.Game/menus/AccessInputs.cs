/*
 * Polls the input through the manager's button and axis tables, whose slots say what to poll, and
 * reads the float and bool tables directly, as their slots hold the setting itself.
 */
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>An example for level scripts: how slot 0 of each of the eight binding tables is read. It changes nothing.</summary>
public sealed class AccessInputs : GameComponent
{
    public void F_AccessInputs()
    {
        var manager = Manager;
        if (manager == null) return;
        var input = Runtime.Input;
        _ = PlayerBindings.Down(input, manager.inputListOfStringKeyboardButton, 0);
        _ = PlayerBindings.Down(input, manager.inputListOfStringGamepadButton, 0);
        // Indexing an empty list throws, so the count is tested first; an empty table reads as 0,
        // like an axis at rest.
        _ = manager.inputListOfStringKeyboardAxis.Count > 0 ? input.GetAxisRaw(manager.inputListOfStringKeyboardAxis[0]) : 0f;
        _ = manager.inputListOfStringGamepadAxis.Count > 0 ? input.GetAxisRaw(manager.inputListOfStringGamepadAxis[0]) : 0f;
        _ = manager.inputListOfFloatKeyboardButton.Count > 0 ? manager.inputListOfFloatKeyboardButton[0] : 0f;
        _ = manager.inputListOfFloatGamepadButton.Count > 0 ? manager.inputListOfFloatGamepadButton[0] : 0f;
        // && stops at a zero count, so an empty table gives false, just as a stored false does.
        _ = manager.inputListOfBoolKeyboardButton.Count > 0 && manager.inputListOfBoolKeyboardButton[0];
        _ = manager.inputListOfBoolGamepadButton.Count > 0 && manager.inputListOfBoolGamepadButton[0];
    }
}
