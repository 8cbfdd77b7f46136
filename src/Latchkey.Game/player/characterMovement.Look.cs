using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Game;

public partial class characterMovement
{
    private const string SensitivityKey = "Sensitivity";

    /// <summary>Desktop yaw: the mouse turns the camera pivot; without armed mouse look the gamepad turns and pitches it.</summary>
    public void bodyRotation()
    {
        var gm = Manager;
        if (gm == null || objCamera == null) return;
        // The devices drop the jump a cursor lock causes, so the first real move after a menu already turns the view.
        // Picking up the pad hands the look back to it.
        if (gm.b_Joystick) gm.mouseWaitUnitlFirstMouseMove = false;
        else if (mouseHorizontal != 0 || mouseVertical != 0) gm.mouseWaitUnitlFirstMouseMove = true;
        if (gm.mouseWaitUnitlFirstMouseMove)
        {
            float step = gm.b_Joystick || mouseHorizontal == 0
                ? 0
                : mouseInputX * 1.1f * sensibilityMouse * PlayerBindings.Float(gm.inputListOfFloatKeyboardButton, mouseInGameSensibilty);
            tmpXAxis = step;
            // About the world's vertical, as the pad and touch looks turn: about the pitched head's own up, a mouse
            // move would turn the heading further the more the view looks up or down.
            objCamera.Transform.Rotate(Vector3.UnitY, step, worldSpace: true);
        }
        else if (gm.b_Joystick)
        {
            var t = objCamera.Transform;
            var e = t.LocalEulerAngles;
            var delta = joyInput * returnInvertJoystickAxis() * animationCurveJoystick.Evaluate(joyInput.Length())
                * PlayerBindings.Float(gm.inputListOfFloatGamepadButton, gamepadLookInGameSensibilty) * 100 * Runtime.Time.DeltaTime;
            t.LocalEulerAngles = e + delta;
            var back = t.LocalEulerAngles;
            t.LocalEulerAngles = new Vector3(ClampAngle(back.X, minimum, maximum), back.Y, 0);
        }
    }

    /// <summary>Desktop pitch from the mouse, held in <see cref="mouseY"/>; arms mouse look on the first vertical move.</summary>
    public void cameraRotation()
    {
        var gm = Manager;
        if (gm == null || objCamera == null) return;
        if (gm.mouseWaitUnitlFirstMouseMove)
        {
            if (!gm.b_Joystick && mouseVertical != 0)
            {
                float a = Math.Clamp(mouseVertical, -3f, 3f) * 1.5f;
                mouseY -= a * sensibilityMouse * returnInvertMouseAxis()
                    * PlayerBindings.Float(gm.inputListOfFloatKeyboardButton, mouseInGameSensibilty);
            }
            mouseY = Math.Clamp(mouseY, minimum, maximum);
            SetPitch(mouseY, keepRoll: false);
        }
        mouseYLastValue = Runtime.Input.GetAxisRaw(s_mouseAxisY);
    }

    /// <summary>Touch yaw from the right stick: the body turns about its own up axis, at the panel's look speed.</summary>
    public void bodyRotationMobile()
    {
        float x = mobileToystickController?.inputVector.X ?? 0;
        float step = x * animationCurveMobile.Evaluate(MathF.Abs(x)) * StickLookFactor;
        tmpXAxis = step;
        var body = rbBodyCharacter;
        if (body == null || step == 0) return;
        body.MoveRotation(body.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * MathF.PI / 180f));
    }

    /// <summary>Touch pitch from the right stick, or yaw and pitch from swipes on the right half of the screen.</summary>
    public void CamRotationMobile()
    {
        if (objCamera == null) return;
        if (b_MobileCamRotation_Stick)
        {
            float z = mobileToystickController?.inputVector.Z ?? 0;
            mouseY -= z * animationCurveMobile.Evaluate(MathF.Abs(z)) * StickLookFactor;
            mouseY = Math.Clamp(mouseY, minimum, maximum);
            SetPitch(mouseY, keepRoll: true);
            return;
        }
        SwipeLook();
    }

    // The panel's look speed slider edits the stored speed; without it scaling the stick too, the slider would do
    // nothing for a player who looks with the stick.
    private float StickLookFactor => sensibilityMobile * mobileSpeedRotation;

    /// <summary>A pitch angle in Euler degrees (0 … 360) held within <paramref name="from"/> … <paramref name="to"/>.</summary>
    public float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0) angle += 360;
        return angle > 180 ? MathF.Max(angle, from + 360) : MathF.Min(angle, to);
    }

    public int returnInvertMouseAxis() =>
        PlayerBindings.Bool(Manager?.inputListOfBoolKeyboardButton, mouseInvertYAxisCam) ? -1 : 1;

    public int returnInvertJoystickAxis() =>
        PlayerBindings.Bool(Manager?.inputListOfBoolGamepadButton, joystickInvertYAxisCam) ? -1 : 1;

    /// <summary>Reads the stored touch look speed, or stores the current one when there is none; the slider shows it.</summary>
    public void LoadSensitivity()
    {
        var prefs = Runtime.Prefs;
        // A stored speed that is not a usable number (the store keeps NaN as written) is replaced by the current one.
        if (prefs.HasKey(SensitivityKey) && SaveText.IsSane(prefs.GetFloat(SensitivityKey))) mobileSpeedRotation = prefs.GetFloat(SensitivityKey);
        else SaveSensitivity(mobileSpeedRotation);
        slide_Sensitivity?.SetValue(mobileSpeedRotation, notify: false);
    }

    public void SaveSensitivity(float Sensitivity) => Runtime.Prefs.SetFloat(SensitivityKey, Sensitivity);

    /// <summary>Bound to the sensitivity slider: applies and stores the new touch look speed.</summary>
    public void ApplySliderSensitivity(float SliderValue)
    {
        mobileSpeedRotation = SliderValue;
        SaveSensitivity(SliderValue);
    }

    private void SwipeLook()
    {
        var input = Runtime.Input;
        int count = Math.Min(input.TouchCount, Canmoves.Length);
        var finger = Manager?.mobileInputFinger;
        float dt = Runtime.Time.DeltaTime;
        for (int k = 0; k < count; k++)
        {
            var touch = input.GetTouch(k);
            if (touch.Phase == TouchPhase.Began)
            {
                Canmoves[k] = touch.Position.X > Runtime.Screen.Width / 2;
                if (Canmoves[k]) arrStartPos[k] = touch.Position;
            }
            else if (touch.Phase == TouchPhase.Moved && Canmoves[k]
                && Vector2.Distance(arrStartPos[k], touch.Position) > 50
                && !(finger?.checkIfFingerTouchAUIButton(touch.Position.X, touch.Position.Y) ?? false))
            {
                objCamera!.Transform.Rotate(Vector3.UnitY, touch.DeltaPosition.X * mobileSpeedRotation * dt, worldSpace: true);
                // Window y grows downward; a swipe up looks up.
                mouseY -= mobileSpeedRotation * -touch.DeltaPosition.Y * dt;
                mouseY = Math.Clamp(mouseY, minimum, maximum);
                SetPitch(mouseY, keepRoll: true);
            }
        }
    }

    private void SetPitch(float pitch, bool keepRoll)
    {
        var t = objCamera!.Transform;
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(pitch, e.Y, keepRoll ? e.Z : 0);
    }
}
