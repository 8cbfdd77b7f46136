using Latchkey.Engine.Input;

namespace Latchkey.Game;

/// <summary>
/// The keys the menus' way back (back and pause) may be bound to: ones every keyboard has and a player can find
/// again with a menu open. The primary mouse button is not one of them, since every click in a menu would go back.
/// </summary>
public static class WayBackKeys
{
    public static bool Allowed(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => true,
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => true,
        >= KeyCode.F1 and <= KeyCode.F12 => true,
        >= KeyCode.UpArrow and <= KeyCode.PageDown => true,
        KeyCode.Escape or KeyCode.Backspace or KeyCode.Tab or KeyCode.Space or KeyCode.Return or KeyCode.Delete => true,
        KeyCode.LeftShift or KeyCode.RightShift or KeyCode.LeftControl or KeyCode.RightControl or KeyCode.LeftAlt => true,
        KeyCode.Mouse1 => true,
        _ => false,
    };

    /// <summary>
    /// The keys the menus' confirm and directions may be bound to: the same, except the right mouse button, which
    /// already goes back in every menu.
    /// </summary>
    public static bool AllowedInMenus(KeyCode key) => key != KeyCode.Mouse1 && Allowed(key);
}
