using System.Numerics;

namespace Latchkey.Engine.Input;

/// <summary>
/// Turns finger events (down, move, up) into one touch per finger per frame with its phase: Began in the first
/// frame, then Moved or Stationary, and Ended in the frame after the finger lifted (or in the next frame when it
/// lifted in the frame it began, so a quick tap is still seen).
/// </summary>
public sealed class TouchTracker
{
    private readonly List<Finger> _fingers = new(10);

    /// <summary>A finger touches down; a finger that is already down just moves.</summary>
    public void Begin(int fingerId, Vector2 position)
    {
        int i = IndexOf(fingerId);
        if (i >= 0)
        {
            _fingers[i] = _fingers[i] with { Position = position, Lifted = false };
            return;
        }
        _fingers.Add(new Finger(fingerId, position, position, Unreported: true, Lifted: false));
    }

    /// <summary>A finger that is down moves; ignored for a finger that is not.</summary>
    public void Move(int fingerId, Vector2 position)
    {
        int i = IndexOf(fingerId);
        if (i >= 0) _fingers[i] = _fingers[i] with { Position = position };
    }

    /// <summary>A finger lifts; ignored for a finger that is not down.</summary>
    public void End(int fingerId)
    {
        int i = IndexOf(fingerId);
        if (i >= 0) _fingers[i] = _fingers[i] with { Lifted = true };
    }

    /// <summary>Adds this frame's touches to the state; call once per poll.</summary>
    public void Report(InputState state)
    {
        for (int i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            var delta = f.Unreported ? Vector2.Zero : f.Position - f.Reported;
            var phase = f.Unreported ? TouchPhase.Began
                : f.Lifted ? TouchPhase.Ended
                : delta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            state.AddTouch(new Touch(f.Id, phase, f.Position, delta));
            if (phase == TouchPhase.Ended)
            {
                _fingers.RemoveAt(i--);
                continue;
            }
            _fingers[i] = f with { Reported = f.Position, Unreported = false };
        }
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].Id == fingerId) return i;
        return -1;
    }

    private readonly record struct Finger(int Id, Vector2 Position, Vector2 Reported, bool Unreported, bool Lifted);
}
