/*
 * Checks the pose arithmetic of transforms: world against local through a parent, Euler angles
 * against quaternions, and turns about an axis. The tests set a pose one way and read it back
 * another, comparing through Near and SameRotation because float results are not exact. The axes
 * follow from the first test: +Z is forward, +X right and +Y up, and a yaw of 90 takes +Z to +X
 * and +X to -Z.
 */
using System.Numerics;

namespace Latchkey.Engine.Tests.Core;

public sealed class TransformTests : EngineTest
{
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between the two, so 1 - 0.0001 lets them differ by
    /// about 1.6 degrees.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Tolerance, $"expected {expected}, got {actual}");

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    [Fact]
    public void A_quarter_turn_about_up_turns_forward_to_right()
    {
        var t = Runtime.CreateObject("O").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void World_and_local_pose_go_through_a_rotated_scaled_parent_both_ways()
    {
        var parent = Runtime.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Yaw(90);
        parent.LocalScale = new Vector3(2, 3, 1);
        var child = Runtime.CreateObject("Child", parent.GameObject).Transform;
        child.LocalPosition = new Vector3(1, 1, 1);
        child.LocalRotation = Yaw(90);

        // Scaled in the parent's frame first (2, 3, 1), then turned: +X goes to -Z and +Z to +X.
        Near(new Vector3(11, 3, -2), child.Position);
        SameRotation(Yaw(180), child.Rotation);
        Near(-Vector3.UnitZ, child.Forward);

        // The way back undoes the parent in reverse order: less its position (0, 6, 4), turned
        // back (-4, 6, 0), divided by the scale (-2, 2, 0).
        child.Position = new Vector3(10, 6, 4);
        Near(new Vector3(-2, 2, 0), child.LocalPosition);
        child.Rotation = Quaternion.Identity;
        SameRotation(Yaw(-90), child.LocalRotation);

        var point = new Vector3(0.5f, -2, 7);
        Near(point, child.InverseTransformPoint(child.TransformPoint(point)));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var parent = Runtime.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(0, 5, 0);
        parent.LocalRotation = Yaw(90);
        var o = Runtime.CreateObject("O").Transform;
        o.LocalPosition = new Vector3(1, 2, 3);

        // The local pose has to change to keep the world one: (1, 2, 3) becomes (-3, -3, 1) under
        // this parent.
        o.GameObject.SetParent(parent.GameObject);
        Near(new Vector3(1, 2, 3), o.Position);
        SameRotation(Quaternion.Identity, o.Rotation);

        o.GameObject.SetParent(null, keepWorldPose: false);
        Near(o.LocalPosition, o.Position);
    }

    /// <summary>
    /// Angles survive a round trip as numbers just where the answer is unique, so the pitches stay
    /// short of straight up or down: 80 is 10 short of 90, and 280 means -80.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(45, 300, 359)]
    [InlineData(80, 170, 5)]
    [InlineData(280, 90, 180)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var t = Runtime.CreateObject("O").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    /// <summary>
    /// These are compared as rotations because the numbers may differ. At a pitch of 90 or -90, yaw
    /// and roll turn about the same line and cannot be told apart; a pitch of 120 with 10 and 20 is
    /// the same rotation as 60, 190, 200.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, 0)]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 0, 40)]
    [InlineData(120, 10, 20)]
    [InlineData(0, 725, -30)]
    public void Euler_angles_out_of_the_usual_range_read_back_as_the_same_rotation_in_range(float x, float y, float z)
    {
        var t = Runtime.CreateObject("O").Transform;
        var set = EulerMath.FromEuler(new Vector3(x, y, z));
        t.LocalRotation = set;
        var read = t.LocalEulerAngles;
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 360f));
        SameRotation(set, EulerMath.FromEuler(read));
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // Roll first leaves forward alone; the pitch then tips it down; the yaw swings it round.
        var forward = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(new Vector3(90, 90, 90)));
        Near(-Vector3.UnitY, forward);
        // The roll takes right to up, where the yaw cannot move it. With the yaw first it would go
        // to -Z and stay there through the roll.
        var right = Vector3.Transform(Vector3.UnitX, EulerMath.FromEuler(new Vector3(0, 90, 90)));
        Near(Vector3.UnitY, right);
    }

    [Fact]
    public void Rotate_turns_about_an_axis_of_the_object_or_of_the_world()
    {
        var own = Runtime.CreateObject("Own").Transform;
        own.Rotation = Yaw(90);
        own.Rotate(Vector3.UnitX, 90);
        Near(-Vector3.UnitY, own.Forward); // pitched about its own right axis: looks down

        var world = Runtime.CreateObject("World").Transform;
        world.Rotation = Yaw(90);
        world.Rotate(Vector3.UnitX, 90, worldSpace: true);
        Near(Vector3.UnitX, world.Forward); // pitched about the world's X, which it faces along
        Near(Vector3.UnitZ, world.Up);

        var orbit = Runtime.CreateObject("Orbit").Transform;
        orbit.Position = new Vector3(2, 0, 0);
        // The offset from the pivot, (1, 0, 0), turns to (0, 0, -1) and is added back to the
        // pivot. The object turns along with it, so it ends up facing +X.
        orbit.RotateAround(new Vector3(1, 0, 0), Vector3.UnitY, 90);
        Near(new Vector3(1, 0, -1), orbit.Position);
        Near(Vector3.UnitX, orbit.Forward);
    }

    [Fact]
    public void Directions_go_between_world_and_local_without_scale_or_position()
    {
        var parent = Runtime.CreateObject("P").Transform;
        parent.LocalScale = new Vector3(5, 5, 5);
        parent.LocalPosition = new Vector3(3, 3, 3);
        var t = Runtime.CreateObject("C", parent.GameObject).Transform;
        t.LocalRotation = Yaw(90);
        // Near also checks the length: with the parent's scale let in, the result would be (5, 0,
        // 0).
        Near(Vector3.UnitX, t.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformDirection(Vector3.UnitX));
    }
}
