using Latchkey.Engine.Input;

namespace Latchkey.Engine.UI;

/// <summary>
/// The keys and buttons the event system moves the selection, submits and cancels with. The game may replace them
/// with the player's own; the first pad's left stick and d-pad and the named axes of the event system move it as well.
/// </summary>
public sealed class NavigationKeys
{
    /// <summary>Held: the selection moves up, then repeats.</summary>
    public List<KeyCode> Up = [KeyCode.UpArrow];

    /// <summary>Held: the selection moves down.</summary>
    public List<KeyCode> Down = [KeyCode.DownArrow];

    /// <summary>Held: the selection moves left.</summary>
    public List<KeyCode> Left = [KeyCode.LeftArrow];

    /// <summary>Held: the selection moves right.</summary>
    public List<KeyCode> Right = [KeyCode.RightArrow];

    /// <summary>Pressed: the selected widget is submitted. Return is ignored while an Alt key is held (the window's full screen).</summary>
    public List<KeyCode> Submit = [KeyCode.Return, KeyCode.JoystickButton0];

    /// <summary>Pressed: the selected widget is cancelled (an open drop-down closes).</summary>
    public List<KeyCode> Cancel = [KeyCode.Escape, KeyCode.JoystickButton1];

    internal static bool AnyDown(InputState input, List<KeyCode> keys, bool altHeld = false)
    {
        foreach (var key in keys)
            if (input.GetKeyDown(key) && !(altHeld && key == KeyCode.Return)) return true;
        return false;
    }

    internal static bool AnyHeld(InputState input, List<KeyCode> keys)
    {
        foreach (var key in keys)
            if (input.GetKey(key)) return true;
        return false;
    }
}
