using System.Collections;
using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The solve: position sprites fade, and on the first solve the real axes and their gears turn for two seconds.</summary>
public partial class GearsPuzzle
{
    private const float TurnDuration = 2f;
    private const float TurnSpeed = 100f;

    /// <summary>Per gear: the position whose direction it turns with, −1 when it does not turn.</summary>
    private readonly List<int> _turnsWith = new();

    protected override void OnSolveReported(bool firstSolve)
    {
        base.OnSolveReported(firstSolve);
        if (firstSolve) StartSequence(I_gearsRotations());
    }

    /// <summary>
    /// Two seconds at 100 degrees a second about each real axis, whatever the pause; a gear on a real axis turns with
    /// that axis.
    /// </summary>
    public IEnumerator I_gearsRotations()
    {
        float timer = 0f;
        gearAssociatedToAxisWhenGameSolvedNeedToRotate.Clear();
        _turnsWith.Clear();
        for (int k = 0; k < GearList.Count; k++)
        {
            int axis = RealAxisUnder(k);
            _turnsWith.Add(axis);
            gearAssociatedToAxisWhenGameSolvedNeedToRotate.Add(axis >= 0);
        }
        while (timer < TurnDuration)
        {
            float step = MathF.Min(Runtime.Time.DeltaTime, TurnDuration - timer);
            timer += step;
            for (int i = 0; i < pivotGearList.Count; i++)
                if (!Flag(GearsUseOrFakeList, i)) Turn(pivotGearList[i], i, step);
            for (int k = 0; k < _turnsWith.Count; k++)
                if (_turnsWith[k] >= 0) Turn(BodyOf(k), _turnsWith[k], step);
            yield return null;
        }
    }

    private int RealAxisUnder(int gear)
    {
        for (int i = 0; i < pivotGearList.Count; i++)
            if (!Flag(GearsUseOrFakeList, i) && StandsOn(gear, i)) return i;
        return -1;
    }

    /// <summary>A disc turns about its own axis, the up axis of the cylinder it is drawn as.</summary>
    private void Turn(SceneObject? obj, int position, float seconds)
    {
        if (obj == null) return;
        float direction = Flag(AxisRotationRight, position) ? -1f : 1f;
        obj.Transform.Rotate(Vector3.UnitY, direction * TurnSpeed * seconds);
    }
}
