using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

public partial class characterMovement
{
    /// <summary>While the right stick is pressed or dragged: its vector and knob follow the finger.</summary>
    public void pointerDrag() => DragStick(mobileToystickController);

    /// <summary>The right stick is released: the knob recentres and the vector is zero.</summary>
    public void pointerUp() => ReleaseStick(mobileToystickController);

    public void pointerDrag_MoveWithLeftStick() => DragStick(mobileLeftJoystickToMove);

    public void pointerUp_MoveWithLeftStick() => ReleaseStick(mobileLeftJoystickToMove);

    // Full deflection at the background's edge; the knob travels at most a third of the background's size.
    private static void DragStick(VirtualController? stick)
    {
        var background = stick?.backgroundImage;
        if (stick == null || background == null) return;
        if (!UiRectUtility.ScreenPointToLocalPointInRectangle(background, stick.eventData.Position, out var p)) return;
        var size = background.GetSize();
        if (size.X == 0 || size.Y == 0) return;
        p /= size;
        // Window y grows downward; the stick's z is up.
        var v = new Vector3(2 * p.X, 0, -2 * p.Y);
        if (v.Length() > 1) v = Vector3.Normalize(v);
        stick.inputVector = v;
        if (stick.virtualCenter != null) stick.virtualCenter.AnchoredPosition = new Vector2(v.X * size.X / 3, -v.Z * size.Y / 3);
    }

    private static void ReleaseStick(VirtualController? stick)
    {
        if (stick == null) return;
        if (stick.inputVector != Vector3.Zero && stick.virtualCenter != null) stick.virtualCenter.AnchoredPosition = Vector2.Zero;
        stick.inputVector = Vector3.Zero;
    }
}
