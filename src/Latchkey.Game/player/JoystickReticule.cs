using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The gamepad's on-screen cursor ("ReticuleJoystick"), moved with a stick and kept on screen. Its position is in
/// window pixels; the image's pivot follows the position across the screen so the image never leaves it.
/// </summary>
public class JoystickReticule : GameComponent, IUpdate
{
    public float sensibilityJoystick = 0.1f;

    /// <summary>The cursor image, whose pivot is the cursor's relative screen position.</summary>
    public UiRect? joyReticule;

    public AnimationCurve animationCurveJoystick = AnimationCurve.Identity();

    /// <summary>The cursor's screen node, placed at the cursor; hidden at creation.</summary>
    public SceneObject? joyReticule2;

    public int horizontalJoystick = 1;
    public int verticaJloystick = 0;
    public Vector3 joyInput;

    /// <summary>Where the cursor points, in window pixels from the top left.</summary>
    public Vector2 ScreenPosition { get; private set; }

    protected override void Awake() => joyReticule2?.SetActive(false);

    /// <summary>Each frame while gameplay input is on: the stick moves the cursor.</summary>
    public void Update()
    {
        var gm = Manager;
        if (gm != null && gm.b_InputIsActivated) MoveJoystickReticule();
    }

    public void MoveJoystickReticule()
    {
        var gm = Manager;
        var input = Runtime.Input;
        float vertical = PlayerBindings.VerticalAxis(input, gm?.inputListOfStringGamepadAxis, verticaJloystick);
        float horizontal = PlayerBindings.Axis(input, gm?.inputListOfStringGamepadAxis, horizontalJoystick);
        // y up, as the stick reads: pushed up moves the cursor up.
        joyInput = new Vector3(horizontal, -vertical, 0);
        if (joyInput.LengthSquared() > 1) joyInput = Vector3.Normalize(joyInput);
        var position = ScreenPosition;
        if (joyInput.LengthSquared() > 0.005f)
        {
            var step = joyInput * sensibilityJoystick * Runtime.Time.DeltaTime * 5;
            position += new Vector2(step.X, -step.Y);
        }
        float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        // The top 7 % of a y-up screen is its bottom strip in window coordinates.
        position = new Vector2(Math.Clamp(position.X, 0, 0.97f * w), Math.Clamp(position.Y, 0, 0.93f * h));
        Place(position);
    }

    /// <summary>Puts the cursor at a window point (the game manager centres it when a page or puzzle opens).</summary>
    public void newPosition(float newPosX, float newPosY) => Place(new Vector2(newPosX, newPosY));

    private void Place(Vector2 position)
    {
        ScreenPosition = position;
        float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        var node = joyReticule2?.GetComponent<UiRect>();
        if (node != null) PlaceRect(node, position);
        if (joyReticule != null && w > 0 && h > 0) joyReticule.Pivot = new Vector2(position.X / w, position.Y / h);
    }

    // The node is anchored at its parent's top-left corner; its offset is the point in the parent's units.
    private static void PlaceRect(UiRect node, Vector2 position)
    {
        var parent = node.GameObject.Parent?.GetComponent<UiRect>();
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        if (parent == null || !UiRectUtility.ScreenPointToLocalPointInRectangle(parent, position, out var local))
        {
            node.AnchoredPosition = position;
            return;
        }
        node.AnchoredPosition = local + parent.GetSize() * parent.Pivot;
    }
}
