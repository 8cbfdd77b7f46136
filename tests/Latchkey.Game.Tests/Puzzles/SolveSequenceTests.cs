/*
 * Drives actionsWhenPuzzleIsSolved through its list of events, either by typing the right code or
 * by calling its methods directly. While events run, input is off and the event's camera may
 * replace the player's; when the list ends, both are given back and the puzzle is left. The
 * sequence advances with the world's frames, so the tests place their checks between exact frame
 * or time steps. The last test runs a single grow on its own.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>The solve sequence: input held while it runs, camera cuts and their restore, grows, timing and the way out.</summary>
public sealed class SolveSequenceTests
{
    [Fact]
    public void Back_during_the_sequence_is_ignored_and_the_sequence_leaves_the_puzzle_once()
    {
        using var keypad = new KeypadWorld();
        // Half a second leaves room for the Escape press below, and the 0.6 seconds run afterwards
        // are enough to pass the end.
        keypad.Actions.listOfEvent[0].duration = 0.5f;
        keypad.Enter();
        keypad.Type("1887");
        Assert.False(keypad.Manager.b_InputIsActivated);

        keypad.World.Tap(KeyCode.Escape);
        Assert.Equal([ScreenNames.Focus], keypad.Manager.navigationList);
        Assert.Equal(keypad.Access, keypad.Manager.currentPuzzle);

        keypad.World.RunSeconds(0.6f);
        Assert.Empty(keypad.Manager.navigationList);
        Assert.Null(keypad.Manager.currentPuzzle);
        Assert.True(keypad.Manager.b_InputIsActivated);
        keypad.World.RunSeconds(2);
        Assert.True(keypad.Digicode.iconPosition!.ActiveSelf);
    }

    [Fact]
    public void An_empty_event_list_restores_input_and_leaves_in_the_frame_it_starts()
    {
        using var keypad = new KeypadWorld();
        keypad.Actions.listOfEvent.Clear();
        keypad.Enter();
        keypad.Type("188");
        // The last key is a direct call, so no frame runs between the solve and the checks; an
        // empty list therefore has to finish inside that call.
        keypad.Digicode.AddToResultScreen(null, 7);
        Assert.True(keypad.Manager.b_InputIsActivated);
        Assert.Null(keypad.Manager.currentPuzzle);
    }

    [Fact]
    public void Events_cut_through_their_cameras_one_frame_at_least_each_and_give_the_player_camera_back()
    {
        using var keypad = new KeypadWorld();
        var runtime = keypad.Runtime;
        var shot1 = runtime.CreateObject("Shot1");
        shot1.AddComponent<Camera>();
        // The shot cameras start inactive, so an active one later on was switched on by its event.
        shot1.SetActive(false);
        var shot2 = runtime.CreateObject("Shot2");
        shot2.AddComponent<Camera>();
        shot2.SetActive(false);
        keypad.Actions.listOfEvent.Clear();
        keypad.Actions.listOfEvent.Add(new actionsWhenPuzzleIsSolved.ListOfEvent { feedbackCamera = shot1 });
        keypad.Actions.listOfEvent.Add(new actionsWhenPuzzleIsSolved.ListOfEvent { feedbackCamera = shot2, duration = 0 });
        keypad.Enter();

        // The first cut happens inside this call. One frame later the second shot takes over, and
        // although its duration is 0 it still stays for a frame of its own.
        keypad.Actions.F_PuzzleSolved();
        Assert.True(shot1.ActiveSelf);
        Assert.False(keypad.Camera.Enabled);
        keypad.World.RunFrame();
        Assert.False(shot1.ActiveSelf);
        Assert.True(shot2.ActiveSelf);
        keypad.World.RunFrame();
        Assert.False(shot2.ActiveSelf);
        Assert.True(keypad.Camera.Enabled);
        // Enabling the player's camera is not enough; the drawing must also have it as its main
        // camera again.
        Assert.Same(keypad.Camera, runtime.Drawing.MainCamera);
    }

    [Fact]
    public void A_grow_waits_for_its_curve_and_ends_when_its_timer_does_even_short_of_the_scale()
    {
        using var keypad = new KeypadWorld();
        var gear = keypad.Runtime.CreateObject("Gear");
        gear.Transform.LocalScale = new Vector3(2);
        // The curve stays at 0 until 0.5, then steps to 0.01 and stays there. The gear is thus
        // still hidden at 0.45 seconds and afterwards grows too slowly to reach its scale of 2.
        var e = new actionsWhenPuzzleIsSolved.ListOfEvent
        {
            objChangeScale = gear,
            animCurve = new AnimationCurve(new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(0.51f, 0.01f), new Vector2(1, 0.01f)),
        };
        keypad.Actions.listOfEvent[0] = e;
        keypad.Actions.popupSpeed = 1;
        // This sets the gear to zero scale, so its full scale of 2 has to be in place before the
        // call.
        keypad.Actions.initSolvedSection();
        Assert.Equal(Vector3.Zero, gear.Transform.LocalScale);

        keypad.Actions.StartSequence(keypad.Actions.popupObject(gear, 0));
        keypad.World.RunSeconds(0.45f);
        Assert.Equal(Vector3.Zero, gear.Transform.LocalScale);
        keypad.World.RunSeconds(1f);
        float grown = gear.Transform.LocalScale.X;
        Assert.InRange(grown, 0.05f, 1.9f);
        // Another second changes nothing, which shows that the grow has ended although the gear is
        // short of 2.
        keypad.World.RunSeconds(1f);
        Assert.Equal(grown, gear.Transform.LocalScale.X);
    }
}
