using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Game;

public partial class investigationCam
{
    /// <summary>How close the object may come and how far it may go, as a factor on its viewer size.</summary>
    public float minimumZoom = 0.6f;
    public float maximumZoom = 2.5f;

    /// <summary>The factor shown now; 1 is the item's own viewer size.</summary>
    public float currentZoom = 1f;

    /// <summary>Zoom per unit of the wheel axis (one notch reads 0.1, so 1 gives a tenth closer per notch).</summary>
    public float wheelZoomSpeed = 1f;

    /// <summary>Zoom per second with a trigger pulled all the way: the right one brings the object closer, the left one sends it back.</summary>
    public float triggerZoomSpeed = 1.5f;

    public string MouseScrollWheel = AxisNames.MouseScrollWheel;
    public string zoomInTrigger = AxisNames.JoystickRightTrigger;
    public string zoomOutTrigger = AxisNames.JoystickLeftTrigger;

    /// <summary>The binding slots that set the view back: of the keyboard-and-mouse table (the middle button by default) and of the pad's.</summary>
    public int KeyboardResetView = 14;
    public int JoystickResetView = 6;

    // Two fingers are on the glass: they zoom, and no finger turns until both have lifted.
    private bool pinching;

    /// <summary>The reset: the object faces the player as it came, at its own size.</summary>
    public void F_ResetView()
    {
        if (!turnTableIsActivated) return;
        (turntable ?? GameObject).Transform.Rotation = Quaternion.Identity;
        SetZoom(1);
    }

    /// <summary>The wheel zooms by a fixed share of the current size per notch.</summary>
    public void mouseZoom()
    {
        if (!turnTableIsActivated) return;
        float wheel = Runtime.Input.GetAxisRaw(MouseScrollWheel);
        if (wheel != 0 && float.IsFinite(wheel)) SetZoom(currentZoom * (1 + wheel * wheelZoomSpeed));
    }

    /// <summary>The triggers zoom at a rate that follows how far they are pulled.</summary>
    public void joystickZoom()
    {
        if (!turnTableIsActivated) return;
        var input = Runtime.Input;
        float pull = input.GetAxisRaw(zoomInTrigger) - input.GetAxisRaw(zoomOutTrigger);
        if (MathF.Abs(pull) > minimumAxisMovement && float.IsFinite(pull))
            SetZoom(currentZoom * (1 + pull * triggerZoomSpeed * Runtime.Time.DeltaTime));
    }

    /// <summary>The reset-view key of either device, as the controls page binds it, sets the view back.</summary>
    public void resetViewInputs()
    {
        var input = Runtime.Input;
        if (Manager is not { } gm) return;
        if (PlayerBindings.Down(input, gm.inputListOfStringKeyboardButton, KeyboardResetView)
            || PlayerBindings.Down(input, gm.inputListOfStringGamepadButton, JoystickResetView)) F_ResetView();
    }

    /// <summary>Two fingers zoom by the change of their spread; true while they are down, so they do not also turn the object.</summary>
    public bool pinchZoom()
    {
        var input = Runtime.Input;
        if (input.TouchCount < 2)
        {
            if (input.TouchCount == 0) pinching = false;
            return pinching;
        }
        pinching = true;
        if (!turnTableIsActivated) return true;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        float now = Vector2.Distance(a.Position, b.Position);
        float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        if (before > 1 && now > 1) SetZoom(currentZoom * now / before);
        return true;
    }

    private void SetZoom(float zoom)
    {
        float low = MathF.Min(minimumZoom, maximumZoom), high = MathF.Max(minimumZoom, maximumZoom);
        currentZoom = float.IsFinite(zoom) ? Math.Clamp(zoom, low, high) : 1f;
        (turntable ?? GameObject).Transform.LocalScale = new Vector3(currentZoom);
    }
}
