using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>A door, drawer or other moving object that opens and closes when used.</summary>
public class objTranslateRotate : Component
{
    /// <summary>Using the object with desktop inputs or by touch glides the camera to it.</summary>
    public bool b_FocusMode_Desktop;
    public bool b_FocusMode_Mobile;

    /// <summary>Opens or closes the object.</summary>
    public void MoveObject() { }

    /// <summary>0 hinge, 1 translation.</summary>
    public int movementType;
}
