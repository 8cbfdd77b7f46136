using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Follows the one finger that touched down on a control, whatever other fingers do, so two thumbs can hold two
/// controls at once. A finger that vanishes without ending counts as lifted.
/// </summary>
public sealed class FingerCapture
{
    private int? _finger;

    /// <summary>True while a finger holds the control.</summary>
    public bool Held => _finger != null;

    /// <summary>Where the holding finger is (window pixels).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The holding finger's id, or -1.</summary>
    public int FingerId => _finger ?? -1;

    /// <summary>Reads this frame's touches and says what happened to the control.</summary>
    public FingerEvent Track(InputState input, UiRect area)
    {
        var touches = input.Touches;
        if (_finger is int id)
        {
            for (int i = 0; i < touches.Count; i++)
            {
                var t = touches[i];
                if (t.FingerId != id) continue;
                if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) return Lift();
                if (t.Position == Position) return FingerEvent.None;
                Position = t.Position;
                return FingerEvent.Moved;
            }
            return Lift();
        }
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase != TouchPhase.Began || !UiRectUtility.RectangleContainsScreenPoint(area, t.Position)) continue;
            _finger = t.FingerId;
            Position = t.Position;
            return FingerEvent.Pressed;
        }
        return FingerEvent.None;
    }

    /// <summary>
    /// Takes a finger that is already down on the control (it touched down before the control existed, as when a
    /// level loads under a held thumb); Pressed when one was taken.
    /// </summary>
    public FingerEvent AdoptHeld(InputState input, UiRect area)
    {
        if (_finger != null) return FingerEvent.None;
        foreach (var t in input.Touches)
        {
            if (t.Phase is not (TouchPhase.Stationary or TouchPhase.Moved) || !UiRectUtility.RectangleContainsScreenPoint(area, t.Position)) continue;
            _finger = t.FingerId;
            Position = t.Position;
            return FingerEvent.Pressed;
        }
        return FingerEvent.None;
    }

    /// <summary>Forgets the finger without telling anyone (the control was switched off).</summary>
    public void Reset() => _finger = null;

    private FingerEvent Lift()
    {
        _finger = null;
        return FingerEvent.Released;
    }
}
