using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>First-person movement of the player character: walking, crouching and looking up and down.</summary>
public partial class characterMovement : Component
{
    /// <summary>Vertical look angle in degrees.</summary>
    public float mouseY;

    public bool b_Crouch;

    /// <summary>The character's y scale while crouching.</summary>
    public float targetScaleCrouch = 0.5f;

    public bool isOnFloor = true;
}
