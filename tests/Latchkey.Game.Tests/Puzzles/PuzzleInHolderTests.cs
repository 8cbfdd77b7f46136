/*
 * Links a keypad to a door or drawer through the holder's puzzle field and follows one full visit:
 * open, play, leave. Opening the holder from its button enters focus, and when it comes to rest
 * the keypad becomes the current puzzle without a second activation. A single ExitFocusMode then
 * closes the keypad at once, while the holder shuts and the view returns over later frames.
 */
using System.Numerics;
using Latchkey.Game.Tests.Doors;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>A keypad kept behind a door or in a drawer: opening the holder in focus hands the keypad over, closing it takes it back.</summary>
public sealed class PuzzleInHolderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_the_holder_in_focus_opens_the_keypad_at_the_holder_view_and_leaving_closes_its_buttons(bool sliding)
    {
        using var keypad = new KeypadWorld();
        var world = keypad.World;
        var drawer = sliding ? Doors.Doors.Drawer(world, focus: true) : Doors.Doors.Door(world, focus: true);
        var drawerView = world.Viewpoint("DrawerView", new Vector3(0, 1.4f, 1.2f));
        // The holder has its own focus view, different from the keypad's, so the test can tell
        // which of the two the camera ends up using.
        drawer.GameObject.AddComponent<focusCamEffect>().targetFocusCamera = drawerView;
        drawer.puzzle = keypad.Access;
        world.RunFrame();

        var use = world.Runtime.CreateObject("DrawerButton", world.Hud.GameObject).AddComponent<btn_Check>();
        use.objRef = drawer.GameObject;
        use.ObjTranslateRotate();
        Assert.True(Doors.Doors.RunUntilAtRest(world, drawer), "the drawer never came to rest");
        world.RunFrames(2);
        Assert.True(keypad.Access.b_PuzzleIsActivated);
        Assert.Same(keypad.Access, keypad.Manager.currentPuzzle);
        Assert.Same(drawerView, world.FocusCamera.targetFocusCamera);
        // One entry means that the keypad shares the holder's focus level, so one step back leaves
        // both.
        Assert.Equal([ScreenNames.Focus], keypad.Manager.navigationList);
        Assert.True(world.Hud.obj_ResetPuzzle!.ActiveSelf);
        keypad.Type("18");
        Assert.Equal("18", keypad.Display);

        keypad.Manager._backInputs!.ExitFocusMode();
        Assert.False(keypad.Access.b_PuzzleIsActivated);
        Assert.False(world.Hud.obj_ResetPuzzle!.ActiveSelf);
        Assert.Null(keypad.Manager.currentPuzzle);
        Assert.True(Doors.Doors.RunUntilAtRest(world, drawer), "the drawer never closed");
        // The holder may be at rest before the view is back, and the icon and focus flag are
        // checked after that return.
        world.RunSeconds(2);
        Assert.False(drawer.b_objStateOpen);
        Assert.False(keypad.Manager.b_focusModeIsActivated);
        Assert.True(keypad.Digicode.iconPosition!.ActiveSelf);
    }
}
