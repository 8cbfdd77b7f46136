using System.Collections;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

public partial class objTranslateRotate
{
    /// <summary>How close, in ten-thousandths of a degree, the hinge must come to its target angle.</summary>
    private const int HingeArrival = 20;

    /// <summary>
    /// A hinge held against its limit by the motor settles a tenth of a degree or so past it and never closer; it has
    /// arrived once it rests this near the target, in degrees and degrees per second.
    /// </summary>
    private const float HingeSettledAngle = 0.5f;
    private const float HingeSettledSpeed = 1f;

    private void SetUpHinge()
    {
        hinge = objPivot?.GetComponent<HingeJoint>();
        if (hinge != null)
        {
            motor = new JointMotor { TargetVelocity = hinge.Motor.TargetVelocity, Force = hinge.Motor.Force };
            limits = new JointLimits { Min = hinge.Limits.Min, Max = hinge.Limits.Max };
        }
        doorInitialization();
        rb = objPivot?.GetComponent<PhysicsBody>();
        MakeKinematic(rb);
    }

    /// <summary>Builds the hinge limits and the motor's direction from how the door stands and opens.</summary>
    public void doorInitialization()
    {
        float m0 = limits.Min, e = endPosition;
        currentDoorState = doorOpen ? "Open" : "Close";
        // Up to the opening angle, or down to its negative, and whether the motor's sign flips.
        (bool up, bool negate) = (doorOpen, openInward, doorPivotLeft) switch
        {
            (true, true, true) => (true, true),
            (true, true, false) => (false, false),
            (true, false, true) => (false, false),
            (true, false, false) => (true, true),
            (false, true, true) => (false, false),
            (false, true, false) => (true, false),
            (false, false, true) => (true, true),
            _ => (false, true),
        };
        limits.Min = up ? m0 : -e;
        limits.Max = up ? e : m0;
        if (negate) _targetVelocity = -_targetVelocity;
        if (hinge == null) return;
        hinge.Limits = new JointLimits { Min = limits.Min, Max = limits.Max };
        hinge.UseLimits = true;
    }

    /// <summary>Hinge type: drives the motor at <paramref name="value"/> degrees per second (flipped for a door built open on the left).</summary>
    public void ChangeDirection(float value)
    {
        if (movementType != 0) return;
        if (doorOpen && doorPivotLeft) value = -value;
        motor.Force = _force;
        motor.TargetVelocity = value;
        if (hinge == null) return;
        hinge.Motor = new JointMotor { TargetVelocity = motor.TargetVelocity, Force = motor.Force };
        hinge.UseMotor = true;
        rb?.WakeUp();
    }

    private IEnumerator I_RotateObject()
    {
        var gm = Manager;
        MakeDynamic(rb);
        deactivateInteractiveUIButtons();
        bool closeSound = (!b_objStateOpen && startPosition >= 0) || (b_objStateOpen && startPosition < 0);
        if (closeSound && a_Close != null) PlayMovementSound(a_Close, a_CloseVolume);
        else PlayMovementSound(a_Open, a_OpenVolume);
        var focus = gm?._focusCamEffect;
        if (focus?.movementState == 2 && PuzzleHandOver()) puzzle!.F_PuzzleInsideDoorOrDrawerExit(null);

        float v = _targetVelocity;
        var current = hinge?.Limits ?? limits;
        bool closing;
        float target;
        if (currentDoorState == "Open")
        {
            closing = true;
            ChangeDirection(doorPivotLeft ? v : -v);
            target = doorOpen ? (current.Max != 0 ? current.Max : current.Min) : (current.Max != 0 ? current.Min : 0);
        }
        else if (currentDoorState == "Close")
        {
            closing = false;
            ChangeDirection(doorPivotLeft ? -v : v);
            target = doorOpen ? (current.Min != 0 ? current.Max : 0) : (current.Min != 0 ? current.Min : current.Max);
        }
        else
        {
            EndRotation(gm);
            yield break;
        }

        // Set before the first test, so a door already at its target still reads the way it is heading.
        currentDoorState = closing ? "Close" : "Open";
        while (!Arrived(target) || !(focus?.returnb_MovementEnded() ?? true))
        {
            bool paused = gm?.b_Ingame_Pause ?? false;
            if (!paused && rb is { IsKinematic: true }) MakeDynamic(rb);
            if (paused && rb is { IsKinematic: false }) MakeKinematic(rb);
            currentDoorState = closing ? "Close" : "Open";
            yield return null;
        }
        EndRotation(gm);
    }

    /// <summary>The hinge stands at the target angle, to two thousandths of a degree, or rests right by it.</summary>
    private bool Arrived(float target)
    {
        if (hinge == null) return true;
        float angle = hinge.Angle;
        if (Math.Abs(Math.Round(angle * 10000.0, MidpointRounding.ToEven) - target * 10000.0) <= HingeArrival) return true;
        return Math.Abs(angle - target) <= HingeSettledAngle && Math.Abs(hinge.Velocity) <= HingeSettledSpeed && rb is { IsKinematic: false };
    }

    private void EndRotation(ingameGlobalManager? gm)
    {
        bool focus = checkFocusMode();
        if (!focus && allowDeactivateUIButtonWhenObjTranslateOrRotate) ShowIconsAgain();
        if (focus && gm?._focusCamEffect?.movementState == 2) ReleasePlayer(gm);
        else if (PuzzleHandOver()) puzzle!.F_PuzzleInsideDoorOrDrawer(null);
        b_objStateOpen = currentDoorState == "Open";
        if (hinge != null) hinge.UseMotor = false;
        MakeKinematic(rb);
        b_release = true;
        _Timer = 0;
    }

    /// <summary>The glide back from a door's focus view is over: the player walks again.</summary>
    private static void ReleasePlayer(ingameGlobalManager gm)
    {
        if (gm.currentPlayer is { } player)
        {
            if (player.GetComponent<CapsuleCollider>() is { } capsule) capsule.IsTrigger = false;
            MakeDynamic(player.GetComponent<PhysicsBody>());
        }
        gm.b_AllowCharacterMovment = true;
        gm.b_focusModeIsActivated = false;
        if (gm.b_DesktopInputs) gm.reticule?.SetActive(true);
    }
}
