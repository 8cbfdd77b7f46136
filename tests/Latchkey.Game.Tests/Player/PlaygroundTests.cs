/*
 * Lets the untouched player settle for a second, then checks that it stands on the floor, is
 * frozen in place and left no warning or error in the log.
 */
namespace Latchkey.Game.Tests.Player;

public sealed class PlaygroundTests
{
    [Fact]
    public void PlayerSettlesOnTheGroundAndFreezes()
    {
        using var world = new PlayerWorld();
        world.Seconds(1);
        Assert.True(world.Movement.isOnFloor);
        Assert.InRange(world.Position.Y, -0.05f, 0.05f);
        Assert.Equal(Latchkey.Engine.Physics.BodyConstraints.FreezeAll, world.Body.Constraints);
        Assert.DoesNotContain(world.Runtime.Log.Recent, e => e.Level >= Latchkey.Engine.Diagnostics.LogLevel.Warning);
    }
}
