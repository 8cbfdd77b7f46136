using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The menus' keys in the binding tables: the slots the menus confirm, move and go back with, and which keyboard
/// slots act only in menus or only in play, so that one key may serve one of each (an arrow moves in menus and looks in play).
/// The event system takes the bound keys, and each usual key (Return, Escape, the arrows, the pad's A and B) as well
/// while no other slot that acts in menus has it, so a slip on the controls page never leaves a menu without a way;
/// an action whose slot holds no key at all keeps its usual key whatever else has it.
/// </summary>
public sealed class MenuKeys
{
    public int confirmKeyboard = 22;
    public int upKeyboard = 23;
    public int downKeyboard = 24;
    public int leftKeyboard = 25;
    public int rightKeyboard = 26;
    public int backKeyboard = 6;
    public int confirmJoystick = 4;
    public int backJoystick = 3;

    /// <summary>Keyboard slots read only while a menu or a screen is open (the mouse's back opens no pause menu).</summary>
    public List<int> menuOnlyKeyboardSlots = [22, 23, 24, 25, 26, 27];

    /// <summary>Keyboard slots read only in play, never in a menu: walking, crouching and looking (which steps a puzzle's frame).</summary>
    public List<int> playOnlyKeyboardSlots = [0, 1, 2, 3, 8, 17, 18, 19, 20, 21];

    /// <summary>True when two keyboard slots may hold the same key: one acts only in menus, the other only in play.</summary>
    public bool MayShareKey(int a, int b) =>
        menuOnlyKeyboardSlots.Contains(a) && playOnlyKeyboardSlots.Contains(b)
        || playOnlyKeyboardSlots.Contains(a) && menuOnlyKeyboardSlots.Contains(b);

    /// <summary>Fills the event system's keys from the keyboard and gamepad button tables.</summary>
    public void Apply(List<KeyCode> keyboard, List<KeyCode> gamepad, NavigationKeys keys)
    {
        Fill(keys.Submit, keyboard, confirmKeyboard, KeyCode.Return, gamepad, confirmJoystick, KeyCode.JoystickButton0);
        Fill(keys.Cancel, keyboard, backKeyboard, KeyCode.Escape, gamepad, backJoystick, KeyCode.JoystickButton1);
        Fill(keys.Up, keyboard, upKeyboard, KeyCode.UpArrow);
        Fill(keys.Down, keyboard, downKeyboard, KeyCode.DownArrow);
        Fill(keys.Left, keyboard, leftKeyboard, KeyCode.LeftArrow);
        Fill(keys.Right, keyboard, rightKeyboard, KeyCode.RightArrow);
    }

    private void Fill(List<KeyCode> into, List<KeyCode> keyboard, int slot, KeyCode usual,
        List<KeyCode>? gamepad = null, int padSlot = -1, KeyCode padUsual = KeyCode.None)
    {
        into.Clear();
        Add(into, keyboard, slot, usual, keyboardSide: true);
        if (gamepad != null) Add(into, gamepad, padSlot, padUsual, keyboardSide: false);
    }

    private void Add(List<KeyCode> into, List<KeyCode> table, int slot, KeyCode usual, bool keyboardSide)
    {
        var bound = slot >= 0 && slot < table.Count ? table[slot] : usual;
        if (bound == usual || bound == KeyCode.None)
        {
            // An action left without a key (an older layout gave its key to another action) keeps its usual one.
            into.Add(usual);
            return;
        }
        into.Add(bound);
        for (int other = 0; other < table.Count; other++)
            if (other != slot && table[other] == usual && !(keyboardSide && playOnlyKeyboardSlots.Contains(other))) return;
        into.Add(usual);
    }
}
