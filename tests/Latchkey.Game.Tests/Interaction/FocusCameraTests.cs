/*
 * Drives focus glides on the fixture level and checks the head's pose, the frozen player and the
 * save record after measured stretches of simulated time. Each test makes a target whose own
 * focusCamEffect holds a viewpoint and calls the move on that target, then reads the outcome from
 * world.FocusCamera, the instance on the manager's object that does the moving. A glide ends
 * between 0.6 and 0.7 seconds, so most waits stop just short of that and then just past it.
 */
using System.Numerics;
using Latchkey.Engine.Navigation;

namespace Latchkey.Game.Tests.Interaction;

/// <summary>The focus camera's glides: timing, pause, retargeting, the frozen player, the agent and its save record.</summary>
public sealed class FocusCameraTests
{
    /// <summary>
    /// Must match the head's starting height in InteractionWorld with the player at the origin,
    /// because the recorded old pose and the end of the way back are compared with it.
    /// </summary>
    private static readonly Vector3 Rest = new(0, 1.6f, 0);
    private static readonly Vector3 ViewA = new(0, 1.2f, 2);
    private static readonly Vector3 ViewB = new(3, 1.0f, 1);

    /// <summary>A focus target with its own forwarding instance holding a viewpoint.</summary>
    private static focusCamEffect Target(InteractionWorld world, string name, Vector3 view)
    {
        var target = world.Runtime.CreateObject(name);
        // Unlike the manager's instance, this one keeps b_Child at its default, and calls made on
        // it act on the manager's camera.
        var own = target.AddComponent<focusCamEffect>();
        // The yaw and pitch differ from the head's starting rotation, so a glide that moved the
        // head without turning it would fail the rotation check.
        own.targetFocusCamera = world.Viewpoint(name + "View", view, Quaternion.CreateFromYawPitchRoll(0.5f, 0.3f, 0));
        return own;
    }

    /// <summary>
    /// Accepts an error under a millimetre. The comparison is also false for NaN, so a broken
    /// position fails here too.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    [Fact]
    public void A_forwarded_glide_moves_the_managers_head_and_lasts_two_thirds_of_a_second()
    {
        using var world = new InteractionWorld();
        var painting = Target(world, "Painting", ViewA);
        painting.MoveCameraToFocusPosition(painting.targetFocusCamera, false);

        Assert.True(world.Manager.b_focusModeIsActivated);
        // State 1 is the way to the viewpoint; the way back sets 2.
        Assert.Equal(1, world.FocusCamera.movementState);
        Assert.Same(painting.targetFocusCamera, world.FocusCamera.targetFocusCamera);
        // The call was made on the painting's instance, so this shows that the painting itself was
        // not moved in place of the head.
        Assert.Equal(Vector3.Zero, painting.Transform.Position);
        world.RunSeconds(0.6f);
        Assert.False(world.FocusCamera.b_MovementEnded);
        world.RunSeconds(0.1f);
        Assert.True(world.FocusCamera.b_MovementEnded);
        AssertNear(ViewA, world.Head.Transform.Position);
        // The dot product is the cosine of half the angle between the two rotations, so 0.9999
        // allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(painting.targetFocusCamera!.Transform.Rotation, world.Head.Transform.Rotation) > 0.9999f);
        // The pose to return to is recorded before the head moves, hence the exact comparison.
        Assert.Equal(Rest, world.FocusCamera.oldPosition);
    }

    [Fact]
    public void The_glide_freezes_the_player_and_the_agent_and_the_way_back_releases_them()
    {
        using var world = new InteractionWorld();
        var pursuer = world.Runtime.CreateObject("NavMechAgentActivate");
        var agent = pursuer.AddComponent<NavigationAgent>();
        // The manager reaches the agent through this component, so both links have to be set for
        // IsStopped to change.
        world.Manager.Orvoagent = pursuer.AddComponent<NavMechAgentActivate>();
        world.Manager.Orvoagent.Aiwithagentnavmech = agent;
        var painting = Target(world, "Painting", ViewA);

        painting.MoveCameraToFocusPosition(painting.targetFocusCamera, false);
        // No frame has run since the call, so the freeze has to happen inside it and not on the
        // next update.
        Assert.True(world.Body.IsKinematic);
        Assert.True(world.Capsule.IsTrigger);
        Assert.False(world.Manager.b_AllowCharacterMovment);
        Assert.True(agent.IsStopped);

        world.RunSeconds(1);
        painting.MoveCameraToDefaultPosition();
        Assert.Equal(2, world.FocusCamera.movementState);
        // Half a second is short of the glide's length, so focus mode is still on; the next wait
        // brings the total to 0.8 and past the end.
        world.RunSeconds(0.5f);
        Assert.True(world.Manager.b_focusModeIsActivated);
        world.RunSeconds(0.3f);
        Assert.False(world.Manager.b_focusModeIsActivated);
        Assert.False(world.Body.IsKinematic);
        Assert.False(world.Capsule.IsTrigger);
        Assert.True(world.Manager.b_AllowCharacterMovment);
        Assert.False(agent.IsStopped);
        AssertNear(Rest, world.Head.Transform.Position);
    }

    [Fact]
    public void With_a_puzzle_still_current_the_way_back_keeps_the_player_frozen()
    {
        using var world = new InteractionWorld();
        var painting = Target(world, "Painting", ViewA);
        // The release at the end of the way back depends on currentPuzzle being null, so it stays
        // set for the whole test.
        world.Manager.currentPuzzle = painting.GameObject.AddComponent<conditionsToAccessThePuzzle>();
        painting.MoveCameraToFocusPosition(painting.targetFocusCamera, false);
        world.RunSeconds(1);
        painting.MoveCameraToDefaultPosition();
        world.RunSeconds(1);

        // Focus mode ends as usual; only the player's release is held back.
        Assert.False(world.Manager.b_focusModeIsActivated);
        Assert.True(world.Body.IsKinematic);
        Assert.False(world.Manager.b_AllowCharacterMovment);
    }

