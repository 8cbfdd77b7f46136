using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Lays out the touch panel's bottom corners from the stored choices (<see cref="TouchLayoutSettings"/>): the move stick
/// with its arrow buttons on one side, the look stick and the crouch button on the other, all at the chosen size. The
/// buttons at the top stay where they are. At 100 % with the move stick on the left the layout is the authored one.
/// </summary>
public sealed class TouchLayout : Component
{
    public UiRect? moveStick;
    public UiRect? lookStick;
    public UiRect? forward;
    public UiRect? backward;
    public UiRect? left;
    public UiRect? right;
    public UiRect? crouch;

    // Pixels at 100 %: the sticks' size and margins, the arrow buttons' size and gaps, the crouch button's size and gap.
    private const float Stick = 220, Margin = 60, Bottom = 50, Arrow = 64, ArrowGap = 8, ArrowStep = 26, SideStep = 80;
    private const float Crouch = 90, CrouchGap = 35;

    private readonly Dictionary<UiText, float> _authoredFonts = new();

    protected override void Start() => Apply();

    /// <summary>Places every corner control for the stored side and size.</summary>
    public void Apply()
    {
        bool moveOnTheRight = TouchLayoutSettings.MoveStickOnTheRight(Runtime);
        float s = TouchLayoutSettings.ButtonScale(Runtime);
        float stickOut = Margin + Stick * s / 2, stickUp = Bottom + Stick * s / 2;
        float backUp = Bottom + Stick * s + ArrowGap + Arrow * s / 2;
        float forwardUp = backUp + Arrow * s + ArrowStep;
        // Left and right are on screen: on the right-hand side, "out" from the edge runs the other way.
        float sideOut = moveOnTheRight ? -SideStep * s : SideStep * s;

        Place(moveStick, moveOnTheRight, stickOut, stickUp, Stick * s);
        Place(backward, moveOnTheRight, stickOut, backUp, Arrow * s);
        Place(forward, moveOnTheRight, stickOut, forwardUp, Arrow * s);
        Place(left, moveOnTheRight, stickOut - sideOut, (backUp + forwardUp) / 2, Arrow * s);
        Place(right, moveOnTheRight, stickOut + sideOut, (backUp + forwardUp) / 2, Arrow * s);
        Place(lookStick, !moveOnTheRight, stickOut, stickUp, Stick * s);
        Place(crouch, !moveOnTheRight, Margin + Stick * s + CrouchGap + Crouch * s / 2, Bottom - 5 + Crouch * s / 2, Crouch * s);
        foreach (var stick in (UiRect?[])[moveStick, lookStick])
            if (stick?.GameObject.Children.FirstOrDefault(c => c.Name == "Knob")?.GetComponent<UiRect>() is { } knob)
                knob.SizeDelta = new Vector2(90 * s, 90 * s);
        ScaleLabels(s);
    }

    // A control anchored to the bottom corner of its side, its centre "out" from that side's edge and "up" from the bottom.
    private static void Place(UiRect? control, bool onTheRight, float out_, float up, float size)
    {
        if (control == null) return;
        float edge = onTheRight ? 1 : 0;
        control.AnchorMin = control.AnchorMax = new Vector2(edge, 1);
        control.AnchoredPosition = new Vector2(onTheRight ? -out_ : out_, -up);
        control.SizeDelta = new Vector2(size, size);
    }

    private void ScaleLabels(float s)
    {
        foreach (var control in (UiRect?[])[forward, backward, left, right, crouch])
        {
            if (control == null) continue;
            foreach (var label in control.GameObject.GetComponentsInChildren<UiText>(includeInactive: true))
            {
                if (!_authoredFonts.TryGetValue(label, out float authored)) _authoredFonts[label] = authored = label.FontSize;
                label.FontSize = authored * s;
            }
        }
    }
}
