/*
 * Checks how raw touch events turn into per-frame phases, positions and deltas. One test drives a
 * whole host from a script; the other feeds a TouchTracker by hand and copies its state into an
 * InputState, calling Report before BeginFrame. Both compare the text from Describe, so the order
 * of the fingers counts too.
 */
using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Engine.Tests.Input;

public class TouchTests
{
    private static string Describe(InputState input) =>
        string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}d{t.DeltaPosition.X},{t.DeltaPosition.Y}"));

    [Fact]
    public void Phases_follow_a_finger_across_frames()
    {
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        // Finger 0's second move goes to where it already is, so frame 4 shows it Stationary,
        // while finger 1 moves and ends in that frame and its Ended entry keeps the delta of 10.
        script.OnFrame(1, InputEvent.TouchBegin(0, new Vector2(100, 600)))
            .OnFrame(2, InputEvent.TouchMove(0, new Vector2(120, 590)))
            .OnFrame(3, InputEvent.TouchBegin(1, new Vector2(700, 300)))
            .OnFrame(4, InputEvent.TouchMove(0, new Vector2(120, 590)))
            .OnFrame(4, InputEvent.TouchMove(1, new Vector2(710, 300)))
            .OnFrame(4, InputEvent.TouchEnd(1))
            .OnFrame(5, InputEvent.TouchEnd(0));

        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            host.RunFrame();
            seen.Add(Describe(host.Runtime.Input));
        }

        Assert.Equal(new[]
        {
            "0:Began@100,600d0,0",
            "0:Moved@120,590d20,-10",
            "0:Stationary@120,590d0,0 1:Began@700,300d0,0",
            "0:Stationary@120,590d0,0 1:Ended@710,300d10,0",
            "0:Ended@120,590d0,0",
            "",
        }, seen);
        Assert.Equal(0, host.Runtime.Input.TouchCount);
    }

    [Fact]
    public void A_tap_within_one_frame_begins_then_ends_in_the_next()
    {
        var fingers = new TouchTracker();
        var input = new InputState();

        fingers.Begin(3, new Vector2(5, 5));
        fingers.End(3);
        fingers.Report(input);
        input.BeginFrame();
        Assert.Equal("3:Began@5,5d0,0", Describe(input));

        // No new event came in; the End held back by the first report shows up now.
        fingers.Report(input);
        input.BeginFrame();
        Assert.Equal("3:Ended@5,5d0,0", Describe(input));

        // Finger 3 is gone by now, so a late move and end must not bring it back.
        fingers.Move(3, Vector2.Zero);
        fingers.End(3);
        fingers.Report(input);
        input.BeginFrame();
        Assert.Equal("", Describe(input));
    }
}
