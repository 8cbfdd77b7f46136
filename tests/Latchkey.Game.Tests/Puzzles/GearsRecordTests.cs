/*
 * Checks the string a gears board saves and what loading such strings does to the pieces, then
 * plays the board in ways a plain mouse drag does not cover. Loads are mostly judged straight
 * after saveSystemInitGameObject, before World.Enter, because a loaded board must already be laid
 * out before it is opened. The input tests drive the frames by hand, since they need to stop while
 * a gear is still held.
 */
using System.Numerics;
using CsCheck;
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>The clockwork board's save record, loads half done and solved, leaving with a gear in hand, pad and touch.</summary>
public sealed class GearsRecordTests
{
    /// <summary>
    /// Gear 0 is fixed on axis 0, gear 1 belongs on axis 1 and gear 2 on axis 2. No axis is fake,
    /// so all three must be filled to solve the board.
    /// </summary>
    private static DragBoard<GearsPuzzle> Row() => new(BoardKinds.Gears,
        [new Axis(-0.3f, 0, GearType: 1), new Axis(0, 0, GearType: 2), new Axis(0.3f, 0, GearType: 1, AxisType: 1)],
        [new Disc(1, 0, InTray: false), new Disc(2, 0), new Disc(1, 1)]);

    [Fact]
    public void A_board_saved_half_done_loads_with_the_right_gears_on_their_axes_and_the_rest_in_the_tray()
    {
        using var board = Row();
        board.World.Enter();
        board.DragWithMouse(board.Body(1), board.Pivot(1));
        // Gear 2 has axis type 1 and axis 0 has type 0, so this drop is refused and axis 2 stays
        // empty in the record.
        board.DragWithMouse(board.Body(2), board.Pivot(0));
        string record = board.Puzzle.ReturnSaveData();
        // The first field says whether the board is solved, the next three give the gear on each
        // axis (0, 1 and none), and the three after that say which axes are satisfied. Two further
        // flags close the record.
        Assert.Equal("F_0_1_-1_T_T_F_F_F_", record);

        using var loaded = Row();
        loaded.Puzzle.saveSystemInitGameObject(record);
        Assert.True(loaded.On(0, 0));
        Assert.True(loaded.On(1, 1));
        Assert.True(loaded.AtHome(2));
        Assert.False(loaded.Puzzle.b_UIFeedback);
        loaded.World.Enter();
        // Opening the board must keep the loaded layout, not start it afresh.
        Assert.Equal([0, 1, -1], loaded.Puzzle.inGameGearsPositionList);
        Assert.False(loaded.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void A_solved_board_loads_solved_without_the_turn_and_ignores_drags()
    {
        using var board = Row();
        board.Puzzle.saveSystemInitGameObject("T_0_1_2_T_T_T_T_F_");
        Assert.True(board.Puzzle.b_PuzzleSolved);
        Assert.True(board.World.Actions.b_actionsWhenPuzzleIsSolved);
        // An empty list means that no axis was marked to turn, so loading a solved board does not
        // replay the solve turn.
        Assert.Empty(board.Puzzle.gearAssociatedToAxisWhenGameSolvedNeedToRotate);
        var pose = board.Pivot(1).Transform.Rotation;
        // Makes the puzzle the current, active one by hand instead of through World.Enter, so the
        // drag below is refused because the board is solved and not because it is closed.
        board.Manager.currentPuzzle = board.World.Access;
        board.World.Access.b_PuzzleIsActivated = true;
        board.DragWithMouse(board.Body(1), new System.Numerics.Vector2(5, 5));
        Assert.Equal(pose, board.Pivot(1).Transform.Rotation);
        Assert.True(board.On(1, 1), "a wheel of a solved board cannot be carried off");
        Assert.False(board.Body(1).GetComponent<Latchkey.Engine.Physics.PhysicsBody>()!.IsKinematic);
    }

    [Fact]
    public void An_empty_record_lays_out_a_new_game_fixed_wheels_on_their_axles_and_loose_ones_in_the_tray()
    {
        using var board = Row();
        // Both gears are first put where a new game must not have them, the fixed one off its axis
        // and a loose one on an axis, so the load has to move them and cannot pass by doing
        // nothing.
        board.Body(0).Transform.LocalPosition = new System.Numerics.Vector3(0.3f, 0, 0);
        board.Body(1).Transform.Position = board.Pivot(1).Transform.Position;
        board.Puzzle.saveSystemInitGameObject("");
        Assert.True(board.On(0, 0));
        Assert.True(board.AtHome(1) && board.AtHome(2));
        Assert.Equal([true, false, false], board.Puzzle.inGameAxis);
        Assert.False(board.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void A_record_shorter_than_the_board_restores_what_it_holds_and_any_record_loads_without_throwing()
    {
        using var board = Row();
        // The record holds the solved flag and two positions only. The third position falls back
        // to -1, the 7 is kept although there are just three gears, and with no axis flags to read
        // the fixed gear lies in the tray.
        board.Puzzle.saveSystemInitGameObject("F_0_7_");
        Assert.Equal([0, 7, -1], board.Puzzle.inGameGearsPositionList);
        Assert.Equal([false, false, false], board.Puzzle.inGameAxis);
        Assert.True(board.AtHome(0));
        board.World.Enter();
        // Gear 0 is at home and there is no gear 7, so once the board is open every axis is
        // recorded as empty.
        Assert.Equal([-1, -1, -1], board.Puzzle.inGameGearsPositionList);

        // Mixes numbers in and out of the range of gear indices, the two flag letters and
        // arbitrary text, so that a field can hold the wrong kind of value for its place.
        var field = Gen.OneOf(Gen.Int[-2, 5].Select(i => i.ToString()), Gen.Const("T"), Gen.Const("F"), Gen.String);
        // A record is either arbitrary text or up to ten fields joined with underscores. The
        // samples share one board, each loading over what the last one left, so they must run on a
        // single thread. An exception fails the sample just as a failed assert does.
        Gen.OneOf(Gen.String, field.Array[0, 10].Select(f => string.Join("_", f) + "_")).Sample(record =>
        {
            board.Puzzle.saveSystemInitGameObject(record);
            board.Puzzle.CheckIfPuzzleSolved();
            Assert.Equal(3, board.Puzzle.inGameGearsPositionList.Count);
            Assert.All(board.Puzzle.GearList, home => Assert.True(float.IsFinite(home!.Children[0].Transform.Position.X)));
        }, iter: 500, threads: 1);
    }

    /// <summary>
    /// The drag is spelled out here because DragWithMouse releases the button itself, and this test
    /// must leave the board with the gear still in hand.
    /// </summary>
    [Fact]
    public void Back_pressed_while_a_gear_is_carried_sends_it_home_silently_and_it_can_be_taken_again()
    {
        using var board = Row();
        board.World.Enter();
        var input = board.Runtime.Input;
        input.MousePosition = board.World.ScreenPointOf(board.Body(1));
        board.World.World.RunFrame();
        input.Press(KeyCode.Mouse0);
        board.World.World.RunFrame();
        input.MousePosition = board.World.ScreenPointOf(board.Pivot(1));
        board.World.World.RunFrames(5);
        Assert.Same(board.Body(1), board.Drag.currentSelectedGameObject);

        // Held over an axle when back is pressed: the wheel still goes home, not onto that axle.
        board.Drag.currentSelectedPuzzlePosition = board.Pivot(1).Parent;
        board.World.Leave();
        // The button comes up only after the board is left, so this release must not drop the gear
        // anywhere.
        input.Release(KeyCode.Mouse0);
        board.World.World.RunFrames(5);
        Assert.True(board.AtHome(1));
        Assert.Null(board.Drag.currentSelectedGameObject);
        Assert.True(board.Body(1).GetComponent<Latchkey.Engine.Physics.MeshCollider>()!.IsTrigger);

        // A second visit shows that nothing from the interrupted carry blocks taking the same gear
        // again.
        board.World.Enter();
        board.DragWithMouse(board.Body(1), board.Pivot(1));
        Assert.True(board.On(1, 1));
    }

    [Fact]
    public void The_detection_image_shows_a_piece_under_the_pointer_and_takes_its_idle_colour_back_once_the_board_is_left()
    {
        using var board = Row();
        var image = board.Runtime.CreateObject("ObjDetected", board.World.World.Hud.GameObject).AddComponent<Latchkey.Engine.UI.UiImage>();
        // Connected before the board is entered, so the colour is driven from the first open
        // frame.
        board.Drag.ImageObjDetected = image;
        board.World.Enter();
        board.Runtime.Input.MousePosition = board.World.ScreenPointOf(board.Body(1));
        board.World.World.RunFrame();
        Assert.Equal(board.Drag.SelectedColor, image.Color);

        // The inventory opened over the board: the game pauses and the page on top is no longer the close view.
        board.Manager.navigationList.Add("Inventory");
        board.Manager.b_Ingame_Pause = true;
        board.World.World.RunFrame();
        Assert.Equal(board.Drag.DefaultColor, image.Color);
        Assert.False(board.Puzzle.once);
    }

    /// <summary>
    /// A gamepad press toggles, unlike the mouse, where the button is held for the whole carry.
    /// </summary>
    [Fact]
    public void With_a_gamepad_the_first_press_takes_the_gear_under_the_reticule_and_the_next_drops_it()
    {
        using var board = Row();
        var reticule = board.World.World.Hud.ReticuleJoystick!.AddComponent<JoystickReticule>();
        // The reticule and the joystick flag are set before entering, so the board is played by
        // gamepad from its first frame.
        board.Manager._joystickReticule = reticule;
        board.Manager.b_Joystick = true;
        board.World.Enter();
        var validate = board.Manager.inputListOfStringGamepadButton[4];
        Aim(board, reticule, board.Body(1));
        board.World.World.Tap(validate);
        Assert.Same(board.Body(1), board.Drag.currentSelectedGameObject);
        Aim(board, reticule, board.Pivot(1));
        // Nothing is pressed for these frames, and the gear must still be held over the axis until
        // the second tap.
        board.World.World.RunFrames(15);
        Assert.Same(board.Body(1), board.Drag.currentSelectedGameObject);
        board.World.World.Tap(validate);
        board.World.World.RunFrames(5);
        Assert.True(board.On(1, 1));
    }

    [Fact]
    public void By_touch_a_finger_takes_the_gear_it_lands_on_and_lifting_it_over_an_axis_drops_it_there()
    {
        using var board = Row();
        board.Manager.b_DesktopInputs = false;
        board.World.Enter();
        var input = board.Runtime.Input;
        var from = board.World.ScreenPointOf(board.Body(1));
        var to = board.World.ScreenPointOf(board.Pivot(1));
        // The same finger id is used from Began to Ended, so the samples read as one continuous
        // touch.
        input.AddTouch(new Touch(3, TouchPhase.Began, from, Vector2.Zero));
        board.World.World.RunFrame();
        Assert.Same(board.Body(1), board.Drag.currentSelectedGameObject);
        for (int f = 1; f <= 10; f++)
        {
            // One touch sample is added for each frame. The steps run from a tenth of the way to
            // the full distance, so the finger is already over the axis when it lifts.
            input.AddTouch(new Touch(3, TouchPhase.Moved, Vector2.Lerp(from, to, f / 10f), Vector2.Zero));
            board.World.World.RunFrame();
        }
        input.AddTouch(new Touch(3, TouchPhase.Ended, to, Vector2.Zero));
        board.World.World.RunFrames(6);
        Assert.True(board.On(1, 1));
    }

    /// <summary>
    /// Moves the reticule to the target's screen point and runs a frame, so that the game has seen
    /// the new position before a button is tapped.
    /// </summary>
    private static void Aim(DragBoard<GearsPuzzle> board, JoystickReticule reticule, Latchkey.Engine.SceneObject target)
    {
        var p = board.World.ScreenPointOf(target);
        reticule.newPosition(p.X, p.Y);
        board.World.World.RunFrame();
    }
}
