/*
 * Compares where a gliding ball appears in late update with where its transform stands once the
 * frame is over. Glide builds the ball, runs 30 frames to get past the start and clears the
 * watcher, so the tests see just the frames they run themselves. With interpolation on, late
 * update gets a position between two steps, while code running after the frame reads the stepped
 * one.
 */
using System.Numerics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Physics;

/// <summary>Bodies drawn between their last two physics steps when frames (60 a second) and steps (50) do not line up.</summary>
public sealed class InterpolationTests
{
    /// <summary>Records where its object stands in each frame's late update, the moment the camera and the HUD see it.</summary>
    private sealed class LateWatcher : Component, ILateUpdate
    {
        public readonly List<float> Seen = new();

        public void LateUpdate() => Seen.Add(Transform.Position.X);
    }

    private static (HeadlessHost Host, PhysicsBody Body, LateWatcher Watcher) Glide(bool interpolate)
    {
        var root = Path.Combine(Path.GetTempPath(), "latchkey-physics-tests");
        var host = new HeadlessHost(new RuntimeOptions { ContentRoot = root, DataDirectory = root }, frameSeconds: 1f / 60f);
        var ball = host.Runtime.CreateObject("Ball");
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.Interpolate = interpolate;
        // At 3 m/s a step of 0.02 s covers 0.06 m and a frame of 1/60 s covers 0.05 m; the tests
        // below rest on these two lengths.
        body.Velocity = new Vector3(3, 0, 0);
        var watcher = ball.AddComponent<LateWatcher>();
        host.RunFrames(30);
        watcher.Seen.Clear();
        return (host, body, watcher);
    }

    [Fact]
    public void Without_interpolation_every_sixth_frame_repeats_the_one_before()
    {
        var (host, _, watcher) = Glide(interpolate: false);
        using var _ = host;
        host.RunFrames(31);
        // Sixty frames share fifty steps, so one frame in six has no step. 31 frames make 30
        // neighbouring pairs, and 30 / 6 = 5 of them repeat.
        Assert.Equal(5, watcher.Seen.Zip(watcher.Seen.Skip(1)).Count(pair => pair.First == pair.Second));
    }

    [Fact]
    public void An_interpolating_body_moves_every_frame_by_the_frame_s_share_of_its_speed_and_scripts_see_the_stepped_position()
    {
        var (host, body, watcher) = Glide(interpolate: true);
        using var _ = host;
        // Filled after RunFrame returns, unlike the watcher's list. The ball set out from x 0, so
        // each entry must be a whole multiple of 0.06.
        var stepped = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            host.RunFrame();
            stepped.Add(body.Transform.Position.X);
        }

        var moves = watcher.Seen.Zip(watcher.Seen.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(moves, move => Assert.Equal(3f / 60f, move, 0.002f));
        // Between frames, what the game reads and what the physics starts from is the step's own position.
        Assert.All(stepped, x => Assert.Equal(0, (x / 0.06f) - MathF.Round(x / 0.06f), 0.01f));
    }

    [Fact]
    public void A_script_that_moves_an_interpolating_body_puts_it_exactly_there()
    {
        var (host, body, watcher) = Glide(interpolate: true);
        using var _ = host;
        body.Velocity = Vector3.Zero;
        // Three frames last 0.05 s, at least two steps, so the last two stepped positions are the
        // same before the script moves the ball.
        host.RunFrames(3);
        body.Transform.Position = new Vector3(-20, 0, 0);
        host.RunFrame();
        // Compared without tolerance: a blend from the old position to the new one would show the
        // ball somewhere in between.
        Assert.Equal(-20, watcher.Seen[^1]);
        host.RunFrames(3);
        Assert.Equal(-20, watcher.Seen[^1], 0.001f);
        Assert.Equal(-20, body.Transform.Position.X, 0.001f);
    }
}
