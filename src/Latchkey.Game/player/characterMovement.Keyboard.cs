namespace Latchkey.Game;

public partial class characterMovement
{
    /// <summary>Advances and returns the ramped keyboard strafe axis (left and right keys).</summary>
    public float returnDesktopXAxis() => currentDesktop_X_Axis = RampAxis(currentDesktop_X_Axis, leftKeyboard, rightKeyboard);

    /// <summary>Advances and returns the ramped keyboard forward axis (backward and forward keys).</summary>
    public float returnDesktopYAxis() => currentDesktop_Y_Axis = RampAxis(currentDesktop_Y_Axis, backwardKeyboard, forwardKeyboard, forwardMouseKeyboard);

    // A held key first drops an opposite value to 0, then ramps to full; released, the axis falls back twice as fast.
    private float RampAxis(float v, int negativeSlot, int positiveSlot, int alsoPositiveSlot = -1)
    {
        var keys = Manager?.inputListOfStringKeyboardButton;
        var input = Runtime.Input;
        float step = speedKeybordMovement * Runtime.Time.DeltaTime;
        bool pressed = false;
        if (PlayerBindings.Held(input, keys, negativeSlot))
        {
            v = MoveTowards(MathF.Min(v, 0), -1, step);
            pressed = true;
        }
        if (PlayerBindings.Held(input, keys, positiveSlot) || PlayerBindings.Held(input, keys, alsoPositiveSlot)) v = MoveTowards(MathF.Max(v, 0), 1, step);
        else if (!pressed) v = MoveTowards(v, 0, 2 * step);
        return v;
    }
}
