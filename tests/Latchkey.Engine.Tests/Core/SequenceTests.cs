/*
 * Checks when sequences, iterators started on a component, resume and when they end. A test adds a
 * probe, starts an iterator that writes notes to the shared journal, runs a known number of frames
 * and compares the journal's lines or counts with what those frames should give. The iterator runs
 * to its first yield inside StartSequence, so tick counts here stand at one before a frame has
 * run.
 */
using System.Collections;
using Latchkey.Engine.Sequences;

namespace Latchkey.Engine.Tests.Core;

public sealed class SequenceTests : EngineTest
{
    // 0.1 s frames: every frame runs 5 physics steps.
    public SequenceTests() : base(frameSeconds: 0.1f) { }

    private long Frame => Runtime.Time.FrameCount;

    /// <summary>Yields the wait once, noting the frame before and after.</summary>
    private IEnumerator Once(Probe p, object? wait, string tag)
    {
        p.Note($"{tag}@{Frame}");
        yield return wait;
        p.Note($"{tag}-resumed@{Frame}");
    }

    [Theory]
    [InlineData("null", 2)]
    [InlineData("frame", 2)]
    [InlineData("seconds 0", 2)]
    [InlineData("seconds 0.25", 4)] // started at 0.1 s, due at 0.35 s: the frame ending at 0.4 s
    [InlineData("end of frame", 1)]
    [InlineData("physics step", 2)] // the first step of the next frame
    public void Each_wait_resumes_in_its_frame(string kind, long resumeFrame)
    {
        // The rows carry strings because an attribute argument must be a constant, which a wait
        // object is not.
        object? wait = kind switch
        {
            "null" => null,
            "frame" => Wait.Frame,
            "seconds 0" => Wait.ForSeconds(0),
            "seconds 0.25" => Wait.ForSeconds(0.25f),
            "end of frame" => Wait.EndOfFrame,
            "physics step" => Wait.PhysicsStep,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        var probe = AddProbe("P");
        probe.OnUpdate = p =>
        {
            if (Frame == 1) p.StartSequence(Once(p, wait, "S"));
        };

        Host.RunFrames(5);

        Assert.Equal(new[] { "P:S@1", $"P:S-resumed@{resumeFrame}" }, Notes());
    }

    [Fact]
    public void A_physics_step_wait_resumes_after_the_step_and_before_the_updates_and_waits_through_frames_without_steps()
    {
        // Replaces the constructor's 0.1 s so that a frame can pass without a step: steps are 0.02
        // s apart (0.1 s / 5), so it takes two of these frames to reach one.
        Host.FrameSeconds = 0.01f;
        var probe = AddProbe("P");
        Host.RunFrame(); // no step yet: 0.01 s elapsed
        probe.StartSequence(Once(probe, Wait.PhysicsStep, "S"));
        Journal.Clear();

        Host.RunFrame(); // 0.02 s: the first step
        Assert.Equal(new[] { "P:FixedUpdate", "P:S-resumed@2", "P:Update", "P:LateUpdate" }, TakeJournal());
    }

    [Fact]
    public void A_condition_is_tested_at_once_then_once_per_frame()
    {
        var probe = AddProbe("P");
        int tests = 0;
        bool open = false;
        // Starting tests the condition once, before a frame has run. Three frames with it closed
        // bring the count to 4; the frame after it opens makes 5 and ends the sequence.
        var sequence = probe.StartSequence(Once(probe, Wait.Until(() => { tests++; return open; }), "S"));
        Assert.Equal(1, tests);

        Host.RunFrames(3);
        Assert.Equal(4, tests);
        open = true;
        Host.RunFrame();
        Assert.Equal(5, tests);
        Assert.True(sequence.IsDone);
        Host.RunFrame();
        Assert.Equal(5, tests);

        int calls = 0;
        var atOnce = probe.StartSequence(Once(probe, Wait.Until(() => ++calls > 0), "T"));
        Assert.True(atOnce.IsDone); // true at once: no frame is waited
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Needs one resume more than its last note to end: with count 3, a3 is noted in frame 2 and
    /// the sequence ends in frame 3.
    /// </summary>
    private static IEnumerator Steps(Probe p, string name, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            p.Note($"{name}{i}");
            yield return null;
        }
    }

    private static IEnumerator Outer(Probe p, Sequence other)
    {
        // A yielded iterator runs nested: its first part runs at once, and when it ends the outer
        // body goes on in that frame. A yielded Sequence already runs by itself and is just waited
        // for.
        yield return Steps(p, "inner", 2);
        p.Note("after-inner");
        yield return other;
        p.Note("after-other");
    }

    [Fact]
    public void Sequences_interleave_frame_by_frame_and_can_wait_for_each_other()
    {
        var probe = AddProbe("P");
        probe.StartSequence(Steps(probe, "a", 3));
        var b = probe.StartSequence(Steps(probe, "b", 4));
        probe.StartSequence(Outer(probe, b));
        Host.RunFrames(6);

        // The starts write the first row before a frame runs; frames 1 to 3 write the next three.
        // b4 is noted in frame 3 but b ends in frame 4, so after-other comes behind it.
        Assert.Equal(new[]
        {
            "P:a1", "P:b1", "P:inner1",
            "P:a2", "P:b2", "P:inner2",
            "P:a3", "P:b3", "P:after-inner",
            "P:b4",
            "P:after-other",
        }, Notes());
    }

    private static IEnumerator Forever(Probe p, string name)
    {
        while (true)
        {
            p.Note(name);
            yield return null;
        }
    }

    private int Count(string line) => Journal.Count(l => l == line);

    [Fact]
    public void Stop_ends_one_sequence_and_stop_all_ends_every_one_of_the_component()
    {
        var probe = AddProbe("P");
        var other = AddProbe("Q");
        var a = probe.StartSequence(Forever(probe, "a"));
        var b = probe.StartSequence(Forever(probe, "b"));
        var c = probe.StartSequence(Forever(probe, "c"));
        var q = other.StartSequence(Forever(other, "q"));
        Host.RunFrame();

        probe.StopSequence(a);
        Host.RunFrames(2);
        Assert.True(a.IsDone);
        Assert.Equal((2, 4), (Count("P:a"), Count("P:b")));

        probe.StopAllSequences();
        Host.RunFrames(2);
        Assert.True(b.IsDone && c.IsDone);
        Assert.Equal((4, 4), (Count("P:b"), Count("P:c")));
        Assert.False(q.IsDone);
        // q belongs to another component and outlives both stops: 1 note from the start plus 1 + 2
        // + 2 frames.
        Assert.Equal(6, Count("Q:q"));
    }

    [Fact]
    public void A_sequence_can_stop_itself()
    {
        var probe = AddProbe("P");
        Sequence? self = null;
        IEnumerator Quitter()
        {
            // This yield lets StartSequence return, so self is set before the body reads it.
            // Stopping does not cut the body short: an iterator runs on to its next yield, and the
            // code behind that is what must not run.
            yield return null;
            probe.StopSequence(self);
            probe.Note("after-stop");
            yield return null;
            probe.Note("never");
        }
        self = probe.StartSequence(Quitter());
        Host.RunFrames(3);
        Assert.True(self.IsDone);
        Assert.Equal(0, Count("P:never"));
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    public void A_sequence_ends_when_its_object_goes_away_or_inactive(string how)
    {
        var parent = Runtime.CreateObject("Parent");
        var probe = AddProbe("P", parent);
        var s = probe.StartSequence(Forever(probe, "tick"));
        Host.RunFrame();

        switch (how)
        {
            case "destroy object": Runtime.Destroy(probe.GameObject); break;
            case "destroy component": Runtime.Destroy(probe); break;
            case "deactivate": probe.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
        }
        Host.RunFrames(2);
        // Switching the objects back on must not revive the sequence; if it did, the last two
        // frames would add ticks.
        parent.SetActive(true);
        probe.GameObject.SetActive(true);
        Host.RunFrames(2);

        Assert.True(s.IsDone);
        // Two ticks come from the start and frame 1. Deactivating ends the sequence at once, while
        // a destroy lets it tick in frame 2 as well.
        int expected = how.StartsWith("destroy") ? 3 : 2; // a destroy applies at the end of its frame
        Assert.Equal(expected, Count("P:tick"));
    }

    [Fact]
    public void A_sequence_keeps_running_while_its_component_is_switched_off()
    {
        var probe = AddProbe("P");
        probe.StartSequence(Forever(probe, "tick"));
        probe.Enabled = false;
        Host.RunFrames(2);
        Assert.Equal(3, Count("P:tick"));
    }

    /// <summary>
    /// Kept out of line so that no local of the test method still refers to the probe when the
    /// collector runs.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference DestroyedOwnerOfASequence()
    {
        var probe = AddProbe("Shortlived");
        probe.StartSequence(Forever(probe, "tick"));
        Runtime.Destroy(probe.GameObject);
        return new WeakReference(probe);
    }

    [Fact]
    public void A_destroyed_owner_is_not_kept_alive_by_its_sequences()
    {
        var owner = DestroyedOwnerOfASequence();
        Host.RunFrames(2);
        Journal.Clear();
        GC.Collect();
        // Finalizers run between the two collections, so the second can reclaim what was waiting
        // for them.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(owner.IsAlive);
    }
}
