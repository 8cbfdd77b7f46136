using System.Collections;
using Latchkey.Engine.Application;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>Locks and hides the cursor at the end of the second frame (desktop builds only).</summary>
    public IEnumerator changeLockStateLock()
    {
        if (!b_DesktopInputs) yield break;
        mouseWaitUnitlFirstMouseMove = false;
        yield return Wait.EndOfFrame;
        var cursor = Runtime.Cursor;
        cursor.LockMode = CursorLockMode.None;
        yield return Wait.EndOfFrame;
        cursor.LockMode = CursorLockMode.Locked;
        cursor.Visible = false;
        if (IsLive(reticuleJoystickImage) && reticuleJoystickImage.ActiveSelf) reticuleJoystickImage.SetActive(false);
        b_currentCursorVisibility = cursor.Visible;
        b_currentCursorState = true;
    }

    /// <summary>
    /// Keeps the cursor inside the window at the end of the second frame, shown or hidden; with a gamepad the
    /// gamepad reticule is centred instead (desktop builds only).
    /// </summary>
    public IEnumerator changeLockStateConfined(bool b_showCursor)
    {
        if (!b_DesktopInputs) yield break;
        yield return Wait.EndOfFrame;
        var cursor = Runtime.Cursor;
        cursor.LockMode = CursorLockMode.None;
        yield return Wait.EndOfFrame;
        cursor.LockMode = CursorLockMode.Confined;
        if (!b_Joystick)
        {
            cursor.Visible = b_showCursor;
            b_currentCursorVisibility = cursor.Visible;
            mouseWaitUnitlFirstMouseMove = true;
            b_currentCursorState = false;
            yield break;
        }
        if (!IsLive(reticuleJoystick)) yield break;
        if (!b_showCursor)
        {
            if (IsLive(reticuleJoystickImage)) reticuleJoystickImage.SetActive(false);
            yield break;
        }
        if (IsLive(_joystickReticule)) _joystickReticule.newPosition(Runtime.Screen.Width / 2, Runtime.Screen.Height / 2);
        yield return Wait.EndOfFrame;
        if (!IsLive(reticuleJoystickImage)) yield break;
        if (BottomScreen == ScreenNames.MainMenuManager) reticuleJoystickImage.SetActive(false);
        else if (IsLive(currentobjTranslateRotate) && b_DesktopInputs && b_Joystick) reticuleJoystickImage.SetActive(true);
    }
}
