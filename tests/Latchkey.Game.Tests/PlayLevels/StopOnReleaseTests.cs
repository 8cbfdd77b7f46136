/*
 * Walks the player at full speed with a key or a stick axis, lets go, and measures how the body
 * comes to rest. Each case runs the same three stages in one game: one second to gather speed,
 * 0.15 seconds to stop, and two seconds to show any later drift. A null stick means the keyboard
 * case.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>Letting go of the move keys stops the player where they are, with nothing left to carry them on.</summary>
public sealed class StopOnReleaseTests
{
    [Theory]
    [InlineData(KeyCode.W, null)]
    [InlineData(KeyCode.S, null)]
    [InlineData(KeyCode.D, null)]
    [InlineData(KeyCode.None, AxisNames.JoystickLeftY)]
    [InlineData(KeyCode.None, AxisNames.JoystickLeftX)]
    public void Let_go_of_a_move_key_or_the_stick_at_full_speed_the_player_stops_within_a_step_or_two_and_stays(KeyCode key, string? stick)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var body = game.Player.GetComponent<PhysicsBody>()!;
        var movement = game.Player.GetComponent<characterMovement>()!;
        game.Manager.b_Joystick = stick != null;
        if (stick != null) game.Runtime.Input.SetAxis(stick, 1);
        else game.Runtime.Input.Press(key);
        game.Host.RunSeconds(1);
        // Without this check a player who never got moving would pass every later assertion.
        Assert.True(body.Velocity.Length() > 0.9f * movement.MaxSpeed, $"walking at only {body.Velocity.Length()} m/s");

        if (stick != null) game.Runtime.Input.SetAxis(stick, 0);
        else game.Runtime.Input.Release(key);
        var letGo = game.Player.Transform.Position;
        game.Host.RunSeconds(0.15f);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity.Length()} m/s");
        var stopped = game.Player.Transform.Position;
        Assert.True(Vector3.Distance(letGo, stopped) < 0.15f, $"coasted {Vector3.Distance(letGo, stopped)} m");

        game.Host.RunSeconds(2);
        // The velocity check alone would let a slow creep through: just under 0.01 m/s for 2
        // seconds is nearly 0.02 m, four times what is allowed here.
        Assert.True(Vector3.Distance(stopped, game.Player.Transform.Position) < 0.005f, "it crept on afterwards");
    }
}
