/*
 * Pins the order of the moments in a frame, the number of physics steps it takes and which
 * components get called. Probes, sequences and the renderer all write to the one Journal, so their
 * order can be compared across them. TakeJournal empties it, so each comparison covers just what
 * happened since the last one. Tests that need another frame length set Host.FrameSeconds before
 * running.
 */
using System.Collections;
using Latchkey.Engine.Sequences;

namespace Latchkey.Engine.Tests.Core;

public sealed class FrameOrderTests : EngineTest
{
    // 0.05 s frames with 0.02 s steps: 2 steps in the first frame (0.01 left over), 3 in the second.
    public FrameOrderTests() : base(frameSeconds: 0.05f) { }

    private sealed class JournalRenderer(List<string> journal) : IFrameRenderer
    {
        public void Draw(Latchkey.Engine.Rendering.PreparedFrame frame) => journal.Add("Draw");
    }

    /// <summary>
    /// Waits before it notes, so a line appears only once the wait is over. The same wait object is
    /// yielded every round.
    /// </summary>
    private static IEnumerator Repeat(Probe p, object wait, string what)
    {
        while (true)
        {
            yield return wait;
            p.Note(what);
        }
    }

    [Fact]
    public void One_frame_runs_its_moments_in_order()
    {
        Runtime.Renderer = new JournalRenderer(Journal);
        var probe = AddProbe("P");
        // Started from Start, the sequences are in time for the first frame's physics steps and
        // its end. Wait.Frame skips to the next frame, so "NextFrame" is missing from the first
        // list.
        probe.OnStart = p =>
        {
            p.StartSequence(Repeat(p, Wait.PhysicsStep, "AfterStep"));
            p.StartSequence(Repeat(p, Wait.Frame, "NextFrame"));
            p.StartSequence(Repeat(p, Wait.EndOfFrame, "EndOfFrame"));
        };
        Assert.Equal(new[] { "P:Awake", "P:OnEnable" }, TakeJournal()); // creation runs at once

        Host.RunFrame();
        Assert.Equal(new[]
        {
            "P:Start",
            "P:FixedUpdate", "P:AfterStep",
            "P:FixedUpdate", "P:AfterStep",
            "P:Update", "P:LateUpdate", "Draw", "P:EndOfFrame",
        }, TakeJournal());

        // Asked for between frames, the destroy still lets the probe live through a full frame,
        // with OnDisable and OnDestroy after everything else. The 0.01 s left over plus 0.05 s
        // makes three steps.
        Runtime.Destroy(probe.GameObject);
        Host.RunFrame();
        Assert.Equal(new[]
        {
            "P:FixedUpdate", "P:AfterStep",
            "P:FixedUpdate", "P:AfterStep",
            "P:FixedUpdate", "P:AfterStep",
            "P:Update", "P:NextFrame", "P:LateUpdate", "Draw", "P:EndOfFrame",
            "P:OnDisable", "P:OnDestroy",
        }, TakeJournal());
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_even_after_reactivation()
    {
        var probe = AddProbe("P");
        Host.RunFrame();
        probe.GameObject.SetActive(false);
        Host.RunFrame();
        probe.GameObject.SetActive(true);
        // Each switch calls its hook at once, without a frame, which gives the extra OnDisable and
        // OnEnable pair below.
        probe.Enabled = false;
        probe.Enabled = true;
        Host.RunFrame();

        // Physics lines are left out because their number differs from frame to frame.
        var lines = TakeJournal().Where(l => !l.EndsWith("FixedUpdate")).ToArray();
        Assert.Equal(new[]
        {
            "P:Awake", "P:OnEnable", "P:Start", "P:Update", "P:LateUpdate",
            "P:OnDisable",
            "P:OnEnable", "P:OnDisable", "P:OnEnable", "P:Update", "P:LateUpdate",
        }, lines);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_before_its_first_update_in_the_next_frame()
    {
        Probe? late = null;
        AddProbe("Spawner").OnUpdate = p =>
        {
            // The null check keeps the spawner from adding another probe in later frames.
            if (late == null) late = AddProbe("Late");
        };
        Host.RunFrame();
        Assert.NotNull(late);
        Assert.Equal(0, late!.Updates);
        Host.RunFrame();
        Assert.Equal(1, late.Updates);
        var own = Journal.Where(l => l.StartsWith("Late:")).ToList();
        Assert.True(own.IndexOf("Late:Start") < own.IndexOf("Late:Update"));
        Assert.Single(own, "Late:Start");
    }

    /// <summary>
    /// Steps are elapsed time over 0.02 s: ten frames of 0.05 s make 0.5 s, or 25 steps. A 0.01 s
    /// frame is too short for one, and a 1 s frame would need 50 but gets 5.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 10, 25)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.01f, 1, 0)]
    [InlineData(0.02f, 7, 7)]
    [InlineData(1f, 1, 5)] // capped
    public void Physics_steps_follow_the_elapsed_time(float frameSeconds, int frames, int expectedSteps)
    {
        Host.FrameSeconds = frameSeconds;
        AddProbe("P");
        Host.RunFrames(frames);
        Assert.Equal(expectedSteps, Journal.Count(l => l == "P:FixedUpdate"));
    }

    [Fact]
    public void A_stall_past_the_cap_drops_its_backlog()
    {
        AddProbe("P");
        Host.FrameSeconds = 0.5f;
        Host.RunFrame();
        Host.FrameSeconds = 0.02f;
        Host.RunFrame();
        // The 0.5 s frame asks for 25 steps and gets 5, then the 0.02 s frame adds 1. Had the
        // backlog been kept, the second frame would have run 5 again, making 10.
        Assert.Equal(6, Journal.Count(l => l == "P:FixedUpdate"));
    }

    /// <summary>
    /// Implements only IUpdate, so it must appear on the update list and on neither of the others.
    /// </summary>
    private sealed class UpdateOnly : Component, IUpdate
    {
        public void Update() { }
    }

    private sealed class NoHooks : Component;

    [Fact]
    public void Only_components_with_a_hook_are_on_its_list_and_only_while_active_and_enabled()
    {
        var o = Runtime.CreateObject("O");
        var updater = o.AddComponent<UpdateOnly>();
        o.AddComponent<NoHooks>();
        Host.RunFrame();
        var lifecycle = Runtime.Lifecycle;
        Assert.Equal((1, 0, 0), (lifecycle.Updates.Count, lifecycle.FixedUpdates.Count, lifecycle.LateUpdates.Count));

        updater.Enabled = false;
        Host.RunFrame();
        Assert.Equal(0, lifecycle.Updates.Count);

        updater.Enabled = true;
        o.SetActive(false);
        Host.RunFrame();
        Assert.Equal(0, lifecycle.Updates.Count);

        var child = AddProbe("Child", o);
        Host.RunFrame();
        Assert.DoesNotContain("Child:Awake", Journal); // nothing runs under an inactive parent
        o.SetActive(true);
        Host.RunFrame();
        // The updater, which was enabled again while its object was inactive, and the child's
        // probe.
        Assert.Equal(2, lifecycle.Updates.Count);
        Assert.Equal(1, child.Updates);
    }
}
