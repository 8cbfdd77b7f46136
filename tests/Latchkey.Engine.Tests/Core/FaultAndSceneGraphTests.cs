/*
 * Checks that a fault in a hook or sequence stays with the component that raised it, and how
 * objects are found and destroyed. The tests build small trees of probes, run whole frames through
 * Host, then read the update counts, the journal and Runtime.Log. Destruction is asked for first
 * and carried out at the end of a frame, so what a test sees depends on whether a frame has run
 * since the request.
 */
using System.Collections;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Engine.Tests.Core;

public sealed class FaultAndSceneGraphTests : EngineTest
{
    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_throwing_hook_is_logged_with_the_path_and_only_its_component_is_switched_off(string hook)
    {
        // As long as one physics step, so that FixedUpdate, like the other hooks, is reached
        // within the three frames.
        Host.FrameSeconds = 0.02f;
        var room = Runtime.CreateObject("Room");
        var before = AddProbe("Before", room);
        // The healthy twin sits on the same object and also writes lines starting with "Bad:", so
        // the faulty probe needs a journal of its own for its calls to be counted.
        var badJournal = new List<string>();
        var bad = new Probe { Journal = badJournal, ThrowIn = hook };
        var badObject = Runtime.CreateObject("Bad", room);
        var healthyTwin = AddProbe(badObject);
        // In the Awake and OnEnable cases the throw happens during this call, so the engine has to
        // catch it here for the test to go on.
        badObject.AddComponent(bad);
        var after = AddProbe("After", room);

        Host.RunFrames(3);

        var error = Assert.Single(Runtime.Log.Recent, e => e.Level == LogLevel.Error);
        Assert.Contains("/Room/Bad", error.Message);
        Assert.Contains(hook, error.Message);
        Assert.False(bad.Enabled);
        Assert.Equal(1, badJournal.Count(l => l == $"Bad:{hook}")); // switched off: never called again
        Assert.True(healthyTwin.Enabled);
        Assert.Equal((3, 3, 3), (before.Updates, healthyTwin.Updates, after.Updates));
    }

