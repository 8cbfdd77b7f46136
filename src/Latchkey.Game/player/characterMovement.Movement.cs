using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

public partial class characterMovement
{
    /// <summary>One movement step, called by <see cref="Character"/> each physics step while the player may move.</summary>
    public void charaGeneralMovementController()
    {
        var gm = Manager;
        if (gm == null || !gm.b_bodyMovement) return;
        if (!b_MobileMovement_Stick || gm.b_DesktopInputs) bodyMovement();
        else Zel_Mobile_bodyMovement_LeftStick();
    }

    /// <summary>Drives the body from the keyboard, the gamepad and the touch move buttons.</summary>
    public void bodyMovement()
    {
        var gm = Manager;
        if (gm == null || rbBodyCharacter == null) return;
        AlignMovementFrame();
        var d = Vector3.Zero;
        float dead = minimumAxisMovement;

        if (gm.b_Joystick)
        {
            if (axisHorizontal > dead || axisHorizontal < -dead) d += FindTangentX() * axisHorizontal;
            if (AxisVertical > dead || AxisVertical < -dead) d += FindTangentZ() * -AxisVertical;
        }
        bool letGo = stopDeceleration > 0 && gm.b_DesktopInputs
            && (gm.b_Joystick ? MathF.Abs(axisHorizontal) <= dead && MathF.Abs(AxisVertical) <= dead : !MoveKeyHeld(gm));
        if (!gm.b_Joystick && gm.b_DesktopInputs && !letGo)
        {
            d += FindTangentX() * XAxis;
            d += FindTangentZ() * YAxis;
        }

        float s = animationCurveMobileSmoothMove.Evaluate(smoothStart);
        if (b_MoveRight) d += FindTangentX() * s;
        else if (b_MoveLeft) d -= FindTangentX() * s;
        if (b_MoveForward) d += FindTangentZ() * s;
        else if (b_MoveBackward) d -= FindTangentZ() * s;

        if (preventClimbing != null && preventClimbing.b_preventClimbing) d.Y = 0;

        if (isOnFloor)
        {
            bool walkable = currentAngle >= 180 - MaxAngle;
            if (walkable) Drive(d);
            Brake();
            if (walkable && letGo && !AnyMoveButton) Halt();
        }
        else Drive(d);
        CutSpeed();
    }

    // The keys' axes fall back to 0 over a quarter second after release, and the brake alone lets a body coast on;
    // a player who let go of the keys or the stick expects to stop where they are, not half a metre on, so released
    // keys no longer push and the speed left is taken away.
    private bool MoveKeyHeld(ingameGlobalManager gm)
    {
        var keys = gm.inputListOfStringKeyboardButton;
        var input = Runtime.Input;
        return PlayerBindings.Held(input, keys, forwardKeyboard) || PlayerBindings.Held(input, keys, backwardKeyboard)
            || PlayerBindings.Held(input, keys, leftKeyboard) || PlayerBindings.Held(input, keys, rightKeyboard)
            || PlayerBindings.Held(input, keys, forwardMouseKeyboard);
    }

    private void Halt()
    {
        var body = rbBodyCharacter!;
        var v = body.Velocity;
        var flat = new Vector3(v.X, 0, v.Z);
        float speed = flat.Length();
        if (speed == 0) return;
        float left = MathF.Max(0, speed - stopDeceleration * Runtime.Time.DeltaTime);
        body.Velocity = new Vector3(0, v.Y, 0) + flat * (left / speed);
    }

    /// <summary>Drives the body from the touch left stick and the touch forward and backward buttons.</summary>
    public void Zel_Mobile_bodyMovement_LeftStick()
    {
        var stick = mobileLeftJoystickToMove;
        if (stick == null || rbBodyCharacter == null) return;
        // Holds diagonals to full strength; the test also keeps a zero vector away from Normalize,
        // which would yield NaN. The result is written back to the stick.
        if (stick.inputVector.Length() > 1) stick.inputVector = Vector3.Normalize(stick.inputVector);
        AlignMovementFrame();

        var d = Vector3.Zero;
        float dead = minimumAxisMovement;
        var v = stick.inputVector;
        if (v.X > dead || v.X < -dead) d += FindTangentX() * v.X;
        if (v.Z > dead || v.Z < -dead) d += FindTangentZ() * v.Z;

        float s = animationCurveMobileSmoothMove.Evaluate(smoothStart);
        if (b_MoveForward) d += FindTangentZ() * s;
        else if (b_MoveBackward) d -= FindTangentZ() * s;

        if (preventClimbing != null && preventClimbing.b_preventClimbing) d.Y = 0;

        // Unlike bodyMovement, this step pushes and brakes without asking for floor contact or
        // slope.
        Drive(d);
        Brake();
        CutSpeed();
    }

