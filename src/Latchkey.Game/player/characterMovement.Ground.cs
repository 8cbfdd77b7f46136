using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

public partial class characterMovement
{
    /// <summary>Ground overlap: a sphere just above the feet; touching nothing means airborne.</summary>
    public void Zel_OverlapSphere()
    {
        var centre = Transform.Position + Vector3.UnitY * 0.334f;
        b_Overlap = Runtime.Physics.CheckSphere(centre, overlapSize, myLayer02, QueryTriggerInteraction.Ignore);
        if (!b_Overlap) isOnFloor = false;
    }

    /// <summary>Floor ray: longer while grounded and on slopes, so the body does not flicker between states.</summary>
    public void Zel_isOnFloor()
    {
        hitDistance = (isOnFloor ? hitDistanceMax : hitDistanceMin) + (180 - currentAngle) * 0.6f / 80f;
        bool hit = Runtime.Physics.Raycast(Transform.Position + Vector3.UnitY * 0.1f, -Vector3.UnitY, hitDistance, myLayer,
            out _, QueryTriggerInteraction.Ignore);
        if (b_Overlap) isOnFloor = hit;
    }

    /// <summary>Slope, gravity scale, friction material and constraints for this step, then the gravity itself.</summary>
    public void Zel_ApplyGravity()
    {
        var body = rbBodyCharacter!;
        var gm = Manager;
        if (Runtime.Physics.Raycast(Transform.Position + Vector3.UnitY * 0.1f, -Vector3.UnitY, 100f, PhysicsWorld.AllLayers,
                out var hit, QueryTriggerInteraction.Ignore))
        {
            if (isOnFloor)
            {
                currentAngle = AngleBetween(hit.Normal, -Vector3.UnitY);
                gravityScale = (180 - currentAngle) / -80f + 1;
            }
            else gravityScale = 1;
        }

        bool keyboard = gm != null && gm.b_DesktopInputs && !gm.b_Joystick;
        bool gamepad = gm != null && gm.b_Joystick;
        bool touch = gm != null && !gm.b_DesktopInputs;
        var stick = mobileLeftJoystickToMove;
        bool touchStick = touch && b_MobileMovement_Stick && stick != null;
        bool buttonsOnly = touch && !b_MobileMovement_Stick;

        if (b_TouchLayer12_17)
        {
            SetMaterial(pIce);
            gravityScale = 0;
            body.Constraints = BodyConstraints.FreezeRotation;
        }
        else if (currentAngle < 180 - MaxAngle || !isOnFloor)
        {
            SetMaterial(pIce);
            gravityScale = gravityScale < 20 ? 20 : MoveTowards(gravityScale, 30, 5 * Runtime.Time.DeltaTime);
            body.Constraints = BodyConstraints.FreezeRotation;
        }
        else
        {
            bool noInput = NoMoveInput(keyboard, gamepad, touchStick, buttonsOnly, stick);
            bool pureStrafe =
                (keyboard && YAxis == 0 && XAxis != 0)
                || (gamepad && AxisVertical == 0 && axisHorizontal != 0)
                || (touchStick && stick!.inputVector.Z == 0 && stick.inputVector.X != 0 && !b_MoveForward && !b_MoveBackward)
                || (buttonsOnly && (b_MoveLeft || b_MoveRight) && !b_MoveForward && !b_MoveBackward);
            SetMaterial(noInput ? pStop : pMove);
            if (noInput || pureStrafe) gravityScale = 0;
            body.Constraints = BodyConstraints.FreezeRotation;
        }

        bool still = body.Velocity.LengthSquared() * 10000 < 2;
        if (isOnFloor && !b_TouchLayer12_17 && still && NoMoveInput(keyboard, gamepad, touchStick, buttonsOnly, stick))
        {
            body.Constraints = BodyConstraints.FreezeAll;
            gravityScale = 0;
        }

        body.AddForce(Vector3.UnitY * (globalGravity * gravityScale), ForceMode.Acceleration);
    }

    /// <summary>True when nothing on <see cref="layerCheckCrouch"/> lies within <see cref="heightCheck"/> above the body.</summary>
    public bool Zel_CheckIfPlayerCanStopCrouching() =>
        !Runtime.Physics.Raycast(Transform.Position + Vector3.UnitY * 0.1f, Vector3.UnitY, heightCheck, layerCheckCrouch,
            out _, QueryTriggerInteraction.Ignore);

    private bool NoMoveInput(bool keyboard, bool gamepad, bool touchStick, bool buttonsOnly, VirtualController? stick) =>
        (keyboard && YAxis == 0 && XAxis == 0)
        || (gamepad && AxisVertical == 0 && axisHorizontal == 0)
        || (touchStick && stick!.inputVector.X == 0 && stick.inputVector.Z == 0 && !b_MoveForward && !b_MoveBackward)
        || (buttonsOnly && !AnyMoveButton);

    private void SetMaterial(PhysicsMaterial? material)
    {
        if (charCol != null) charCol.Material = material;
    }

    // The unsigned angle: the signed form flips to negative on rounding noise, which would read flat ground as a cliff.
    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-12f) return 0;
        float cos = Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>
    /// Crouch of a frame: a pressed crouch key crouches, or stands up when there is headroom; with the hold choice
    /// the player crouches while the key is held and stands up once it is released and there is headroom.
    /// </summary>
    private void CrouchToggle(ingameGlobalManager gm)
    {
        if (!allowCrouch || !gm.b_DesktopInputs) return;
        var input = Runtime.Input;
        var table = gm.b_Joystick ? gm.inputListOfStringGamepadButton : gm.inputListOfStringKeyboardButton;
        int slot = gm.b_Joystick ? JoystickCrouch : KeyboardCrouch;
        if (PlayerSettings.CrouchHold(Runtime))
        {
            if (PlayerBindings.Held(input, table, slot)) b_Crouch = true;
            else if (b_Crouch && Zel_CheckIfPlayerCanStopCrouching()) b_Crouch = false;
            return;
        }
        if (!PlayerBindings.Down(input, table, slot)) return;
        if (!b_Crouch) b_Crouch = true;
        else if (Zel_CheckIfPlayerCanStopCrouching()) b_Crouch = false;
    }

    /// <summary>Scales the whole player toward the crouched or standing height; the collider is rebuilt at the new size.</summary>
    private void CrouchScaling()
    {
        if (!allowCrouch) return;
        float target = b_Crouch ? targetScaleCrouch : refScaleCrouch;
        var scale = Transform.LocalScale;
        if (scale.Y == target) return;
        Transform.LocalScale = new Vector3(scale.X, MoveTowards(scale.Y, target, crouchSpeed * Runtime.Time.DeltaTime), scale.Z);
        RefreshColliders();
    }

    // Colliders take their size from the object's scale when they join the world, so they rejoin after a scale change.
    private void RefreshColliders()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider>())
        {
            if (!c.Enabled) continue;
            c.Enabled = false;
            c.Enabled = true;
        }
    }
}
