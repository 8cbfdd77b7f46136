using Latchkey.Engine.Input;

namespace Latchkey.Desktop;

/// <summary>Alt+Enter, the desktop's usual switch between a window and full screen.</summary>
internal static class FullScreenShortcut
{
    public static bool Pressed(InputState input) =>
        (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        && (input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt));
}
