namespace Latchkey.Engine.Input;

/// <summary>
/// Input from a script instead of devices, for tests and automation: events due at a game time
/// (<see cref="GameTime.Time"/>) or at a frame (<see cref="GameTime.FrameCount"/>, 1 in the first frame). Each poll
/// plays every event that has come due, frame-indexed ones first, each group in time order and then in the order
/// added. An event added for a moment already past plays at the next poll.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    // Float frame lengths add up to a hair under the round time a script names.
    private const double TimeTolerance = 1e-6;

    private readonly GameTime _clock;
    private readonly TouchTracker _fingers = new();
    private readonly List<(double Seconds, InputEvent Event)> _timed = new();
    private readonly List<(long Frame, InputEvent Event)> _framed = new();
    private readonly Dictionary<KeyCode, double> _changedThisPoll = new();
    private int _nextTimed;
    private int _nextFramed;

    /// <summary>A source whose script is timed by this clock's frames and seconds.</summary>
    public ScriptedInputSource(GameTime clock) => _clock = clock;

    /// <summary>True once every event has been played.</summary>
    public bool Finished => _nextTimed == _timed.Count && _nextFramed == _framed.Count;

    /// <summary>Plays the event in the first frame whose game time reaches <paramref name="seconds"/>.</summary>
    public ScriptedInputSource At(double seconds, InputEvent e)
    {
        int i = _timed.Count;
        while (i > _nextTimed && _timed[i - 1].Seconds > seconds) i--;
        _timed.Insert(i, (seconds, e));
        return this;
    }

    /// <summary>Plays the event in frame <paramref name="frame"/> (the first frame is 1).</summary>
    public ScriptedInputSource OnFrame(long frame, InputEvent e)
    {
        int i = _framed.Count;
        while (i > _nextFramed && _framed[i - 1].Frame > frame) i--;
        _framed.Insert(i, (frame, e));
        return this;
    }

    /// <summary>Adds every event of a replay script at its time.</summary>
    public ScriptedInputSource AddRange(IEnumerable<TimedInputEvent> events)
    {
        foreach (var e in events) At(e.Seconds, e.Event);
        return this;
    }

    /// <inheritdoc/>
    public void Poll(InputState state)
    {
        while (_nextFramed < _framed.Count && _framed[_nextFramed].Frame <= _clock.FrameCount)
            _framed[_nextFramed++].Event.ApplyTo(state, _fingers);
        // A long frame can span both the down and the up the script set apart in time; the later one waits for the
        // next frame, so the game sees the key held. Events given the same time stay a tap within one frame.
        _changedThisPoll.Clear();
        while (_nextTimed < _timed.Count && _timed[_nextTimed].Seconds <= _clock.Time + TimeTolerance)
        {
            var (seconds, e) = _timed[_nextTimed];
            if (e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp)
            {
                if (_changedThisPoll.TryGetValue(e.Key, out double first) && seconds > first + TimeTolerance) break;
                _changedThisPoll.TryAdd(e.Key, seconds);
            }
            e.ApplyTo(state, _fingers);
            _nextTimed++;
        }
        _fingers.Report(state);
    }
}
