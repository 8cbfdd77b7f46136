using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The gamepad cursor: an on-screen pointer moved with a gamepad stick.</summary>
public class JoystickReticule : Component
{
    /// <summary>Puts the cursor at a screen point.</summary>
    public void newPosition(float newPosX, float newPosY) { }
}
