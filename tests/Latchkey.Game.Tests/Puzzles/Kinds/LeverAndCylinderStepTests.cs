/*
 * Checks the arithmetic behind levers and cylinders as plain function calls, with no board or
 * world. LeverNotches and CylinderStops take the current notch or stop and return the next one,
 * the step in degrees or the pose. The tests fix the rounding, the behaviour at the ends and the
 * handling of out-of-range input that the boards depend on.
 */
using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>The notch maths of levers and the stops of cylinders.</summary>
public sealed class LeverAndCylinderStepTests
{
    /// <summary>
    /// The movement is shared between the gaps, one fewer than the notches, and the fraction is
    /// dropped: 100 over 3 gaps gives 33.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 100)]
    [InlineData(100, 4, 33)]
    [InlineData(90, 3, 45)]
    [InlineData(-60, 4, -20)]
    public void A_notch_step_is_the_total_movement_in_whole_degrees(int total, int notches, int step) =>
        Assert.Equal(step, LeverNotches.Step(total, notches));

    [Theory]
    [InlineData(3, 0, false, new[] { 1, 2, 1, 0, 1 })]
    [InlineData(2, 0, false, new[] { 1, 0, 1, 0 })]
    [InlineData(4, 3, true, new[] { 2, 1, 0, 1, 2, 3, 2 })]
    [InlineData(4, 1, true, new[] { 0, 1, 2, 3 })]
    public void A_lever_travels_to_each_end_and_back(int notches, int start, bool towardZero, int[] visits)
    {
        // Direction is fed back along with the notch, because a middle notch alone does not tell
        // which way the lever is going.
        var (notch, toward) = (start, towardZero);
        foreach (int expected in visits)
        {
            (notch, toward) = LeverNotches.Next(notch, toward, notches);
            Assert.Equal(expected, notch);
        }
    }

    /// <summary>
    /// At or beyond an end the given direction is overruled, even for -4 and 9; between the ends it
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3, false)]
    [InlineData(0, false, 3, false)]
    [InlineData(2, false, 3, true)]
    [InlineData(1, false, 3, false)]
    [InlineData(1, true, 3, true)]
    [InlineData(-4, true, 3, false)]
    [InlineData(9, false, 3, true)]
    public void At_either_end_a_lever_points_back_along_its_travel(int notch, bool towardZero, int notches, bool inward) =>
        Assert.Equal(inward, LeverNotches.Inward(notch, towardZero, notches));

    /// <summary>
    /// Seven stops give 360 / 7 cut down to 51, and zero stops give 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(3, 120)]
    [InlineData(7, 51)]
    [InlineData(4, 90)]
    [InlineData(0, 0)]
    public void A_stop_is_a_full_turn_in_whole_degrees(int stops, int step) => Assert.Equal(step, CylinderStops.Step(stops));

    [Fact]
    public void A_cylinder_turned_past_its_last_stop_comes_back_to_the_first()
    {
        Assert.Equal(0, CylinderStops.Next(6, 7));
        Assert.Equal(3, CylinderStops.Next(2, 7));
        int stop = 0;
        for (int click = 0; click < 7; click++) stop = CylinderStops.Next(stop, 7);
        Assert.Equal(0, stop);
    }

    [Theory]
    [InlineData(1, 2, -240f, 0f, 0f)]
    [InlineData(2, 1, 90f, 0f, 120f)]
    public void A_cylinder_stands_at_its_stop_by_how_it_turns(int puzzleType, int stop, float x, float y, float z)
    {
        var pose = CylinderStops.Pose(puzzleType, 120, stop);
        Assert.NotNull(pose);
        var expected = EulerMath.FromEuler(new Vector3(x, y, z));
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, pose.Value)) > 0.9999f);
    }

    /// <summary>
    /// Null means no pose at all, which differs from stop 0, whose pose is a real rotation.
    /// </summary>
    [Fact]
    public void A_cylinder_of_another_kind_shows_no_turn() => Assert.Null(CylinderStops.Pose(0, 120, 1));
}
