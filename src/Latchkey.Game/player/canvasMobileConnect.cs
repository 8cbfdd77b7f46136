using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The touch control panel ("mobileCanvas"): connects its sticks and buttons to the current player's movement
/// and opens the in-game menu and the inventory. Bound to the player at every level start.
/// </summary>
public class canvasMobileConnect : Component
{
    public characterMovement? currentCharacter;

    /// <summary>The right stick (look).</summary>
    public VirtualController? virtualJoystick;

    /// <summary>The left stick (move).</summary>
    public VirtualController? virtualJoystickLeftStickToMove;

    public inventoryALLEntry? _inventoryALLEntry;

    /// <summary>The panel's visible part, shown only on touch builds.</summary>
    public SceneObject? canvas_Mobile;

    public void F_pointerDrag() => currentCharacter?.pointerDrag();

    public void F_pointerUp() => currentCharacter?.pointerUp();

    public void F_pointerDrag_MoveWithLeftStick() => currentCharacter?.pointerDrag_MoveWithLeftStick();

    public void F_pointerUp_MoveWithLeftStick() => currentCharacter?.pointerUp_MoveWithLeftStick();

    public void F_MoveForward() => currentCharacter?.MoveForward();

    public void F_MoveBackward() => currentCharacter?.MoveBackward();

    public void F_MoveLeft() => currentCharacter?.MoveLeft();

    public void F_MoveRight() => currentCharacter?.MoveRight();

    public void F_StopMoving() => currentCharacter?.StopMoving();

    public void Zel_F_Crouch() => currentCharacter?.Zel_Crouch();

    public void displayMainMenu() => ingameGlobalManager.instance?._backInputs?.MainMenuIngame();

    public void displayInventory()
    {
        _inventoryALLEntry ??= Runtime.Find("inventoryAllEntryManager")?.GetComponent<inventoryALLEntry>();
        _inventoryALLEntry?.showInventory(true);
    }

    /// <summary>Called by the game manager when a level starts: hands the sticks to the current player and resets its touch state.</summary>
    public void initializedCanvasMobile()
    {
        var player = ingameGlobalManager.instance?.currentPlayer ?? Character.instance?.GameObject;
        var movement = player?.GetComponent<characterMovement>();
        if (movement == null) return;
        currentCharacter = movement;
        movement.mobileToystickController = virtualJoystick;
        movement.mobileLeftJoystickToMove = virtualJoystickLeftStickToMove;
        movement.StopMoving();
        movement.pointerUp();
    }
}