    [Fact]
    public void A_pause_freezes_the_view_and_the_glide_resumes_from_where_it_stood()
    {
        using var world = new InteractionWorld();
        var painting = Target(world, "Painting", ViewA);
        painting.MoveCameraToFocusPosition(painting.targetFocusCamera, false);
        world.RunSeconds(0.3f);
        world.Manager.onlyPauseGame();
        var frozen = world.Head.Transform.Position;
        // Longer than a whole glide, so a timer that ran on during the pause would have finished
        // by now.
        world.RunSeconds(2);
        Assert.Equal(frozen, world.Head.Transform.Position);
        Assert.False(world.FocusCamera.b_MovementEnded);

        world.Manager.onlyUnPauseGame();
        // Unpaused time is now 0.6 seconds in total, still short of the end; the last wait makes
        // it 0.7.
        world.RunSeconds(0.3f);
        Assert.False(world.FocusCamera.b_MovementEnded);
        world.RunSeconds(0.1f);
        Assert.True(world.FocusCamera.b_MovementEnded);
    }

    [Fact]
    public void A_second_focus_change_in_a_row_abandons_the_first_glide_and_ends_at_the_new_viewpoint()
    {
        using var world = new InteractionWorld();
        var painting = Target(world, "Painting", ViewA);
        var clock = Target(world, "Clock", ViewB);
        painting.MoveCameraToFocusPosition(painting.targetFocusCamera, false);
        world.RunSeconds(0.3f);
        clock.MoveCameraToFocusPosition(clock.targetFocusCamera, false);
        Assert.Same(clock.targetFocusCamera, world.FocusCamera.targetFocusCamera);
        // Counted from the second call. Had the first glide's 0.3 seconds been kept, the movement
        // would already be over at 0.9.
        world.RunSeconds(0.6f);
        Assert.False(world.FocusCamera.b_MovementEnded);
        world.RunSeconds(0.1f);

        Assert.True(world.FocusCamera.b_MovementEnded);
        AssertNear(ViewB, world.Head.Transform.Position);
        // The record's first field is the viewpoint's object name, which Target builds from the
        // target's name.
        Assert.Equal("Clock" + "View", world.FocusCamera.saveFocusModeInformations().Split(',')[0]);
    }

    [Fact]
    public void A_glide_back_started_mid_glide_jumps_near_the_viewpoint_then_returns_to_rest()
    {
        using var world = new InteractionWorld();
        var painting = Target(world, "Painting", ViewA);
        painting.MoveCameraToFocusPosition(painting.targetFocusCamera, false);
        world.RunSeconds(0.2f);
        painting.MoveCameraToDefaultPosition();
        // Checked before another frame runs: only 0.2 of some 0.67 seconds had passed, yet the
        // call itself puts the head within 0.1 of the viewpoint.
        Assert.True(Vector3.Distance(ViewA, world.Head.Transform.Position) < 0.1f);
        world.RunSeconds(0.7f);
        AssertNear(Rest, world.Head.Transform.Position);
        Assert.True(world.FocusCamera.b_MovementEnded);
    }

    [Fact]
    public void The_icons_come_back_once_per_glide_a_tenth_of_a_second_after_half_way()
    {
        using var world = new InteractionWorld();
        var painting = Target(world, "Painting", ViewA);
        painting.MoveCameraToFocusPosition(painting.targetFocusCamera, false);
        Assert.False(world.Hud.iconAvailable);
        // Half way is at 0.333 seconds and the icons return at about 0.433. This wait ends at
        // 0.383, the next at 0.533.
        world.RunSeconds(1 / 3f + 0.05f);
        Assert.False(world.Hud.iconAvailable);
        world.RunSeconds(0.15f);
        Assert.True(world.Hud.iconAvailable);
        Assert.False(world.Hud.interactiveIconAvailable);
    }

    [Fact]
    public void Saving_while_never_focused_writes_null_and_seven_zeros_and_a_focus_record_round_trips()
    {
        using var world = new InteractionWorld();
        Assert.Equal("null,0,0,0,0,0,0,0", world.FocusCamera.saveFocusModeInformations());

        var painting = Target(world, "Painting", ViewA);
        // Gives the old rotation a Y part of about 0.125, so the comparison after loading is not
        // one of zero with zero.
        world.Head.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.25f, 0, 0);
        painting.MoveCameraToFocusPosition(painting.targetFocusCamera, false);
        var record = world.FocusCamera.saveFocusModeInformations().Split(',');
        // Wiped so that the rest position found below can only have come from the record.
        world.FocusCamera.oldPosition = Vector3.Zero;
        // The loader takes the record without its name: three numbers for the position and four
        // for the rotation.
        world.FocusCamera.loadFocusModeInformations(record[1..].ToList());
        Assert.Equal(Rest, world.FocusCamera.oldPosition);
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(0.25f, 0, 0).Y, world.FocusCamera.oldQuaternion.Y, 5);

        // The viewpoint of a level left behind is gone: the record names no target.
        world.Runtime.Destroy(painting.targetFocusCamera!);
        world.RunFrame();
        Assert.StartsWith("null,", world.FocusCamera.saveFocusModeInformations());
    }
}
