/*
 * Checks the character's movement against a real physics world: the keyboard's axis ramp, drive
 * and brake, slopes, crouching, floating contacts and the single player instance. Each test builds
 * its own PlayerWorld, places the body on a piece of its scenery, holds an input for some frames
 * and then reads the movement component's state and the body's velocity. The material, the gravity
 * scale and the body's constraints together tell which state the movement has chosen. Tests that
 * count physics steps take their world from WorldFor, which makes one frame equal one step.
 * Positions such as x 5.998 or z 2.5 refer to the ramp, steep slope and beam in the test scene.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Tests.Player;

public sealed class MovementTests
{
    /// <summary>
    /// The change of a keyboard axis in one frame, about 0.033, so 30 frames take it from 0 to 1.
    /// </summary>
    private const float Step = 2f / 60f; // ramp rate 2 per second at 60 frames per second

    [Fact]
    public void KeyboardAxisRampsUpInHalfASecondAndBackInAQuarter()
    {
        using var world = new PlayerWorld();
        var m = world.Movement;
        world.Input.Press(KeyCode.W);
        // Checked on both sides of the limit: 29 frames give about 0.967 and the 30th reaches 1.
        world.Frames(29);
        Assert.True(m.currentDesktop_Y_Axis < 1);
        world.Frames(1);
        Assert.Equal(1, m.currentDesktop_Y_Axis, 4);

        world.Input.Release(KeyCode.W);
        // The way back runs at twice the rate, 4 per second, so 15 frames take it from 1 to 0 and
        // the 14th still leaves a little.
        world.Frames(14);
        Assert.True(m.currentDesktop_Y_Axis > 0);
        world.Frames(1);
        Assert.Equal(0, m.currentDesktop_Y_Axis, 4);
    }

    [Fact]
    public void OppositeKeyDropsTheAxisToZeroFirst()
    {
        using var world = new PlayerWorld();
        var m = world.Movement;
        world.Input.Press(KeyCode.D);
        // 21 steps of 1/30 make 0.7, high enough to tell a drop to zero from a gradual return.
        world.Frames(21);
        Assert.Equal(0.7f, m.currentDesktop_X_Axis, 3);
        world.Input.Release(KeyCode.D);
        world.Input.Press(KeyCode.A);
        world.Frames(1);
        // One step from zero. Had the axis ramped down from 0.7 instead, it would still be
        // positive here.
        Assert.Equal(-Step, m.currentDesktop_X_Axis, 4);

        // Both held: the positive key wins, restarting from 0 every frame.
        world.Input.Press(KeyCode.D);
        world.Frames(5);
        // After five frames the axis is still one step above zero, because the held opposite key
        // resets it each time.
        Assert.Equal(Step, m.currentDesktop_X_Axis, 4);
    }

    public enum Device { Keyboard, Gamepad, TouchStick, TouchButtons }

    /// <summary>A world driven by one device, at rest, with one physics step per frame.</summary>
    private static PlayerWorld WorldFor(Device device)
    {
        var world = device is Device.TouchStick or Device.TouchButtons ? PlayerWorld.WithTouchPanel() : new PlayerWorld();
        // Physics runs 50 steps a second, so frames of 0.02 seconds carry one step each and
        // Frames(1) can be used to count steps.
        world.Game.Host.FrameSeconds = 0.02f;
        world.Manager.b_Joystick = device == Device.Gamepad;
        // Only the touch button case turns the stick off; for the keyboard and the gamepad the
        // touch setting stays at the stick.
        world.Movement.b_MobileMovement_Stick = device != Device.TouchButtons;
        return world;
    }

    // Sideways on the stick (x) or forward (z); the gamepad's forward axis is its left stick's y.
    [Theory]
    [InlineData(Device.Gamepad, 'x', 0.15f, 0f)]
    [InlineData(Device.Gamepad, 'x', -0.15f, 0f)]
    [InlineData(Device.Gamepad, 'x', 0.25f, 0.25f)]
    [InlineData(Device.Gamepad, 'x', -0.6f, -0.6f)]
    [InlineData(Device.Gamepad, 'z', 0.15f, 0f)]
    [InlineData(Device.Gamepad, 'z', 0.4f, 0.4f)]
    [InlineData(Device.TouchStick, 'x', -0.15f, 0f)]
    [InlineData(Device.TouchStick, 'x', 0.25f, 0.25f)]
    [InlineData(Device.TouchStick, 'z', 0.15f, 0f)]
    [InlineData(Device.TouchStick, 'z', -0.4f, -0.4f)]
    public void LeftStickHasADeadZoneWithoutRescalingAndTheBrakeSetsTheWalkingSpeed(Device device, char axis, float push, float expectedFactor)
    {
        using var world = WorldFor(device);
        var m = world.Movement;
        // Lets the body come to rest on the floor first, since the expected velocity below assumes
        // a start from zero.
        world.Seconds(0.5f);
        var direction = axis == 'x' ? Vector3.UnitX : Vector3.UnitZ;
        var across = axis == 'x' ? Vector3.UnitZ : Vector3.UnitX;
        if (device == Device.Gamepad)
        {
            world.Input.SetAxis(axis == 'x' ? AxisNames.JoystickLeftX : AxisNames.JoystickLeftY, push);
            world.Frames(1); // sampled after this frame's physics step
        }
        else m.mobileLeftJoystickToMove!.inputVector = direction * push;
        world.Frames(1); // one step with the push
        // From rest, one step of drive: force = push × speed, over 0.02 s, on a body of mass 1.
        float expected = expectedFactor * m.characterSpeed * 0.02f / world.Body.Mass;
        Assert.Equal(expected, Vector3.Dot(world.Body.Velocity, direction), 2);
        // The push must leave no speed along the other axis.
        Assert.Equal(0, Vector3.Dot(world.Body.Velocity, across), 3);

        // Held, the push settles where the brake (against the velocity, BrakeForce × Coeff) meets the drive, minus the
        // floor's friction when walking forward (a pure strafe turns gravity off), and never past the top speed.
        world.Seconds(1.5f);
        float friction = axis == 'z' && expectedFactor != 0 ? 0.1f * -characterMovement.globalGravity : 0;
        // At the settled speed the drive less friction equals BrakeForce × Coeff × speed, which is
        // solved for the speed here. Max keeps a drive weaker than the friction from giving a
        // negative speed.
        float settled = MathF.Max(0, MathF.Abs(expectedFactor) * m.characterSpeed - friction) / (m.BrakeForce * m.Coeff);
        Assert.Equal(MathF.Min(settled, m.MaxSpeed), world.Body.Velocity.Length(), 0.03);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    [InlineData(Device.TouchStick)]
    [InlineData(Device.TouchButtons)]
    public void StandsStillOnTheWalkableRampUntilFrozen(Device device)
    {
        using var world = WorldFor(device);
        world.PlaceAt(new Vector3(5.998f, 1.52f, -1));
        world.Seconds(1);
        var m = world.Movement;
        Assert.True(m.isOnFloor);
        // The angle is 180 on flat ground and falls with the slope, so this ramp of 30 degrees
        // reads as 150.
        Assert.Equal(150, m.currentAngle, 1);
        // Grounded, the floor ray is the long one, longer still by the slope.
        Assert.Equal(m.hitDistanceMax + 30 * 0.6f / 80, m.hitDistance, 3);
        Assert.Same(m.pStop, m.charCol!.Material);
        // At rest on a slope the body is held by freezing it entirely, together with the stopping
        // material; friction alone is not relied on.
        Assert.Equal(BodyConstraints.FreezeAll, world.Body.Constraints);
        var rest = world.Position;
        // Two more seconds give a slow slide time to exceed the allowed millimetre.
        world.Seconds(2);
        Assert.True(Vector3.Distance(rest, world.Position) < 1e-3f, $"slid from {rest} to {world.Position}");
    }

    [Fact]
    public void WalkingUpTheRampUsesTheSlopeGravityAndPureStrafingNone()
    {
        using var world = new PlayerWorld();
        world.PlaceAt(new Vector3(5.998f, 1.52f, -1));
        world.Movement.objCamera!.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // facing up the ramp (+x)
        world.Seconds(0.5f);
        world.Input.Press(KeyCode.W);
        world.Seconds(0.2f);
        // On a slope the gravity scale is reduced by the angle over 80, so 30 degrees leave 0.625.
        Assert.Equal(1 - 30f / 80f, world.Movement.gravityScale, 2);
        Assert.Same(world.Movement.pMove, world.Movement.charCol!.Material);
        world.Input.Release(KeyCode.W);
        // With W released, A alone is a pure strafe, the case in which gravity is switched off
        // altogether.
        world.Input.Press(KeyCode.A);
        world.Seconds(0.3f);
        Assert.Equal(0, world.Movement.gravityScale);
    }

    [Fact]
    public void SlidesDownTheSteepSlope()
    {
        using var world = new PlayerWorld();
        world.Input.Press(KeyCode.A); // pushing back up the slope gives no drive
        world.Frames(1);
        // The key is already held for a frame before the body is moved here, so the first step on
        // the slope has the input too.
        world.PlaceAt(new Vector3(12.37f, 1.16f, -1));
        var start = world.Position;
        // Coming from flat ground the short floor ray never reaches the steep face, so the body reads as airborne
        // there; either way it has no grip and strong gravity.
        for (int i = 0; i < 8; i++)
        {
            world.Frames(1);
            var m = world.Movement;
            Assert.Same(m.pIce, m.charCol!.Material);
            // Checked in each of the first eight frames, so a single frame with grip or weak
            // gravity fails and is named in the message.
            Assert.True(m.gravityScale >= 20, $"frame {i}: gravity {m.gravityScale} at {world.Position}");
        }
        world.Input.Release(KeyCode.A);
        world.Seconds(1);
        Assert.True(world.Position.Y < 0.2f, $"still at {world.Position}");
        // Downhill is towards +x, so a larger x together with the low height shows that the body
        // slid down and did not climb over.
        Assert.True(world.Position.X > start.X, $"climbed to {world.Position}");
    }

    [Fact]
    public void OnAFaceTooSteepToStandOnThereIsNoDrive()
    {
        using var world = WorldFor(Device.Gamepad);
        var m = world.Movement;
        m.hitDistanceMax = 2; // a floor ray long enough to reach the steep face under the capsule's side
        world.Seconds(0.3f);
        // The stick drives along z while the slide runs in x and y, so any drive on this face
        // would show as speed in z alone.
        world.Input.SetAxis(AxisNames.JoystickLeftY, 1); // forward, along the face
        world.PlaceAt(new Vector3(12.37f, 1.16f, -1));
        int steepSteps = 0;
        for (int i = 0; i < 20; i++)
        {
            world.Frames(1);
            // Frames in the air, or on ground flat enough to walk on, are skipped. Flat ground is
            // 180, so an angle below 180 - MaxAngle means too steep.
            if (!m.isOnFloor || m.currentAngle >= 180 - m.MaxAngle) continue;
            steepSteps++;
            Assert.Equal(0, world.Body.Velocity.Z, 4);
        }
        // Without this the loop could skip every frame and the test would pass without having
        // checked anything.
        Assert.True(steepSteps > 0, "never stood on the steep face");
    }

    [Fact]
    public void TheClimbingGuardTakesTheUpwardPartOfTheDrive()
    {
        // Runs the same climb in a fresh world each time, so the guard flag is the only difference
        // between the two speeds.
        float SpeedUpTheRamp(bool guarded)
        {
            using var world = WorldFor(Device.Gamepad);
            world.PlaceAt(new Vector3(5.998f, 1.52f, -1));
            world.Movement.objCamera!.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // facing up the ramp (+x)
            world.Seconds(0.5f);
            // Set after the settling time and just before the push, so that it affects only the
            // climb being measured.
            world.Movement.preventClimbing!.b_preventClimbing = guarded;
            world.Input.SetAxis(AxisNames.JoystickLeftY, 1);
            world.Seconds(0.2f);
            // Both runs must really be climbing, or a guarded body that stood still would satisfy
            // the comparison below.
            Assert.True(world.Body.Velocity.Y > 0, $"not climbing: {world.Body.Velocity}");
            return world.Body.Velocity.Length();
        }

        // Without its upward part the drive pushes into the ramp, so the climb gathers speed more slowly.
        float free = SpeedUpTheRamp(false), guarded = SpeedUpTheRamp(true);
        Assert.True(guarded < 0.8f * free, $"guarded {guarded}, free {free}");
    }

    /// <summary>
    /// Both velocities have length 3 and must shrink to 1 with their direction kept: (2, -2, 1)
    /// becomes about (0.667, -0.667, 0.333). The vertical part is scaled with the rest and not left
    /// out.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, 0f)]
    [InlineData(2f, -2f, 1f)]
    public void SpeedIsCutToTheTopSpeedFallIncluded(float x, float y, float z)
    {
        using var world = new PlayerWorld();
        world.Movement.MaxSpeed = 1;
        world.PlaceAt(new Vector3(0, 5, -8));
        world.Frames(2); // airborne: the body may move again
        Assert.False(world.Movement.isOnFloor);
        Assert.Equal(world.Movement.hitDistanceMin, world.Movement.hitDistance, 4); // the short floor ray while in the air
        var v = new Vector3(x, y, z);
        world.Body.Velocity = v;
        // Called directly, with no frame run in between, so gravity and collisions cannot alter
        // the velocity before it is read.
        world.Movement.bodyMovement();
        Assert.Equal(1, world.Body.Velocity.Length(), 4);
        Assert.Equal(Vector3.Normalize(v).Y, world.Body.Velocity.Y, 4);
    }

    [Fact]
    public void StaysCrouchedUnderTheBeamAndTheTouchButtonStandsUpAnyway()
    {
        using var world = new PlayerWorld();
        // The beam covers z 4.5 to 7.5, so the player crouches here in the open and then walks in
        // underneath.
        world.PlaceAt(new Vector3(0, 0, 2.5f));
        world.Seconds(0.3f);
        world.Input.Press(KeyCode.C);
        world.Frames(1);
        world.Input.Release(KeyCode.C);
        world.Seconds(0.3f);
        Assert.True(world.Movement.b_Crouch);
        Assert.Equal(0.5f, world.Player.Transform.LocalScale.Y, 3);

        world.Input.Press(KeyCode.W);
        // Walks until well under the beam and fails if the limit of 200 runs out first, as it
        // would if the crouched body were stopped by the beam's edge.
        Assert.True(world.Game.Host.RunUntil(() => world.Position.Z > 5.5f, 200));
        world.Input.Release(KeyCode.W);
        world.Seconds(0.5f);
        Assert.InRange(world.Position.Z, 5f, 7f); // under the 3 m deep beam centred at z 6

        world.Input.Press(KeyCode.C);
        world.Frames(1);
        world.Input.Release(KeyCode.C);
        // Half a second is longer than the crouch above was given, so a body that only rose late
        // would still be caught.
        world.Seconds(0.5f);
        Assert.True(world.Movement.b_Crouch);
        Assert.Equal(0.5f, world.Player.Transform.LocalScale.Y, 3);

        // The direct call does not look for room overhead, unlike the key, so it clears the flag
        // even under the beam.
        world.Movement.Zel_Crouch();
        Assert.False(world.Movement.b_Crouch);
    }

    [Fact]
    public void CrouchKeyStandsUpInTheOpen()
    {
        using var world = new PlayerWorld();
        world.Seconds(0.3f);
        // The same key is pressed twice in one world: the first press crouches, the second stands
        // up again.
        foreach (bool crouched in new[] { true, false })
        {
            world.Input.Press(KeyCode.C);
            world.Frames(1);
            world.Input.Release(KeyCode.C);
            world.Seconds(0.4f);
            Assert.Equal(crouched, world.Movement.b_Crouch);
            Assert.Equal(crouched ? 0.5f : 1f, world.Player.Transform.LocalScale.Y, 3);
        }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(17)]
    public void ContactWithAFloatLayerFloatsWithoutFreezingUntilItEnds(int layer)
    {
        using var world = new PlayerWorld();
        world.Seconds(0.5f);
        // Half its width of 0.5 puts the near face at x 0.34, close enough to touch the player
        // standing at x 0.
        world.AddBox("Floaty wall", new Vector3(0.59f, 1, 0), new Vector3(0.5f, 2, 2), layer: layer);
        world.Seconds(0.3f);
        var m = world.Movement;
        Assert.True(m.b_TouchLayer12_17);
        Assert.Equal(0, m.gravityScale);
        Assert.Same(m.pIce, m.charCol!.Material);
        // Only rotation is frozen, although no key is held: freezing the position as well would
        // stop the body from floating.
        Assert.Equal(BodyConstraints.FreezeRotation, world.Body.Constraints);

        // Moving the body away ends the contact, after which a player at rest is frozen completely
        // again.
        world.PlaceAt(new Vector3(-3, 0.02f, 0));
        world.Seconds(0.5f);
        Assert.False(m.b_TouchLayer12_17);
        Assert.Equal(BodyConstraints.FreezeAll, world.Body.Constraints);
    }

    [Fact]
    public void VelocityIsZeroedWhileMovementIsNotAllowed()
    {
        using var world = new PlayerWorld();
        world.Input.Press(KeyCode.W);
        // Longer than the half second the keyboard axis needs to reach its full value.
        world.Seconds(0.6f);
        Assert.True(world.Body.Velocity.Length() > 0.5f);
        // W stays pressed from here to the end, so the body is held still against an active input.
        world.Manager.b_AllowCharacterMovment = false;
        // Three frames of 1/60 second are 0.05 seconds, long enough to be sure of at least one
        // physics step.
        world.Frames(3);
        Assert.True(world.Body.Velocity.Length() < 0.05f, $"still moving at {world.Body.Velocity}");
        var held = world.Position;
        world.Seconds(1);
        Assert.True(Vector3.Distance(held, world.Position) < 0.02f);
    }

    [Fact]
    public void KeyboardWalksTheWayTheCameraFaces()
    {
        using var world = new PlayerWorld();
        world.Movement.objCamera!.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        world.Input.Press(KeyCode.W);
        world.Seconds(1);
        Assert.True(world.Position.X > 1, $"at {world.Position}");
        Assert.InRange(world.Position.Z, -0.1f, 0.1f);
        // Only the camera is turned; the drive follows its heading while the player's own body
        // keeps its rotation.
        Assert.Equal(Quaternion.Identity, world.Player.Transform.Rotation);
    }

    [Fact]
    public void ASecondCharacterDestroysItself()
    {
        using var world = new PlayerWorld();
        // The copy carries a Character of its own, and one frame is enough for it to find the
        // first one and remove itself.
        var copy = world.Runtime.Instantiate(world.Player);
        world.Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(world.Player.GetComponent<Character>(), Character.Of(world.Runtime));
        Assert.False(world.Player.IsDestroyed);
    }

    [Fact]
    public void APlayerLeftFromAnEndedGameGivesWayToTheNextGamesPlayer()
    {
        // Not a using declaration, because this world has to end in the middle of the test, before
        // the next game is created.
        var ended = new PlayerWorld();
        // Taken before Dispose, so that the old player can be compared with the new one
        // afterwards.
        var stale = Character.Of(ended.Runtime);
        ended.Dispose();

        using var game = new GameHost();
        var scenes = game.Runtime.Scenes;
        // LoadScene takes an index, so the scene is looked up by its path and the test does not
        // depend on the order of the scene list.
        scenes.LoadScene(Enumerable.Range(0, scenes.SceneCount).First(i => scenes.GetScenePath(i) == PlayerWorld.ScenePath));
        game.Host.RunFrames(2);

        var player = game.Runtime.Find("Character");
        Assert.NotNull(player);
        Assert.False(player.IsDestroyed);
        Assert.Same(player.GetComponent<Character>(), Character.Of(game.Runtime));
        Assert.NotSame(stale, Character.Of(game.Runtime));
        // The old player must be gone as well as replaced, which shows that the new game's player
        // did not give way to it as a second character would.
        Assert.True(stale!.IsDestroyed);
    }
}
