/*
 * Runs iterator-based sequences in steps, with a stack of iterators per sequence so that a yielded
 * iterator runs inside the one that yielded it. Starting a sequence advances it at once until a
 * yielded value parks it in one of three waiter lists, and each resume method drains its own list
 * through the shared pass, which advances the ready ones and puts the others back. A separate
 * index by owner lets a component's sequences be stopped together. Stopping only marks a sequence
 * done; its entry stays in a waiter list until the next pass skips it.
 */
using System.Collections;

namespace Latchkey.Engine.Sequences;

/// <summary>Runs sequences up to their waits and resumes them at the matching points of the frame.</summary>
public sealed class SequenceScheduler
{
    private readonly Runtime _runtime;
    private List<Sequence> _frameWaiters = new();
    private List<Sequence> _physicsWaiters = new();
    private List<Sequence> _endOfFrameWaiters = new();
    /// <summary>
    /// Empty between passes; swapped with the list being drained, so the two lists are reused
    /// instead of allocated per pass.
    /// </summary>
    private List<Sequence> _processing = new();
    private readonly Dictionary<Component, List<Sequence>> _byOwner = new(ReferenceEqualityComparer.Instance);
    private long _completedPhysicsSteps;

    internal SequenceScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>How many sequences are waiting.</summary>
    public int RunningCount => _frameWaiters.Count + _physicsWaiters.Count + _endOfFrameWaiters.Count;

