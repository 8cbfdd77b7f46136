/*
 * Slides a drawer or panel between its two markers. Setup must read the body from targetPos before
 * a use or restore overwrites that field with a marker; afterwards it holds the destination.
 * MoveObject starts the sequence, which flips the destination, checks the body each frame and
 * raises b_mo, and FixedUpdate applies the force while b_mo is set. Once the body reaches or
 * passes the marker, it is placed exactly there and made kinematic.
 */
using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

public partial class objTranslateRotate
{
    /// <summary>Within this world distance of its marker, a sliding object without focus mode shows the icons again.</summary>
    private const float IconsBackDistance = 0.05f;

    private void SetUpTranslation()
    {
        rb = targetPos?.GetComponent<PhysicsBody>();
        initAxisConstraints();
        if (rb != null) rb.Mass = _rbMass;
    }

    /// <summary>Frees the sliding body, then locks its turning about each axis marked in <see cref="constraintsAxisRotation"/>.</summary>
    public void initAxisConstraints()
    {
        if (rb == null) return;
        var frozen = BodyConstraints.None;
        if (Locked(constraintsAxisRotation, 0)) frozen |= BodyConstraints.FreezeRotationX;
        if (Locked(constraintsAxisRotation, 1)) frozen |= BodyConstraints.FreezeRotationY;
        if (Locked(constraintsAxisRotation, 2)) frozen |= BodyConstraints.FreezeRotationZ;
        rb.Constraints = frozen;
    }

    private static bool Locked(List<bool> axes, int i) => i < axes.Count && axes[i];

    /// <summary>The coordinate of the sliding axis: the first axis not locked in <see cref="constraintsAxisPosition"/>.</summary>
    public float axisPosition(Vector3 localPosition)
    {
        if (!Locked(constraintsAxisPosition, 0)) return localPosition.X;
        if (!Locked(constraintsAxisPosition, 1)) return localPosition.Y;
        if (!Locked(constraintsAxisPosition, 2)) return localPosition.Z;
        // With all three axes locked both coordinates read 0, so the slide loop ends at once and
        // the body jumps to its marker.
        return 0;
    }

    /// <summary>Each physics step of a slide: a force toward the marker, bounded in speed and in strength.</summary>
    public void calculateTranslationForceToAdd()
    {
        if (rb == null || targetPos == null) return;
        var d = targetPos.Transform.Position - rb.Transform.Position;
        // With the default settings, a body at rest 0.4 from its marker wants speed 0.4 * 25 = 10,
        // and the force 10 * 700 = 7000 is cut to 1300. A body faster than wanted is pushed back,
        // which brakes it.
        var desired = ClampLength(d * (toVel * translationSpeed), maxVel * translationSpeed);
        var force = ClampLength((desired - rb.Velocity) * (gain * translationSpeed), maxForce * translationSpeed);
        rb.AddForce(force, ForceMode.Force);
    }

    private static Vector3 ClampLength(Vector3 v, float max)
    {
        float length = v.Length();
        return length > max && length > 0 ? v * (max / length) : v;
    }

    private IEnumerator I_TranslateObject()
    {
        var gm = Manager;
        var body = rb?.GameObject;
        // Without a restore, targetPos still names the body on the first use, so this is false and
        // the object opens.
        bool closing = targetPos == targetEndPosition;
        targetPos = closing ? targetStartPosition : targetEndPosition;
        if (closing) PlayMovementSound(a_Open, a_OpenVolume);
        else if (a_Close != null) PlayMovementSound(a_Close, a_CloseVolume);
        else PlayMovementSound(a_Open, a_OpenVolume);
        MakeDynamic(rb);
        deactivateInteractiveUIButtons();
        if (body == null || targetPos == null || targetStartPosition == null || targetEndPosition == null)
        {
            EndTranslation(gm, true);
            yield break;
        }
        // The sign lets one test serve both directions: with start 0 and end -0.4, s is -1 and
        // opening runs while -Slide(body) is below 4000.
        int s = axisPosition(targetStartPosition.Transform.LocalPosition) > axisPosition(targetEndPosition.Transform.LocalPosition) ? -1 : 1;
        bool once = true;
        // Set before the slide ends, so a save made on the way records the destination.
        b_objStateOpen = !closing;
        if (closing && PuzzleHandOver()) puzzle!.F_PuzzleInsideDoorOrDrawerExit(null);
        while (closing ? Slide(body) * s > Slide(targetPos) * s : Slide(body) * s < Slide(targetPos) * s)
        {
            if (gm?.b_Ingame_Pause ?? false)
            {
                // A pause drops both force and speed; on resume the body starts from rest toward
                // the same marker.
                b_mo = false;
                rb!.Velocity = Vector3.Zero;
                MakeKinematic(rb);
            }
            else
            {
                if (rb!.IsKinematic) MakeDynamic(rb);
                b_mo = true;
                if (!checkFocusMode() && once && Vector3.Distance(body.Transform.Position, targetPos.Transform.Position) < IconsBackDistance)
                {
                    ShowIconsAgain();
                    once = false;
                }
            }
            yield return null;
        }
        if (!closing && PuzzleHandOver()) puzzle!.F_PuzzleInsideDoorOrDrawer(null);
        EndTranslation(gm, once);
    }

    /// <summary>The sliding coordinate in ten-thousandths, rounded half to even.</summary>
    private double Slide(SceneObject obj) => Math.Round(axisPosition(obj.Transform.LocalPosition) * 10000.0, MidpointRounding.ToEven);

    private void EndTranslation(ingameGlobalManager? gm, bool once)
    {
        if (once && gm != null && gm.IsTopScreen(ScreenNames.Focus)) ShowIconsAgain();
        MakeKinematic(rb);
        if (rb != null && targetPos != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.Transform.LocalPosition = targetPos.Transform.LocalPosition;
        }
        _Timer = 0;
        b_mo = false;
        // The body is kinematic by now, so only this flag keeps groupFollow easing toward it while
        // LateUpdate counts the timer up from 0.
        b_release = true;
    }
}
