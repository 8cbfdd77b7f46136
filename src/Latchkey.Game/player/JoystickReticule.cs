using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The gamepad cursor: an on-screen pointer moved with a gamepad stick.</summary>
public class JoystickReticule : Component
{
    /// <summary>The pointer image shown while the gamepad drives the interface.</summary>
    public SceneObject? joyReticule2;

    /// <summary>Puts the cursor at a screen point.</summary>
    public void newPosition(float newPosX, float newPosY) { }
}
