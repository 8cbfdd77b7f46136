using System.Numerics;

namespace Latchkey.Game;

public partial class investigationCam
{
    /// <summary>The keyboard slots that turn the object (the look keys) and bring it closer or send it back (forward, back).</summary>
    public int KeyboardTurnUp = 17;
    public int KeyboardTurnDown = 18;
    public int KeyboardTurnLeft = 19;
    public int KeyboardTurnRight = 20;
    public int KeyboardZoomIn = 0;
    public int KeyboardZoomOut = 1;

    /// <summary>Degrees a second while a turn key is held, and degrees per press of an on-screen turn button.</summary>
    public float keyTurnSpeed = 90f;
    public float buttonTurnStep = 30f;

    /// <summary>Zoom per press of an on-screen zoom button (a quarter closer or farther).</summary>
    public float buttonZoomStep = 1.25f;

    /// <summary>Held keys turn and zoom the object, so neither a drag nor a pinch is needed.</summary>
    public void keyTurnAndZoom()
    {
        if (!turnTableIsActivated) return;
        var input = Runtime.Input;
        var keys = Manager?.inputListOfStringKeyboardButton;
        float dt = Runtime.Time.DeltaTime;
        float Pair(int less, int more) => (PlayerBindings.Held(input, keys, more) ? 1 : 0) - (PlayerBindings.Held(input, keys, less) ? 1 : 0);
        float across = Pair(KeyboardTurnLeft, KeyboardTurnRight), up = Pair(KeyboardTurnDown, KeyboardTurnUp);
        if (across != 0 || up != 0) Turn(-across * keyTurnSpeed * dt, up * keyTurnSpeed * dt);
        float zoom = Pair(KeyboardZoomOut, KeyboardZoomIn);
        if (zoom != 0) SetZoom(currentZoom * (1 + zoom * triggerZoomSpeed * dt));
    }

    public void F_TurnLeft() => ButtonTurn(new Vector2(buttonTurnStep, 0));

    public void F_TurnRight() => ButtonTurn(new Vector2(-buttonTurnStep, 0));

    public void F_TurnUp() => ButtonTurn(new Vector2(0, buttonTurnStep));

    public void F_TurnDown() => ButtonTurn(new Vector2(0, -buttonTurnStep));

    public void F_ZoomIn()
    {
        if (turnTableIsActivated) SetZoom(currentZoom * buttonZoomStep);
    }

    public void F_ZoomOut()
    {
        if (turnTableIsActivated) SetZoom(currentZoom / buttonZoomStep);
    }

    private void ButtonTurn(Vector2 degrees)
    {
        if (turnTableIsActivated) Turn(degrees.X, degrees.Y);
    }
}