    [Fact]
    public void A_throwing_sequence_ends_and_the_others_go_on()
    {
        var probe = AddProbe("P");
        IEnumerator Faulty()
        {
            // Yielding first puts the throw on a later resume rather than on the sequence's first
            // step.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var faulty = probe.StartSequence(Faulty());
        var other = AddProbe("Q");
        var healthy = other.StartSequence(Endless());
        Host.RunFrames(3);

        Assert.True(faulty.IsDone);
        Assert.False(healthy.IsDone);
        Assert.True(Runtime.Log.Contains("/P"));
        Assert.True(Runtime.Log.Contains("boom"));
    }

    [Fact]
    public void A_component_switched_off_by_a_fault_stops_its_sequences_and_whoever_waits_on_them_goes_on()
    {
        var bad = AddProbe("Bad");
        var running = bad.StartSequence(Endless());
        var waiter = AddProbe("Waiter");
        bool waited = false;
        // The awaited sequence is endless, so the flag can be set only if the fault on Bad ends
        // that sequence.
        IEnumerator WaitFor()
        {
            yield return running;
            waited = true;
        }
        waiter.StartSequence(WaitFor());
        Host.RunFrames(2);
        Assert.False(waited);

        bad.ThrowIn = "Update";
        // Two frames leave room for both the fault and the waiter's resumption after it.
        Host.RunFrames(2);

        Assert.False(bad.Enabled);
        Assert.True(running.IsDone);
        Assert.True(waited);
    }

    private static IEnumerator Endless()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// The one valid key is created last, behind three decoys: one under an inactive parent, one
    /// inactive itself and one destroyed. A search that takes the first name match would return a
    /// decoy.
    /// </summary>
    [Fact]
    public void Find_skips_inactive_and_destroyed_objects()
    {
        var hall = Runtime.CreateObject("Hall");
        var closed = Runtime.CreateObject("Closed", hall);
        Runtime.CreateObject("Key", closed).Tag = "Item";
        closed.SetActive(false);
        var hidden = Runtime.CreateObject("Key");
        hidden.SetActive(false);
        var gone = Runtime.CreateObject("Key");
        gone.Tag = "Item";
        // No frame runs before the lookups, so this object is only waiting for destruction, and
        // Find must skip it already.
        Runtime.Destroy(gone);
        var leaving = Runtime.CreateObject("Leaving");
        // Inner is never destroyed by name. It has to be skipped because its parent is on the way
        // out.
        Runtime.CreateObject("Inner", leaving);
        Runtime.Destroy(leaving);
        var open = Runtime.CreateObject("Open", hall);
        var key = Runtime.CreateObject("Key", open);
        key.Tag = "Item";

        Assert.Same(key, Runtime.Find("Key"));
        Assert.Same(key, Runtime.FindWithTag("Item"));
        Assert.Equal(new[] { key }, Runtime.FindAllWithTag("Item"));
        Assert.Same(key, Runtime.Find("/Hall/Open/Key"));
        Assert.Null(Runtime.Find("/Hall/Closed/Key"));
        Assert.Null(Runtime.Find("Closed"));
        Assert.Null(Runtime.Find("Inner"));
        Assert.Null(Runtime.Find("/Leaving/Inner"));
        Assert.NotNull(hall.FindChild("Closed/Key")); // a parent still reaches its inactive children
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var doomed = Runtime.CreateObject("Doomed");
        var doomedProbe = AddProbe(doomed);
        var child = AddProbe("Child", doomed);
        var killer = AddProbe("Killer");
        bool seenAliveAfterDestroy = false;
        killer.OnUpdate = p =>
        {
            // The first frame has count 1. Without this guard the destroy would be asked for again
            // in the second frame.
            if (Runtime.Time.FrameCount != 1) return;
            Runtime.Destroy(doomed);
            seenAliveAfterDestroy = !doomed.IsDestroyed && doomed.GetComponent<Probe>() != null;
        };

        Host.RunFrame();

        Assert.True(seenAliveAfterDestroy);
        Assert.True(doomed.IsDestroyed && child.GameObject.IsDestroyed);
        Assert.DoesNotContain(doomed, Runtime.Scenes.ActiveScene.RootObjects);
        var frame = TakeJournal();
        // Destroy was called during Update, yet the doomed probe still gets its LateUpdate in that
        // frame before OnDestroy.
        Assert.True(Array.IndexOf(frame, "Doomed:LateUpdate") < Array.IndexOf(frame, "Doomed:OnDestroy"));
        Assert.Contains("Child:OnDestroy", frame);

        Host.RunFrame();
        Assert.Equal((1, 1), (doomedProbe.Updates, child.Updates));
    }

    /// <summary>
    /// Asks for two more destroys from inside its own destroy hook. Either field may be left null,
    /// so Runtime.Destroy has to accept null.
    /// </summary>
    private sealed class TakesAlong : Component
    {
        public Component? Other;
        public SceneObject? OtherObject;

        protected internal override void OnDestroy()
        {
            Runtime.Destroy(Other);
            Runtime.Destroy(OtherObject);
        }
    }

    [Fact]
    public void Destroys_asked_for_by_destroy_hooks_apply_in_the_same_frame()
    {
        var companion = AddProbe("Companion");
        var bystander = AddProbe("Bystander");
        var chain = Runtime.CreateObject("Chain").AddComponent<TakesAlong>();
        chain.Other = companion;
        chain.OtherObject = bystander.GameObject;
        var first = Runtime.CreateObject("First").AddComponent<TakesAlong>();
        first.OtherObject = chain.GameObject;
        Host.RunFrame();

        // Only the component is destroyed here, not its object. Its hook takes the Chain object,
        // whose hook then takes the companion and the bystander, so the end of the frame must keep
        // going until no new requests come in.
        Runtime.Destroy(first);
        Host.RunFrame();

        Assert.True(chain.IsDestroyed);
        Assert.True(companion.IsDestroyed);
        Assert.True(bystander.IsDestroyed);
        Host.RunFrame();
        // One update before the destroy and one in the frame that carried it out. The third frame
        // adds none.
        Assert.Equal((2, 2), (companion.Updates, bystander.Updates));
    }
}