    /// <summary>Starts a sequence for this component; it runs up to its first wait at once.</summary>
    public Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine);
        // The caller still gets a sequence, already done and never registered, so code that waits
        // on it goes straight on.
        if (owner.Destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Warning($"A sequence of {owner} was not started: its object is inactive or destroyed.");
            sequence.IsDone = true;
            return sequence;
        }
        if (!_byOwner.TryGetValue(owner, out var owned)) _byOwner[owner] = owned = new List<Sequence>();
        // Registered before the first step, so a StopAll called from inside that step reaches this
        // sequence too.
        owned.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>Stops one sequence; it never resumes.</summary>
    public void Stop(Sequence sequence)
    {
        if (sequence.IsDone) return;
        Finish(sequence);
    }

    /// <summary>Stops every sequence of this component.</summary>
    public void StopAll(Component owner)
    {
        if (!_byOwner.TryGetValue(owner, out var owned)) return;
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].IsDone = true;
        // Dropped so a destroyed component is not kept alive by the scheduler.
        _byOwner.Remove(owner);
    }

    private void Finish(Sequence sequence)
    {
        sequence.IsDone = true;
        sequence.Frames.Clear();
        if (_byOwner.TryGetValue(sequence.Owner, out var owned)) owned.Remove(sequence);
    }

    internal void ResumeAfterPhysicsStep()
    {
        // Counted before resuming: a sequence parked at count 4 sees 5 > 4 in this pass and is
        // ready.
        _completedPhysicsSteps++;
        Resume(ref _physicsWaiters);
    }

    internal void ResumeFrame() => Resume(ref _frameWaiters);

    internal void ResumeEndOfFrame() => Resume(ref _endOfFrameWaiters);

    private void Resume(ref List<Sequence> waiters)
    {
        if (waiters.Count == 0) return;
        (waiters, _processing) = (_processing, waiters);
        // After the swap, a sequence that parks again while being advanced lands in the other
        // list, so it runs at most once per pass and the batch does not grow under the loop.
        var batch = _processing;
        for (int i = 0; i < batch.Count; i++)
        {
            var s = batch[i];
            if (s.IsDone) continue;
            // Deactivation ends a sequence for good instead of pausing it; reactivating the object
            // later does not bring it back.
            if (!OwnerAlive(s))
            {
                Finish(s);
                continue;
            }
            if (IsReady(s)) Advance(s);
            else waiters.Add(s);
        }
        batch.Clear();
    }

    private bool OwnerAlive(Sequence s) => !s.Owner.Destroyed && s.Owner.GameObject.ActiveInHierarchy;

    private bool IsReady(Sequence s)
    {
        long frame = _runtime.Time.FrameCount;
        switch (s.Waiting)
        {
            case WaitKind.NextFrame:
                // An awaited sequence has no frame check, so its waiter can resume in the same
                // pass if the awaited one finished earlier in it. Otherwise a sequence parked in
                // frame 10 is held until frame 11.
                return s.Awaited != null ? s.Awaited.IsDone : frame > s.ParkedFrame;
            case WaitKind.Seconds:
                // The frame check makes even a wait of 0 seconds last until a later frame.
                return frame > s.ParkedFrame && _runtime.Time.Time >= s.ResumeTime;
            case WaitKind.NextPhysicsStep:
                return _completedPhysicsSteps > s.ParkedStep;
            case WaitKind.Until:
                return frame > s.ParkedFrame && Test(s);
            default:
                // End-of-frame waits need no test, because being in the list that is drained is
                // enough.
                return true;
        }
    }

    /// <summary>
    /// A throwing condition is reported against the owner and ends the sequence, so after a false
    /// result callers must look at IsDone to tell "not yet" from "over".
    /// </summary>
    private bool Test(Sequence s)
    {
        try
        {
            return s.Condition!();
        }
        catch (Exception ex)
        {
            _runtime.Lifecycle.Fault(s.Owner, "A wait condition", ex);
            Finish(s);
            return false;
        }
    }

    private void Advance(Sequence s)
    {
        while (!s.IsDone)
        {
            var top = s.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                _runtime.Lifecycle.Fault(s.Owner, "A sequence", ex);
                Finish(s);
                return;
            }
            // Stop clears the iterator stack, so going on to the Pop below would throw on an empty
            // stack.
            if (s.IsDone) return; // stopped from inside its own step
            if (!more)
            {
                s.Frames.Pop();
                if (s.Frames.Count == 0)
                {
                    Finish(s);
                    return;
                }
                // The outer iterator continues in this same call, with no frame lost when a nested
                // one ends.
                continue;
            }
            if (Park(s, top.Current)) return;
        }
    }

    /// <summary>Files the sequence under its wait; false when it can go on at once.</summary>
    private bool Park(Sequence s, object? yielded)
    {
        long frame = _runtime.Time.FrameCount;
        // Cleared on every park, because a leftover Awaited would make a later one-frame wait
        // follow that old sequence instead of the frame count.
        s.Awaited = null;
        s.Condition = null;
        switch (yielded)
        {
            case null:
                return ParkFrame(s, frame);
            case Wait w:
                switch (w.Kind)
                {
                    case WaitKind.EndOfFrame:
                        s.Waiting = WaitKind.EndOfFrame;
                        _endOfFrameWaiters.Add(s);
                        return true;
                    case WaitKind.NextPhysicsStep:
                        s.Waiting = WaitKind.NextPhysicsStep;
                        s.ParkedStep = _completedPhysicsSteps;
                        _physicsWaiters.Add(s);
                        return true;
                    case WaitKind.Seconds:
                        s.Waiting = WaitKind.Seconds;
                        // Parked at time 2.0 with 0.5 seconds, it is due at 2.5; with frames at
                        // 2.4 and 2.6 it resumes at 2.6.
                        s.ResumeTime = _runtime.Time.Time + w.Seconds;
                        s.ParkedFrame = frame;
                        _frameWaiters.Add(s);
                        return true;
                    case WaitKind.Until:
                        s.Condition = w.Condition;
                        // A condition that already holds gives false, so the sequence continues
                        // without waiting; one that threw or stopped the sequence gives true,
                        // which ends Advance without filing it.
                        if (Test(s) || s.IsDone) return s.IsDone;
                        s.Waiting = WaitKind.Until;
                        s.ParkedFrame = frame;
                        _frameWaiters.Add(s);
                        return true;
                    default:
                        return ParkFrame(s, frame);
                }
            case IEnumerator nested:
                s.Frames.Push(nested);
                // Returning false makes Advance loop and run the nested iterator's first step
                // immediately.
                return false;
            case Sequence other:
                if (other.IsDone) return false;
                s.Awaited = other;
                s.Waiting = WaitKind.NextFrame;
                _frameWaiters.Add(s);
                return true;
            // A yielded value of any other type, such as a number, waits one frame like null.
            default:
                return ParkFrame(s, frame);
        }
    }

    private bool ParkFrame(Sequence s, long frame)
    {
        s.Waiting = WaitKind.NextFrame;
        s.ParkedFrame = frame;
        _frameWaiters.Add(s);
        return true;
    }
}