    /// <summary>The movement frame's right vector projected onto the ground under the tangent start; zero without ground.</summary>
    public Vector3 FindTangentX()
    {
        if (!GroundNormal(out var n)) return Vector3.Zero;
        var r = MovementRight;
        // n × (r × n) is r minus its part along n: flat ground returns r itself, a 30° sideways
        // slope about 0.87 of its length.
        return NonZero(Vector3.Cross(n, Vector3.Cross(r, n)), n);
    }

    /// <summary>The forward direction along the ground under the tangent start; zero without ground.</summary>
    public Vector3 FindTangentZ()
    {
        if (!GroundNormal(out var n)) return Vector3.Zero;
        return NonZero(Vector3.Cross(n, -MovementRight), n);
    }

    public void MoveForward() => SetMoveFlags(forward: true);

    public void MoveBackward() => SetMoveFlags(backward: true);

    public void MoveLeft() => SetMoveFlags(left: true);

    public void MoveRight() => SetMoveFlags(right: true);

    /// <summary>Lets go of every touch move button and restarts their ramp.</summary>
    public void StopMoving()
    {
        SetMoveFlags();
        smoothStart = 0;
    }

    /// <summary>Toggles crouching without looking for headroom (the touch crouch button).</summary>
    public void Zel_Crouch()
    {
        if (allowCrouch) b_Crouch = !b_Crouch;
    }

    /// <summary>While the player may not move, whatever speed is left is taken away.</summary>
    public void charaStopMoving()
    {
        var gm = Manager;
        if (gm == null || gm.b_AllowCharacterMovment || rbBodyCharacter == null) return;
        if (rbBodyCharacter.Velocity != Vector3.Zero) rbBodyCharacter.Velocity = Vector3.Zero;
    }

    private void SetMoveFlags(bool forward = false, bool backward = false, bool left = false, bool right = false)
    {
        b_MoveForward = forward;
        b_MoveBackward = backward;
        b_MoveLeft = left;
        b_MoveRight = right;
    }

    private void AlignMovementFrame()
    {
        if (addForceObj == null || objCamera == null) return;
        var own = addForceObj.Transform.LocalEulerAngles;
        // Only yaw is taken, so looking up or down does not tilt the movement.
        addForceObj.Transform.LocalEulerAngles = new Vector3(own.X, objCamera.Transform.LocalEulerAngles.Y, own.Z);
    }

    private Vector3 MovementRight => addForceObj?.Transform.Right ?? Transform.Right;

    private Vector3 DrivePoint => addForceObj?.Transform.Position ?? Transform.Position;

    private bool GroundNormal(out Vector3 normal)
    {
        normal = Vector3.Zero;
        var origin = (tangentStartPosition ?? GameObject).Transform.Position;
        if (!Runtime.Physics.Raycast(origin, -Vector3.UnitY, 10f, myLayerMask, out var hit, QueryTriggerInteraction.Ignore))
            return false;
        normal = hit.Normal;
        return true;
    }

    /// <summary>
    /// The tangent is zero when n is parallel to the right vector; n × up then gives a horizontal
    /// direction instead.
    /// </summary>
    private static Vector3 NonZero(Vector3 tangent, Vector3 n) =>
        tangent.LengthSquared() == 0 ? Vector3.Cross(n, Vector3.UnitY) : tangent;

    /// <summary>
    /// Callers have already checked the body for null. An off-centre push could turn the body, but
    /// Zel_ApplyGravity keeps its rotation frozen.
    /// </summary>
    private void Drive(Vector3 d) =>
        rbBodyCharacter!.AddForceAtPosition(d * characterSpeed * currentSpeedMultiplier, DrivePoint);

    private void Brake()
    {
        var body = rbBodyCharacter!;
        // Opposes the velocity in proportion to it, so braking grows with speed; the vector is
        // made local because AddRelativeForce takes it in body space.
        var local = body.Transform.InverseTransformDirection(-body.Velocity);
        body.AddRelativeForce(local * BrakeForce * Coeff);
    }

    private void CutSpeed()
    {
        var body = rbBodyCharacter!;
        var v = body.Velocity;
        // Falling speed counts too: with a MaxSpeed of 3, (0, -4, 3) has length 5 and becomes (0,
        // -2.4, 1.8).
        if (v.Length() > MaxSpeed) body.Velocity = Vector3.Normalize(v) * MaxSpeed;
    }
}
