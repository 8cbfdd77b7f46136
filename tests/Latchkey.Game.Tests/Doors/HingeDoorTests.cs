/*
 * Follows a hinged door through opening, closing, interruption and restoring. MoveObject starts or
 * reverses a swing, frames are then run, and the result is read from the hinge angle,
 * b_objStateOpen and the body's kinematic flag, which is set while the door rests or the game is
 * paused. Most of the tests use the default door, opening inward with its pivot on the left, so
 * its open angle is -90 and a smaller angle means further open. The record keeps a door closed
 * until it has arrived, unlike a drawer, which reads open as soon as it starts.
 */
using Latchkey.Game.Tests.Interaction;

namespace Latchkey.Game.Tests.Doors;

/// <summary>A swinging door driven by its hinge motor: where it stops, how it reacts to quick uses and to the pause.</summary>
public sealed class HingeDoorTests
{
    /// <summary>
    /// Inward with a left pivot opens to -90. Changing either setting turns the sign round, and
    /// changing both brings it back to -90.
    /// </summary>
    [Theory]
    [InlineData(true, true, -90f)]
    [InlineData(true, false, 90f)]
    [InlineData(false, true, 90f)]
    [InlineData(false, false, -90f)]
    public void TheDoorSwingsToItsOpenAngleWithinItsLimitsStaysThereAndSwingsBack(bool openInward, bool pivotLeft, float openAngle)
    {
        using var world = new InteractionWorld();
        var door = Doors.Door(world, openInward, pivotLeft);
        world.RunFrame();

        door.MoveObject();
        world.RunFrame();
        // One frame after the use the body must be out of its kinematic rest, otherwise the motor
        // could not turn it.
        Assert.False(door.rb!.IsKinematic);
        Assert.True(Doors.RunUntilAtRest(world, door), "the opening never ended");
        Assert.True(door.b_objStateOpen);
        Assert.Equal("Open", door.currentDoorState);
        // The angle comes out of the physics, so half a degree either way is accepted. The drift
        // check below is much tighter, but measures from the angle actually reached.
        Assert.InRange(door.hinge!.Angle, openAngle - 0.5f, openAngle + 0.5f);

        // At rest it stays put: no creep past the limit, no drift back.
        float rested = door.hinge.Angle;
        world.RunSeconds(3);
        Assert.InRange(door.hinge.Angle, rested - 0.01f, rested + 0.01f);
        Assert.True(door.rb.IsKinematic);

        door.MoveObject();
        Assert.True(Doors.RunUntilAtRest(world, door), "the closing never ended");
        Assert.False(door.b_objStateOpen);
        Assert.InRange(door.hinge.Angle, -0.5f, 0.5f);
    }

    [Fact]
    public void ADoorUsedTwiceInOneFrameEndsClosedAndAtRest()
    {
        using var world = new InteractionWorld();
        var door = Doors.Door(world);
        world.RunFrame();

        door.MoveObject();
        // The second use comes before any frame has run and cancels the first, so the door must
        // settle closed instead of being left in motion.
        door.MoveObject();
        Assert.True(Doors.RunUntilAtRest(world, door), "the door kept moving");
        Assert.False(door.b_objStateOpen);
        Assert.InRange(door.hinge!.Angle, -0.5f, 0.5f);
        Assert.Equal("F_T", door.ReturnSaveData());
    }

    [Fact]
    public void UsingADoorWhileItSwingsSendsItBackAndPausingFreezesIt()
    {
        using var world = new InteractionWorld();
        var door = Doors.Door(world);
        world.RunFrame();

        door.MoveObject();
        world.RunSeconds(0.25f);
        float halfway = door.hinge!.Angle;
        // Makes sure the door really is between its ends; at either end the pause check below
        // would prove nothing.
        Assert.InRange(halfway, -80f, -5f);

        world.Manager.b_Ingame_Pause = true;
        world.RunSeconds(1);
        Assert.True(door.rb!.IsKinematic);
        // One degree of slack covers the moment in which the freeze takes hold.
        Assert.InRange(door.hinge.Angle, halfway - 1f, halfway + 1f);
        world.Manager.b_Ingame_Pause = false;
        world.RunSeconds(0.1f);
        // This door opens toward -90, so going on opening means a smaller angle than before.
        Assert.True(door.hinge.Angle < halfway, "the door did not go on opening after the pause");

        door.MoveObject();
        Assert.True(Doors.RunUntilAtRest(world, door));
        Assert.False(door.b_objStateOpen);
        Assert.InRange(door.hinge.Angle, -0.5f, 0.5f);
    }

    [Fact]
    public void ASaveTakenMidSwingRestoresAClosedDoorAtRestThatOpensOnTheNextUse()
    {
        string record;
        using (var world = new InteractionWorld())
        {
            var door = Doors.Door(world);
            world.RunFrame();
            door.MoveObject();
            world.RunSeconds(0.2f);
            record = door.ReturnSaveData();
        }
        // The door is already partly open, but its open state changes only on arrival, so the
        // first letter is still F. The second is T because the use unlocked it.
        Assert.Equal("F_T", record);

        // The first world is disposed before this one is built, because the game's single
        // instances live in static fields and two worlds would share them.
        using var next = new InteractionWorld();
        var restored = Doors.Door(next);
        next.RunFrames(2);
        restored.saveSystemInitGameObject(record);
        next.RunFrames(2);
        Assert.True(restored.b_unlocked);
        Assert.True(restored.rb!.IsKinematic);
        Assert.InRange(restored.hinge!.Angle, -0.5f, 0.5f);
        restored.MoveObject();
        Assert.True(Doors.RunUntilAtRest(next, restored));
        Assert.True(restored.b_objStateOpen);
    }

    [Fact]
    public void ADoorRestoredOpenStandsAtItsAngleAndClosesOnTheNextUse()
    {
        using var world = new InteractionWorld();
        var door = Doors.Door(world);
        world.RunFrames(2);
        door.saveSystemInitGameObject("T_T");
        world.RunFrames(2);
        Assert.Equal("Open", door.currentDoorState);
        // The transform gives its angle between 0 and 360, so -90 reads as 270 here, while the
        // hinge below reports the signed angle.
        Assert.Equal(270f, door.objPivot!.Transform.LocalEulerAngles.Y, 2);
        Assert.InRange(door.hinge!.Angle, -90.5f, -89.5f);

        door.MoveObject();
        Assert.True(Doors.RunUntilAtRest(world, door));
        Assert.Equal("F_T", door.ReturnSaveData());
        Assert.InRange(door.hinge.Angle, -0.5f, 0.5f);
    }

    [Fact]
    public void ADoorBuiltOpenRestoredClosedTakesItsClosedAngle()
    {
        using var world = new InteractionWorld();
        var door = Doors.Door(world);
        // These fields are set before the first frame, in which the door takes up its starting
        // state.
        door.doorOpen = true;
        door.startPosition = 0;
        world.RunFrames(2);
        Assert.Equal("Open", door.currentDoorState);
        door.saveSystemInitGameObject("F_T");
        // No frame runs between the restore and these checks: state and angle must change within
        // the call itself.
        Assert.Equal("Close", door.currentDoorState);
        Assert.False(door.b_objStateOpen);
        Assert.Equal(0f, door.objPivot!.Transform.LocalEulerAngles.Y, 2);
    }
}
