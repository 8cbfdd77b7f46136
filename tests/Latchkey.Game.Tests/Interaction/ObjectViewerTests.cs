/*
 * Exercises the viewer that shows a copy of an item on a turntable, in a freshly started first
 * level for each test. Most tests open it as a player would, through the inventory, while the
 * finger tests call newObjectToInvestigate directly. Input is then queued, frames are run, and the
 * result is read from the turntable: its rotation is the turning and its scale is the zoom. The
 * item's own angles and scale sit on the copy beneath it, so resetting the turntable brings the
 * item back as it first appeared.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Interaction;

/// <summary>The object viewer of level 1: an item examined from the inventory, turned by mouse, stick and finger, closed with back.</summary>
public sealed class ObjectViewerTests
{
    private const int BrassKey = 0;

    private static DemoGame Level1()
    {
        var game = new DemoGame();
        game.StartNewGame();
        return game;
    }

    private static investigationCam Viewer(DemoGame game) => game.Manager.cameraViewer3D!;

    /// <summary>Holds the brass key, opens the inventory and presses its slot twice: the second press examines it.</summary>
    private static investigationCam ExamineBrassKeyFromTheInventory(DemoGame game)
    {
        // The two inventory lists run in parallel, so both must gain an entry; otherwise the key
        // and its visible flag would not share an index.
        game.Manager.currentPlayerInventoryList.Add(BrassKey);
        game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        var inventory = game.Runtime.FindWithTag("inventoryEntry")!.GetComponent<inventoryALLEntry>()!;
        inventory.showInventory(true);
        game.Host.RunFrame();
        // The argument is the slot, which is 0 because the key is the first thing held. The first
        // press selects it and the second opens the viewer.
        inventory.showinventoryEntry(0);
        inventory.showinventoryEntry(0);
        game.Host.RunFrame();
        return Viewer(game);
    }

    /// <summary>
    /// The W of a rotation is the cosine of half its angle, so W = 0.866 gives 2 x 30 = 60 degrees.
    /// The absolute value is taken because a quaternion and its negative are the same rotation, and
    /// the clamp keeps a rounding error above 1 from making Acos return NaN. The result has no
    /// direction.
    /// </summary>
    private static float TurnedDegrees(investigationCam viewer) =>
        MathF.Acos(Math.Clamp(MathF.Abs(viewer.turntable!.Transform.Rotation.W), 0, 1)) * 2 * 180 / MathF.PI;

    [Fact]
    public void AnItemExaminedFromTheInventoryShowsOnlyInTheViewerCameraAndBackClearsIt()
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);

        var copy = viewer.currentGameObject;
        Assert.NotNull(copy);
        Assert.Same(viewer.turntable, copy.Parent);
        Assert.True(copy.ActiveInHierarchy);
        var renderers = copy.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(5, renderers.Count);
        // The renderers of child parts are checked too, since a part left on its old layer would
        // be missing from the viewer's picture.
        Assert.All(renderers, r => Assert.Equal(investigationCam.ViewerLayer, r.GameObject.Layer));
        Assert.Equal(new Vector3(20, 30, 0), copy.Transform.LocalEulerAngles, new Vector3Comparer(0.01f));

        var camera = viewer.GetComponent<Camera>()!;
        Assert.Contains(camera, game.Runtime.Drawing.Cameras);
        Assert.True(camera.DrawOverInterface);
        // The two cameras split the layers: this one shows the viewer layer and not layer 0, and
        // the main camera leaves the viewer layer out, so the item is not drawn twice.
        Assert.True(camera.Shows(investigationCam.ViewerLayer) && !camera.Shows(0));
        Assert.False(game.Runtime.Drawing.MainCamera!.Shows(investigationCam.ViewerLayer));
        var onScreen = camera.WorldToScreenPoint(copy.Transform.Position, 1280, 720);
        // The centre of a 1280 by 720 screen is 640, 360, so the item may lie up to 140 pixels to
        // the side and 100 up or down.
        Assert.InRange(onScreen.X, 500, 780);
        Assert.InRange(onScreen.Y, 260, 460);
        Assert.True(onScreen.Z > camera.NearClip);

        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrames(2);
        Assert.True(copy.IsDestroyed);
        Assert.Null(viewer.currentGameObject);
        Assert.False(viewer.turnTableIsActivated);
        Assert.DoesNotContain(camera, game.Runtime.Drawing.Cameras);
        // Back closes one step only: the viewer goes and the inventory stays open beneath it.
        Assert.Equal(["Inventory"], game.Manager.navigationList);
    }

    [Fact]
    public void TheMouseTurnsTheItemOnlyWhileItsButtonIsHeld()
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        var input = game.Runtime.Input;

        // Moving with no button held comes first, so the 60 degrees measured below belong to the
        // second movement alone.
        input.AddMouseDelta(new Vector2(40, 0));
        game.Host.RunFrame();
        Assert.Equal(0, TurnedDegrees(viewer), 0.001);

        input.Press(KeyCode.Mouse0);
        input.AddMouseDelta(new Vector2(40, 0));
        game.Host.RunFrame();
        // 40 pixels are 4 axis units at 15 degrees each, about world up.
        Assert.Equal(60, TurnedDegrees(viewer), 0.01);
        // A turn of 60 degrees about the upright axis moves the X axis to a Z of plus or minus
        // 0.866. The sign gives the direction, which TurnedDegrees cannot tell.
        Assert.True(Vector3.Transform(Vector3.UnitX, viewer.turntable!.Transform.Rotation).Z > 0.5f, "the mouse to the right turns the front to the left");
    }

    /// <summary>
    /// The second number is a factor for the expected angle: 0 inside the dead zone, 1 outside it.
    /// Both signs are tried because the tilt is measured by its size.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-1f, 1f)]
    public void TheStickTurnsTheItemPastTheDeadZoneAtTheCurvesRate(float tilt, float turns)
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        game.Runtime.Input.SetAxis(AxisNames.JoystickLeftX, tilt);
        game.Host.RunFrames(10);
        // The stick sets a speed, not an angle: the curve's value at the tilt, times the speed,
        // times the time of ten frames. The turns simply add up because they share one axis.
        float expected = turns * viewer.animationCurveJoystick.Evaluate(MathF.Abs(tilt)) * viewer.speedJoystick * 10 * game.Runtime.Time.DeltaTime;
        Assert.Equal(expected, TurnedDegrees(viewer), 0.01);
    }

    [Fact]
    public void AFingerTurnsTheItemOnlyOnceFiftyPixelsFromWhereItTouchedDown()
    {
        using var game = Level1();
        // Without desktop inputs the viewer follows touches instead of the mouse.
        game.Manager.b_DesktopInputs = false;
        var viewer = Viewer(game);
        viewer.newObjectToInvestigate(game.Object("/BrassKey"), 1, Vector3.Zero, false, false);
        var input = game.Runtime.Input;
        var start = new Vector2(600, 400);
        input.AddTouch(new Touch(0, TouchPhase.Began, start, Vector2.Zero));
        game.Host.RunFrame();
        // The finger is now 40 pixels from where it came down, short of the fifty needed, so
        // nothing turns.
        input.AddTouch(new Touch(0, TouchPhase.Moved, start + new Vector2(40, 0), new Vector2(40, 0)));
        game.Host.RunFrame();
        Assert.Equal(0, TurnedDegrees(viewer), 0.001);

        // At 70 pixels from the start the threshold is passed. Only this frame's 30 pixels count;
        // the 40 moved earlier are not made up for.
        input.AddTouch(new Touch(0, TouchPhase.Moved, start + new Vector2(70, 0), new Vector2(30, 0)));
        game.Host.RunFrame();
        Assert.Equal(30 * viewer.mobileSpeedRotation * game.Runtime.Time.DeltaTime, TurnedDegrees(viewer), 0.01);
    }

    [Fact]
    public void ANewItemStartsFromItsOwnViewerAngles()
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        // Leaves the turntable turned, so the identity checked below proves that the next item
        // does not inherit it.
        viewer.turntable!.Transform.Rotate(Vector3.UnitY, 45, worldSpace: true);
        viewer.clearInvestigateView();
        viewer.newObjectToInvestigate(game.Object("/OldCoin"), 0.8f, new Vector3(90, 0, 0), false, false);
        Assert.Equal(Quaternion.Identity, viewer.turntable.Transform.Rotation);
        // The item's scale goes on the copy itself, apart from the zoom, which scales the
        // turntable.
        Assert.Equal(new Vector3(0.8f), viewer.currentGameObject!.Transform.LocalScale);
    }

    /// <summary>
    /// Notches within one frame are added before they are applied: two back give 1 - 2 x 0.1 = 0.8,
    /// not 0.9 x 0.9 = 0.81. The last two rows go far beyond the limits of 2.2 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.1f)]
    [InlineData(-2f, 0.8f)]
    [InlineData(50f, 2.2f)]   // held at the nearest
    [InlineData(-50f, 0.6f)]  // held at the farthest
    public void TheWheelZoomsByATenthANotchWithinTheViewersLimits(float notches, float zoom)
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        game.Runtime.Input.AddScroll(new Vector2(0, notches));
        game.Host.RunFrame();
        Assert.Equal(zoom, viewer.currentZoom, 0.001);
        Assert.Equal(new Vector3(zoom), viewer.turntable!.Transform.LocalScale, new Vector3Comparer(0.001f));
    }

    [Fact]
    public void TheTriggersZoomPastTheDeadZone()
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        var input = game.Runtime.Input;
        input.SetAxis(AxisNames.JoystickLeftTrigger, 0.2f);
        game.Host.RunFrames(10);
        // The comparison is exact, since a pull of 0.2 lies in the dead zone and must not change
        // the zoom at all.
        Assert.Equal(1f, viewer.currentZoom);
        // The left trigger is let go first so that it cannot work against the right one.
        input.SetAxis(AxisNames.JoystickLeftTrigger, 0);
        input.SetAxis(AxisNames.JoystickRightTrigger, 1);
        game.Host.RunFrames(10);
        input.SetAxis(AxisNames.JoystickRightTrigger, 0);
        // Each frame multiplies the zoom by the same factor, so ten frames give its tenth power
        // rather than ten equal steps.
        Assert.Equal(MathF.Pow(1 + viewer.triggerZoomSpeed * game.Runtime.Time.DeltaTime, 10), viewer.currentZoom, 0.001);
    }

    [Fact]
    public void TwoFingersZoomByTheirSpreadWithoutTurning()
    {
        using var game = Level1();
        game.Manager.b_DesktopInputs = false;
        var viewer = Viewer(game);
        viewer.newObjectToInvestigate(game.Object("/BrassKey"), 1, Vector3.Zero, false, false);
        var input = game.Runtime.Input;
        input.AddTouch(new Touch(0, TouchPhase.Began, new Vector2(600, 360), Vector2.Zero));
        input.AddTouch(new Touch(1, TouchPhase.Began, new Vector2(700, 360), Vector2.Zero));
        game.Host.RunFrame();
        // Spread from 100 to 150 pixels apart, each finger moving far past the turning threshold.
        input.AddTouch(new Touch(0, TouchPhase.Moved, new Vector2(540, 360), new Vector2(-60, 0)));
        // The fingers now stand at 540 and 690, which is 150 pixels apart.
        input.AddTouch(new Touch(1, TouchPhase.Moved, new Vector2(690, 360), new Vector2(-10, 0)));
        game.Host.RunFrame();
        // The zoom follows the ratio of the spreads, 150 / 100 = 1.5.
        Assert.Equal(1.5f, viewer.currentZoom, 0.001);
        // The first finger moved 60 pixels, enough to turn the item had it been alone, so a second
        // finger must switch turning off.
        Assert.Equal(0, TurnedDegrees(viewer), 0.001);
    }

    [Fact]
    public void TheMiddleButtonSetsATurnedAndZoomedItemBackAsItCame()
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        var input = game.Runtime.Input;
        input.Press(KeyCode.Mouse0);
        input.AddMouseDelta(new Vector2(30, 20));
        input.AddScroll(new Vector2(0, 3));
        game.Host.RunFrame();
        input.Release(KeyCode.Mouse0);
        // Makes sure there is something to undo: 30 pixels sideways alone are 45 degrees, and
        // three notches give a zoom of 1.3.
        Assert.True(TurnedDegrees(viewer) > 10 && viewer.currentZoom > 1.2f);

        input.Press(KeyCode.Mouse2);
        game.Host.RunFrame();
        Assert.Equal(Quaternion.Identity, viewer.turntable!.Transform.Rotation);
        Assert.Equal(1f, viewer.currentZoom);
    }

    [Fact]
    public void TheViewerClosedWhileTurningAndZoomingLeavesNothingTurnedAndItsLightsOff()
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        Assert.True(viewer.viewerLights!.ActiveSelf && viewer.viewerControls!.ActiveSelf);
        var input = game.Runtime.Input;
        input.Press(KeyCode.Mouse0);
        input.AddMouseDelta(new Vector2(20, 0));
        game.Host.RunFrame();
        var copy = viewer.currentGameObject!;

        // Mouse, wheel and stick all act in the very frame that Escape closes the viewer, with the
        // mouse button still down. None of it may reach the turntable after it has been reset.
        input.AddMouseDelta(new Vector2(20, 10));
        input.AddScroll(new Vector2(0, 4));
        input.SetAxis(AxisNames.JoystickLeftX, 1);
        input.Press(KeyCode.Escape);
        game.Host.RunFrames(3);

        Assert.True(copy.IsDestroyed);
        Assert.Equal(Quaternion.Identity, viewer.turntable!.Transform.Rotation);
        Assert.Equal(Vector3.One, viewer.turntable.Transform.LocalScale);
        Assert.False(viewer.viewerLights.ActiveSelf || viewer.viewerControls!.ActiveSelf);
        Assert.Equal(["Inventory"], game.Manager.navigationList);

        // The stick and Escape are released before reopening, or they would turn the item or close
        // the viewer again. The mouse button stays held, so leftover movement from before would
        // show as a turn.
        input.SetAxis(AxisNames.JoystickLeftX, 0);
        input.Release(KeyCode.Escape);
        var inventory = game.Runtime.FindWithTag("inventoryEntry")!.GetComponent<inventoryALLEntry>()!;
        inventory.showinventoryEntry(0);
        game.Host.RunFrame();
        Assert.Equal(Quaternion.Identity, viewer.turntable.Transform.Rotation);
        Assert.Equal(1f, viewer.currentZoom);
        input.Release(KeyCode.Mouse0);
    }

    /// <summary>
    /// Compares by the distance between two vectors, so the tolerance covers all three components
    /// together.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void The_arrow_keys_turn_the_item_and_W_and_S_bring_it_closer_and_send_it_back()
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        var input = game.Runtime.Input;
        input.Press(KeyCode.RightArrow);
        game.Host.RunSeconds(0.5f);
        input.Release(KeyCode.RightArrow);
        game.Host.RunFrame();
        // Half a second of holding gives 35 to 55 degrees, so the key turns at roughly 70 to 110
        // degrees a second.
        Assert.InRange(TurnedDegrees(viewer), 35f, 55f);

        input.Press(KeyCode.W);
        game.Host.RunSeconds(0.5f);
        input.Release(KeyCode.W);
        game.Host.RunFrame();
        float closer = viewer.currentZoom;
        Assert.True(closer > 1.3f, $"W brought the item to {closer:0.00}");
        input.Press(KeyCode.S);
        game.Host.RunSeconds(0.5f);
        input.Release(KeyCode.S);
        game.Host.RunFrame();
        // Compared with the zoom W reached, not with 1, because S starts from there.
        Assert.True(viewer.currentZoom < closer, "S did not send the item back");
    }

    /// <summary>
    /// The zoom steps undo each other, since 1.25 x 0.8 = 1. Each row also checks the other value,
    /// so a turning button must leave the zoom at 1 and a zoom button the angle at 0.
    /// </summary>
    [Theory]
    [InlineData("Btn_TurnLeft", 30f, 1f)]
    [InlineData("Btn_TurnUp", 30f, 1f)]
    [InlineData("Btn_ZoomIn", 0f, 1.25f)]
    [InlineData("Btn_ZoomOut", 0f, 0.8f)]
    public void The_on_screen_buttons_turn_and_zoom_the_item_a_step_a_press(string button, float degrees, float zoom)
    {
        using var game = Level1();
        var viewer = ExamineBrassKeyFromTheInventory(game);
        viewer.viewerControls!.FindChild(button)!.GetComponent<Latchkey.Engine.UI.UiButton>()!.InvokeClick();
        game.Host.RunFrames(2);
        Assert.Equal(degrees, TurnedDegrees(viewer), 0.5f);
        Assert.Equal(zoom, viewer.currentZoom, 0.01f);
    }
}
