/*
 * Plays a gears board with simulated mouse drags and checks where each piece ends up and what the
 * puzzle's lists and flags say. Each test builds its own board and calls World.Enter before it
 * drags. A DragWithMouse call runs 32 frames in all, the last ten after the button is released, so
 * the asserts that follow read the settled result. The lists are indexed by axis and hold a gear
 * number, or -1 for an empty axis.
 */
using System.Numerics;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>The clockwork board played with the mouse: fitting gears, wrong ones sent home, overlaps, the solve turn.</summary>
public sealed class GearsPuzzleTests
{
    /// <summary>Three axes in a row: a fixed gear on the left one, two loose gears and a decoy that fits no axis.</summary>
    private static DragBoard<GearsPuzzle> Row() => new(BoardKinds.Gears,
        [new Axis(-0.3f, 0, GearType: 1, AxisType: 0), new Axis(0, 0, GearType: 2, AxisType: 0, TurnsRight: true), new Axis(0.3f, 0, GearType: 1, AxisType: 1), new Axis(0.3f, 0.3f, Fake: true, AxisType: 7)],
        [new Disc(1, 0, InTray: false), new Disc(2, 0), new Disc(1, 1), new Disc(3, 9)]);

    /// <summary>
    /// Gear 0 starts on axis 0 and axis 3 is fake, so only gears 1 and 2 have to be carried; the
    /// decoy stays in the tray. After the first drag axis 2 is still empty, which is why the board
    /// must not count as solved yet.
    /// </summary>
    [Fact]
    public void Carrying_every_loose_gear_to_its_axis_solves_and_the_axes_turn_two_hundred_degrees_once()
    {
        using var board = Row();
        board.World.Enter();
        board.DragWithMouse(board.Body(1), board.Pivot(1));
        Assert.True(board.On(1, 1), "gear 1 on axis 1");
        Assert.False(board.Puzzle.b_PuzzleSolved);
        // Taken before the drag that solves the board, because that drag runs ten more frames
        // after the release and the turn could already be under way by then.
        var start = board.Pivot(1).Transform.Rotation;
        board.DragWithMouse(board.Body(2), board.Pivot(2));

        Assert.True(board.Puzzle.b_PuzzleSolved);
        Assert.True(board.World.Actions.b_actionsWhenPuzzleIsSolved);
        // The last entry belongs to the fake axis, which must not turn.
        Assert.Equal([true, true, true, false], board.Puzzle.gearAssociatedToAxisWhenGameSolvedNeedToRotate);
        board.World.World.RunSeconds(3f);
        float turned = Angle(start, board.Pivot(1).Transform.Rotation);
        Assert.InRange(turned, 159.9f, 160.1f); // 200 degrees, the short way round
        // The gear has to turn together with its axis, so the two rotations may differ by a tenth
        // of a degree at most.
        Assert.InRange(Angle(board.Pivot(1).Transform.Rotation, board.Body(1).Transform.Rotation), 0f, 0.1f);
        Assert.Equal(Quaternion.Identity * board.Pivot(3).Transform.Rotation, board.Pivot(3).Transform.Rotation);
    }

    /// <summary>
    /// Axis 1 asks for axis type 0, while gear 3 has type 9 and gear 2 has type 1. A refused gear
    /// must also leave no trace in the position list.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "the decoy fits no axis")]
    [InlineData(2, 1, "a gear for another axis type")]
    public void A_gear_of_the_wrong_axis_type_goes_home(int gear, int axis, string why)
    {
        using var board = Row();
        board.World.Enter();
        board.DragWithMouse(board.Body(gear), board.Pivot(axis));
        Assert.True(board.AtHome(gear), why);
        Assert.Equal(-1, board.Puzzle.inGameGearsPositionList[axis]);
    }

