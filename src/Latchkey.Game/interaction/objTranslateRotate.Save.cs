using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game;

public partial class objTranslateRotate
{
    /// <summary>"T" or "F" for open, "_", then "T" or "F" for unlocked; the empty text for an object that never moves.</summary>
    public string ReturnSaveData() =>
        movementType is 0 or 1 ? r_TrueFalse(b_objStateOpen) + "_" + r_TrueFalse(b_unlocked) : "";

    /// <summary>
    /// Restores the open state and the unlocked flag. The empty text (a new game) leaves a door as built and puts a
    /// drawer at its first marker; the object then counts as restored.
    /// </summary>
    public void saveSystemInitGameObject(string s_ObjectDatas)
    {
        var codes = s_ObjectDatas.Split('_');
        if (s_ObjectDatas.Length > 0 && movementType is 0 or 1)
        {
            b_objStateOpen = codes[0] == "T";
            InitPosition(b_objStateOpen);
            if (codes.Length > 1) b_unlocked = codes[1] == "T";
        }
        else if (movementType == 1)
        {
            b_objStateOpen = !b_FirstTimeStartClose;
            InitPosition(b_objStateOpen);
        }
        LevelManager.ReportRestored(GameObject);
    }

    /// <summary>Puts the object in its open or closed pose at once, without moving it through the physics.</summary>
    public void InitPosition(bool b_State)
    {
        StopAllSequences();
        b_mo = false;
        if (movementType == 0) PlaceHinge(b_State);
        else if (movementType == 1) PlaceSlide(b_State);
    }

    private void PlaceHinge(bool open)
    {
        if (hinge != null) hinge.UseMotor = false;
        MakeKinematic(rb);
        float angle = open ? (doorPivotLeft == openInward ? -endPosition : endPosition) : startPosition;
        currentDoorState = open ? "Open" : "Close";
        if (objPivot == null) return;
        var euler = objPivot.Transform.LocalEulerAngles;
        int axis = Math.Clamp(movementAxis, 0, 2);
        euler = axis switch
        {
            0 => euler with { X = angle },
            1 => euler with { Y = angle },
            _ => euler with { Z = angle },
        };
        objPivot.Transform.LocalEulerAngles = euler;
        if (groupFollow != null) groupFollow.Transform.LocalEulerAngles = euler;
    }

    private void PlaceSlide(bool open)
    {
        var marker = open ? targetEndPosition : targetStartPosition;
        MakeKinematic(rb);
        if (marker == null) return;
        // The body moves, never a marker: after a first use the reference names a marker, which must keep its place.
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.Transform.LocalPosition = marker.Transform.LocalPosition;
        }
        targetPos = marker;
        if (groupFollow != null) groupFollow.Transform.LocalPosition = marker.Transform.LocalPosition;
    }
}
