namespace Latchkey.Game;

/// <summary>What a button of the touch panel does while it is held.</summary>
public enum TouchControlAction
{
    MoveForward,
    MoveBackward,
    MoveLeft,
    MoveRight,
    Crouch,
    MainMenu,
    Inventory,
    Diary,
}