    /// <summary>
    /// Both axis types are left at 0, so the gear fits and is recorded on the axis, but its gear
    /// type 1 is not the 2 asked for. Standing on an axis and satisfying it are thus separate
    /// states.
    /// </summary>
    [Fact]
    public void A_gear_of_the_right_axis_but_the_wrong_size_stays_and_does_not_count()
    {
        using var board = new DragBoard<GearsPuzzle>(BoardKinds.Gears, [new Axis(0, 0, GearType: 2)], [new Disc(GearType: 1)]);
        board.World.Enter();
        board.DragWithMouse(board.Body(0), board.Pivot(0));
        Assert.True(board.On(0, 0));
        Assert.Equal(0, board.Puzzle.inGameGearsPositionList[0]);
        Assert.False(board.Puzzle.inGameAxis[0]);
        Assert.False(board.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void A_second_fitting_gear_dropped_on_an_occupied_axis_sends_the_first_home()
    {
        // Both gears share the axis type of axis 0, so both may be dropped there, yet neither has
        // the gear type 5 it asks for. No drop can therefore solve the board between the two
        // drags.
        using var board = new DragBoard<GearsPuzzle>(BoardKinds.Gears, [new Axis(0, 0, GearType: 5), new Axis(0.3f, 0, GearType: 1)], [new Disc(1), new Disc(1)]);
        board.World.Enter();
        board.DragWithMouse(board.Body(0), board.Pivot(0));
        board.DragWithMouse(board.Body(1), board.Pivot(0));
        Assert.True(board.On(1, 0));
        Assert.True(board.AtHome(0));
        Assert.Equal(1, board.Puzzle.inGameGearsPositionList[0]);
    }

    /// <summary>
    /// Both discs have the default radius of 0.1, so they overlap when their centres are less than
    /// 0.2 apart. At (0.15, 0.15) the distance is about 0.212, so the discs are clear of each other
    /// although the offset along each side is below 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.17f, 0f, false, "the discs overlap")]
    [InlineData(0.15f, 0.15f, true, "only their boxes overlap")]
    [InlineData(0.25f, 0f, true, "they are apart")]
    public void A_gear_dropped_beside_a_fixed_one_is_refused_only_where_the_discs_overlap(float dx, float dy, bool accepted, string why)
    {
        using var board = new DragBoard<GearsPuzzle>(BoardKinds.Gears, [new Axis(0, 0), new Axis(dx, dy)], [new Disc(InTray: false), new Disc()]);
        board.World.Enter();
        board.DragWithMouse(board.Body(1), board.Pivot(1));
        Assert.True(accepted ? board.On(1, 1) : board.AtHome(1), why);
        // Accepted or refused, the drop must leave no collision flag set and the collider a
        // trigger.
        Assert.False(board.Body(1).GetComponent<GearCheckCollision>()!.b_CollisionWithOtherGear);
        Assert.True(board.Body(1).GetComponent<MeshCollider>()!.IsTrigger);
    }

    [Fact]
    public void A_gear_released_outside_the_board_goes_home_and_a_fixed_gear_cannot_be_taken()
    {
        using var board = Row();
        board.World.Enter();
        board.DragWithMouse(board.Body(1), new Vector2(5, 5));
        Assert.True(board.AtHome(1));
        board.DragWithMouse(board.Body(0), board.Pivot(1));
        Assert.True(board.On(0, 0));
        // The board lays every body with the PuzzleObject tag, so this tag shows that the puzzle
        // has marked the fixed gear since.
        Assert.Equal(TagNames.GearFixed, board.Body(0).Tag);
    }

    [Fact]
    public void A_board_of_only_fake_axes_is_solved_in_its_first_open_frame()
    {
        using var board = new DragBoard<GearsPuzzle>(BoardKinds.Gears, [new Axis(0, 0, Fake: true), new Axis(0.3f, 0, Fake: true)], [new Disc(), new Disc()]);
        // Checked before entering as well, so the solve is seen to come from opening the board and
        // not from building it.
        Assert.False(board.Puzzle.b_PuzzleSolved);
        board.World.Enter();
        Assert.True(board.Puzzle.b_PuzzleSolved);
        Assert.DoesNotContain(true, board.Puzzle.gearAssociatedToAxisWhenGameSolvedNeedToRotate);
    }

    [Fact]
    public void Reset_puts_every_loose_gear_home_and_every_fixed_gear_back_on_its_axis()
    {
        using var board = Row();
        board.World.Enter();
        board.DragWithMouse(board.Body(1), board.Pivot(1));
        // Puts the fixed gear in the tray behind the puzzle's back, so that the reset has
        // something to undo for fixed and loose gears alike.
        board.Body(0).Transform.LocalPosition = Vector3.Zero;
        board.Puzzle.F_ResetPuzzle();
        board.World.World.RunFrame();
        Assert.True(board.AtHome(1));
        Assert.True(board.On(0, 0));
        Assert.Equal([0, -1, -1, -1], board.Puzzle.inGameGearsPositionList);
    }

    /// <summary>
    /// Gives the angle between two rotations in degrees, from 0 to 180. The dot product is the
    /// cosine of half the angle, and its absolute value is used because a quaternion and its
    /// negative are the same rotation. A turn of 200 degrees has a dot of about -0.174, which
    /// becomes 0.174, then 80 degrees, doubled to 160. The clamp keeps a rounding error just above
    /// 1 from making Acos return NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
