using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The touch control panel ("mobileCanvas"): connects its sticks and buttons to the current player's movement
/// and opens the in-game menu and the inventory. Bound to the player at every level start.
/// </summary>
public class canvasMobileConnect : GameComponent
{
    public characterMovement? currentCharacter;

    /// <summary>The right stick (look).</summary>
    public VirtualController? virtualJoystick;

    /// <summary>The left stick (move).</summary>
    public VirtualController? virtualJoystickLeftStickToMove;

    public inventoryALLEntry? _inventoryALLEntry;

    /// <summary>The panel's visible part, shown only on touch builds.</summary>
    public SceneObject? canvas_Mobile;

    /// <summary>The touch look sensitivity slider; handed to the player at every level start.</summary>
    public UiSlider? sensitivitySlider;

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

    /// <summary>The sensitivity slider moved: the current player applies and stores the new touch look speed.</summary>
    public void F_ApplySliderSensitivity(float SliderValue) => currentCharacter?.ApplySliderSensitivity(SliderValue);

    public void displayMainMenu() => Manager?._backInputs?.MainMenuIngame();

    public void displayInventory()
    {
        _inventoryALLEntry ??= Runtime.Find(SceneObjectNames.inventoryAllEntryManager)?.GetComponent<inventoryALLEntry>();
        _inventoryALLEntry?.showInventory(true);
    }

    /// <summary>Opens or closes the diary, as the diary key does on a keyboard.</summary>
    public void displayDiary() =>
        Runtime.Find(SceneObjectNames.diaryAllEntryManager)?.GetComponent<diaryALLEntry>()?.diaryButton();

    /// <summary>Called by the game manager when a level starts: hands the sticks to the current player and resets its touch state.</summary>
    public void initializedCanvasMobile()
    {
        var player = Manager?.currentPlayer ?? Character.Of(Runtime)?.GameObject;
        var movement = player?.GetComponent<characterMovement>();
        if (movement == null) return;
        currentCharacter = movement;
        movement.mobileToystickController = virtualJoystick;
        movement.mobileLeftJoystickToMove = virtualJoystickLeftStickToMove;
        movement.StopMoving();
        movement.pointerUp();
        BindSensitivitySlider(movement);
        ShowSideStepButtons(!movement.b_MobileMovement_Stick);
    }

    // A player who moves with the left stick steps sideways with it: the side buttons would do nothing, so they hide.
    private void ShowSideStepButtons(bool show)
    {
        if (canvas_Mobile == null) return;
        foreach (var button in canvas_Mobile.GetComponentsInChildren<TouchControlButton>(includeInactive: true))
            if (button.action is TouchControlAction.MoveLeft or TouchControlAction.MoveRight) button.GameObject.SetActive(show);
    }

    // A scene call cannot pass the slider's value, so the slider is bound here; the player shows the stored value on it.
    private void BindSensitivitySlider(characterMovement movement)
    {
        if (sensitivitySlider == null) return;
        movement.slide_Sensitivity = sensitivitySlider;
        movement.LoadSensitivity();
        sensitivitySlider.OnValueChanged -= F_ApplySliderSensitivity;
        sensitivitySlider.OnValueChanged += F_ApplySliderSensitivity;
    }
}
