using System.Numerics;

namespace Latchkey.Game.Tests.Player;

/// <summary>Every device turns the view about the world's vertical: how far it turns does not depend on how far it looks up.</summary>
public sealed class LookHeadingTests
{
    /// <summary>The compass heading of where the camera looks, in degrees, whatever its pitch.</summary>
    private static float Heading(PlayerWorld w)
    {
        var forward = w.Movement.objCamera!.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-33f)]  // looking up
    [InlineData(33f)]
    public void TheSameMouseMoveTurnsTheHeadingAsFarAtAnyPitch(float pitch)
    {
        using var level = new PlayerWorld();
        level.Manager.mouseWaitUnitlFirstMouseMove = true;
        level.Movement.mouseY = pitch;
        level.Frames(2);
        float before = Heading(level);

        for (int i = 0; i < 10; i++)
        {
            level.Input.AddMouseDelta(new Vector2(40, 0));
            level.Frames(1);
        }

        // 10 moves of Mouse X 4 × 1.1 × factor 2: 88 degrees.
        Assert.Equal(88f, Heading(level) - before, 1);
        Assert.Equal(pitch, level.Movement.mouseY, 3);
    }

    [Fact]
    public void The_pad_turns_the_heading_as_far_looking_level_as_looking_up()
    {
        float Turned(float pitch)
        {
            using var level = new PlayerWorld();
            level.Manager.UseInputDevice(gamepad: true);
            level.Frames(2);
            var head = level.Movement.objCamera!.Transform;
            head.LocalEulerAngles = new Vector3(pitch, 0, 0);
            float before = Heading(level);
            level.Input.SetAxis(Latchkey.Engine.Input.AxisNames.JoystickRightX, 1);
            level.Frames(20);
            level.Input.SetAxis(Latchkey.Engine.Input.AxisNames.JoystickRightX, 0);
            return Heading(level) - before;
        }

        float level0 = Turned(0);
        Assert.True(MathF.Abs(level0) > 5, $"the stick turned {level0} degrees");
        Assert.Equal(level0, Turned(-33), 1);
    }
}
