using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;

namespace Latchkey.Game;

/// <summary>
/// Turns this frame's mouse click, gamepad press, use key on the keyboard's puzzle cursor or touch into the puzzle
/// piece it picked: the first collider
/// tagged "PuzzleObject" on the puzzle's layers along a ray from the main camera, at most 100 units away.
/// </summary>
public class detectPuzzleClick
{
    private const float Reach = 100f;

    /// <summary>The piece picked in this frame with the device in use, or none.</summary>
    public SceneObject? F_detectPuzzleClick(int myLayer, ingameGlobalManager _ingameManager, int validationButtonJoystick)
    {
        var reticule = Reticule(_ingameManager);
        if (reticule != null && _ingameManager.b_Joystick && _ingameManager.b_DesktopInputs)
            return joystickCheckClick(myLayer, reticule, _ingameManager, validationButtonJoystick);
        if (!_ingameManager.b_Joystick && _ingameManager.b_DesktopInputs)
            return PuzzleCursor.Of(_ingameManager.Runtime) is { } cursor && cursor.PressedWithKeys(_ingameManager)
                ? PieceAt(_ingameManager.Runtime, cursor.Point, myLayer)
                : keyboardCheckClick(myLayer, _ingameManager.Runtime);
        return MobileCheckClick(myLayer, _ingameManager.Runtime);
    }

    public SceneObject? keyboardCheckClick(int myLayer, Runtime runtime) =>
        runtime.Input.GetKeyDown(KeyCode.Mouse0) ? PieceAt(runtime, runtime.Input.MousePosition, myLayer) : null;

    public SceneObject? joystickCheckClick(int myLayer, SceneObject ReticuleJoystick, ingameGlobalManager _ingameManager, int validationButtonJoystick)
    {
        var buttons = _ingameManager.inputListOfStringGamepadButton;
        if (validationButtonJoystick < 0 || validationButtonJoystick >= buttons.Count) return null;
        if (!_ingameManager.Runtime.Input.GetKeyDown(buttons[validationButtonJoystick])) return null;
        var point = ReticulePoint(ReticuleJoystick, _ingameManager);
        // A button of the interface under the cursor takes the press: what lies behind it is not picked.
        return ButtonAt(_ingameManager.Runtime, point) ? null : PieceAt(_ingameManager.Runtime, point, myLayer);
    }

    private static bool ButtonAt(Runtime runtime, Vector2 screenPoint)
    {
        var hits = new List<SceneObject>();
        foreach (var canvas in runtime.Ui.Canvases) runtime.Ui.HitTestIgnoringPointerFlag(canvas, screenPoint, hits);
        return hits.Exists(hit => hit.GetComponent<Latchkey.Engine.UI.UiButton>() is { } button && button.IsInteractable());
    }

    /// <summary>The first touch that began this frame and lands on a piece.</summary>
    public SceneObject? MobileCheckClick(int myLayer, Runtime runtime)
    {
        foreach (var touch in runtime.Input.Touches)
            if (touch.Phase == TouchPhase.Began && PieceAt(runtime, touch.Position, myLayer) is { } piece) return piece;
        return null;
    }

    /// <summary>With a gamepad on a desktop in a focus view: whether the gamepad reticule is over a piece now.</summary>
    public bool F_detectPuzzleObject(int myLayer, ingameGlobalManager gManager, int validationButtonJoystick)
    {
        var reticule = Reticule(gManager);
        if (reticule == null || !gManager.b_Joystick || !gManager.b_DesktopInputs) return false;
        if (!gManager.IsTopScreen(ScreenNames.Focus)) return false;
        return joystickCheckPuzzleObject(myLayer, reticule, gManager);
    }

    public bool joystickCheckPuzzleObject(int myLayer, SceneObject ReticuleJoystick, ingameGlobalManager gManager) =>
        PieceAt(gManager.Runtime, ReticulePoint(ReticuleJoystick, gManager), myLayer) != null;

    /// <summary>The gamepad reticule: the HUD's, or the level's own cursor object when the HUD names none.</summary>
    internal static SceneObject? Reticule(ingameGlobalManager gm) =>
        LiveReference.Live(UIVariousFunctions.Of(gm.Runtime)?.ReticuleJoystick) ?? LiveReference.Live(gm._joystickReticule)?.GameObject;

    internal static Vector2 ReticulePoint(SceneObject reticule, ingameGlobalManager gm) =>
        (gm._joystickReticule ?? reticule.GetComponent<JoystickReticule>())?.ScreenPosition ?? Vector2.Zero;

    private static SceneObject? PieceAt(Runtime runtime, Vector2 screenPoint, int layerMask)
    {
        if (runtime.Drawing.MainCamera is not { } camera) return null;
        var (origin, direction) = camera.ScreenPointToRay(screenPoint, runtime.Screen.Width, runtime.Screen.Height);
        if (!runtime.Physics.Raycast(origin, direction, Reach, layerMask, out var hit)) return null;
        var node = hit.Collider.GameObject;
        return node.Tag == TagNames.PuzzleObject ? node : null;
    }
}
