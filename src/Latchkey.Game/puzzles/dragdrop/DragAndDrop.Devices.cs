using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Game;

namespace Zel_;

/// <summary>The ways of taking, carrying and designating: mouse, a pressing cursor (gamepad reticule or keyboard), touch.</summary>
public partial class DragAndDrop
{
    /// <summary>Mouse: press on a piece to take it, carry it under the pointer, release to drop.</summary>
    public void CheckObjectWithTag_Keyboard(bool b_PuzzleRefPosition, bool b_Wait)
    {
        if (ReticuleJoystick == null) return;
        var input = Runtime.Input;
        var point = input.MousePosition;
        var hit = HitAt(point, myLayer);
        if (!b_ValidationButtonPressed)
        {
            if (IsPiece(hit))
            {
                if (input.GetKeyDown(KeyCode.Mouse0) && CanTake(hit!))
                {
                    b_ValidationButtonPressed = true;
                    PlayTakeSound();
                }
                puzzleObjectIsDetected = true;
                if (b_ValidationButtonPressed && hit != currentSelectedGameObject) Take(hit!);
            }
            else puzzleObjectIsDetected = false;
        }
        if (b_ValidationButtonPressed) currentTargetObjectPosition = CarryPointAt(point);
        if (input.GetKeyUp(KeyCode.Mouse0) && b_ValidationButtonPressed)
        {
            b_ValidationButtonPressed = false;
            StartSequence(WaitBeforeDeselect(true));
        }
        Designate(HitAt(point, myLayer2), onlyWhileCarrying: false);
    }

    /// <summary>Gamepad: a validate press on the piece under the reticule takes it; the next one drops it.</summary>
    public void CheckObjectWithTag_Joystick(bool b_PuzzleRefPosition)
    {
        if (ReticuleJoystick == null || Manager is not { } gm) return;
        CheckObjectWithTag_Pointer(detectPuzzleClick.ReticulePoint(ReticuleJoystick, gm), ValidateDown(gm));
    }

    /// <summary>A cursor that presses rather than drags (the pad's reticule, the keyboard's puzzle cursor): a press takes, the next drops.</summary>
    private void CheckObjectWithTag_Pointer(System.Numerics.Vector2 point, bool pressed)
    {
        var hit = HitAt(point, myLayer);
        if (!b_ValidationButtonPressed)
        {
            if (IsPiece(hit))
            {
                if (pressed && CanTake(hit!))
                {
                    b_ValidationButtonPressed = true;
                    PlayTakeSound();
                }
                puzzleObjectIsDetected = true;
                if (b_ValidationButtonPressed) Take(hit!);
            }
            else if (puzzleObjectIsDetected)
            {
                puzzleObjectIsDetected = false;
                if (currentSelectedGameObject != null && !DropPending)
                {
                    lastSelectedGameObject = currentSelectedGameObject;
                    currentSelectedGameObject = null;
                }
            }
        }
        if (b_ValidationButtonPressed) currentTargetObjectPosition = CarryPointAt(point);
        Designate(HitAt(point, myLayer2), onlyWhileCarrying: true);
    }

    /// <summary>Touch: a finger that lands on a piece takes it and carries it; lifting the finger drops it.</summary>
    public void CheckObjectWithTag_Mobile(bool b_PuzzleRefPosition, bool b_Wait)
    {
        if (ReticuleJoystick == null) return;
        var touches = Runtime.Input.Touches;
        if (touches.Count == 0 && b_ValidationButtonPressed) Release();
        bool positionHit = false;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began && !b_ValidationButtonPressed && HitAt(touch.Position, myLayer) is { } hit
                && IsPiece(hit) && CanTake(hit))
            {
                fingerNum = i;
                b_ValidationButtonPressed = true;
                PlayTakeSound();
                puzzleObjectIsDetected = true;
                Take(hit);
            }
            if (i != fingerNum) continue;
            if (b_ValidationButtonPressed) currentTargetObjectPosition = CarryPointAt(touch.Position);
            if (touch.Phase == TouchPhase.Ended && b_ValidationButtonPressed) Release();
            if (HitAt(touch.Position, myLayer2) is { } position && PositionSprite(position) is { } sprite && b_ValidationButtonPressed)
            {
                Designate(position, sprite);
                positionHit = true;
            }
        }
        if (!positionHit) saveTheLastSelectedPuzzlePosition(false);
        initSelectedPuzzlePositionSPriteColor();
    }

    private void Release()
    {
        b_ValidationButtonPressed = false;
        fingerNum = 0;
        puzzleObjectIsDetected = false;
        StartSequence(WaitBeforeDeselect(true));
    }

    /// <summary>The position under the pointer shows at half alpha and becomes the drop target; anything else clears it.</summary>
    private void Designate(SceneObject? hit, bool onlyWhileCarrying)
    {
        if (PositionSprite(hit) is { } sprite && (b_ValidationButtonPressed || !onlyWhileCarrying)) Designate(hit!, sprite);
        else saveTheLastSelectedPuzzlePosition(false);
        initSelectedPuzzlePositionSPriteColor();
    }

    private void Designate(SceneObject position, SpriteRenderer sprite)
    {
        if (sprite.Color.A != 0f) return;
        sprite.Color = sprite.Color with { A = DesignatedAlpha };
        if (currentSelectedPuzzlePosition != position) lastSelectedPuzzlePosition = currentSelectedPuzzlePosition;
        currentSelectedPuzzlePosition = position;
    }
}
