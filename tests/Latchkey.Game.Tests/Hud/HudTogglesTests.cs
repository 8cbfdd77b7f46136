/*
 * Checks the HUD's hide and restore pairs, its hints for the input device in use, and its return
 * to free play. Each test builds its own HudWorld and attaches only the objects it needs to the
 * HUD's public fields, so the other fields stay unset. Pair maps a marker to its field and its two
 * methods, which lets one theory cover the three toggles. The device tests choose a device through
 * two manager flags, call the HUD once or twice, and compare the active state of the hint objects.
 */
using Latchkey.Engine;
using Latchkey.Engine.Application;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Hud;

public sealed class HudTogglesTests
{
    public enum Marker { Title, PuzzleNotAvailable, ResetPuzzle }

    /// <summary>
    /// Both actions are bound to the given HUD and find the object through the field assigned here,
    /// so the assignment has to come before either is called.
    /// </summary>
    private static (SceneObject Object, Action Hide, Action Restore) Pair(HudWorld world, UIVariousFunctions hud, Marker marker)
    {
        var o = world.Runtime.CreateObject(marker.ToString(), hud.GameObject);
        switch (marker)
        {
            case Marker.Title:
                // The title is the odd case: the HUD holds a text widget rather than an object, so
                // the toggles act on the object that carries the widget.
                hud.txt3DViewer = o.AddComponent<UiText>();
                return (o, hud.deactivateObjTitle, hud.activateObjTitle);
            case Marker.PuzzleNotAvailable:
                hud.obj_PuzzleNotAvailable = o;
                return (o, hud.deactivateObjPuzzleNotAvailable, hud.activateObjPuzzleNotAvailable);
            default:
                hud.obj_ResetPuzzle = o;
                return (o, hud.deactivateObjResetPuzzle, hud.activateObjResetPuzzle);
        }
    }

    /// <summary>
    /// Hiding stores whether the object was shown, and restoring applies that stored state once.
    /// The calls therefore have to alternate: one hide, then one restore.
    /// </summary>
    [Theory]
    [InlineData(Marker.Title)]
    [InlineData(Marker.PuzzleNotAvailable)]
    [InlineData(Marker.ResetPuzzle)]
    public void HidingTwiceRemembersHiddenAndASecondRestoreHides(Marker marker)
    {
        using var world = new HudWorld();
        var hud = world.Hud();
        var (o, hide, restore) = Pair(world, hud, marker);

        hide();
        Assert.False(o.ActiveSelf);
        restore();
        Assert.True(o.ActiveSelf);
        // The first restore used up the remembered "shown", so a second one without a hide in
        // between applies "hidden" and switches the object off again.
        restore();
        Assert.False(o.ActiveSelf);

        o.SetActive(true);
        hide();
        // The second hide finds the object already off and overwrites the remembered "shown" with
        // "hidden", so the restore below leaves it off.
        hide();
        restore();
        Assert.False(o.ActiveSelf);
    }

    /// <summary>
    /// One call per marker, mixing hides and restores. With its field unset a call must neither
    /// throw nor record a state, so the three remembered flags stay false.
    /// </summary>
    [Fact]
    public void TogglesWithoutTheirObjectsDoNothing()
    {
        using var world = new HudWorld();
        var hud = world.Hud();
        hud.deactivateObjTitle();
        hud.activateObjPuzzleNotAvailable();
        hud.deactivateObjResetPuzzle();
        Assert.False(hud.b_rememberLastStatetxt3DViewer || hud.b_rememberLastState || hud.b_rememberLastStateResetPuzzle);
    }

    public enum Device { Mouse, Gamepad, Touch }

    [Theory]
    [InlineData(Device.Mouse, "btn_LeftClic", "btn_RightClic")]
    [InlineData(Device.Gamepad, "btn_JoystickStick", "btn_JoystickBackBouton")]
    [InlineData(Device.Touch, "btn_FingerSlide", "btn_FingerDoubleTap")]
    public void InputHintsShowOnlyTheDeviceInUse(Device device, string useHint, string backHint)
    {
        using var world = new HudWorld();
        var hud = world.Hud();
        var hints = new Dictionary<string, SceneObject>();
        foreach (var name in new[] { "btn_LeftClic", "btn_RightClic", "btn_FingerSlide", "btn_FingerDoubleTap", "btn_JoystickBackBouton", "btn_JoystickStick" })
        {
            hints[name] = world.Runtime.CreateObject(name, hud.GameObject);
            // The strings double as field names. Renaming a field on UIVariousFunctions still
            // compiles, but GetField then returns null and the test fails here at run time.
            typeof(UIVariousFunctions).GetField(name)!.SetValue(hud, hints[name]);
        }
        // Two flags encode three devices: mouse is desktop without joystick, gamepad is desktop
        // with joystick, and touch has both off.
        world.Manager.b_DesktopInputs = device != Device.Touch;
        world.Manager.b_Joystick = device == Device.Gamepad;

        // The first argument asks for the use hint, the second for the back hint. For the gamepad,
        // only btn_JoystickBackBouton may be on now and the other five must be off.
        hud.displayAvailableActionOnScreen(false, true);

        foreach (var (name, o) in hints)
            Assert.True(o.ActiveSelf == (name == backHint), name);

        // Swapping the arguments shows that a call replaces the earlier state: the back hint has
        // to go off as the use hint comes on.
        hud.displayAvailableActionOnScreen(true, false);
        Assert.True(hints[useHint].ActiveSelf);
        Assert.False(hints[backHint].ActiveSelf);
    }

    [Theory]
    [InlineData(Device.Mouse, "btn_RightClic_OnlyMainMenu")]
    [InlineData(Device.Gamepad, "btn_BackButton_Joystick_OnlyMainMenu")]
    [InlineData(Device.Touch, "btn_FingerDoubleTap_OnlyMainMenu")]
    public void TheMenuBackHintFollowsTheDevice(Device device, string shown)
    {
        using var world = new HudWorld();
        var hud = world.Hud();
        var hints = new Dictionary<string, SceneObject>();
        foreach (var name in new[] { "btn_RightClic_OnlyMainMenu", "btn_BackButton_Joystick_OnlyMainMenu", "btn_FingerDoubleTap_OnlyMainMenu" })
        {
            hints[name] = world.Runtime.CreateObject(name, hud.GameObject);
            typeof(UIVariousFunctions).GetField(name)!.SetValue(hud, hints[name]);
        }
        world.Manager.b_DesktopInputs = device != Device.Touch;
        world.Manager.b_Joystick = device == Device.Gamepad;

        // The overload with a screen name works on a separate set of hint fields, the ones ending
        // in OnlyMainMenu, of which just the current device's may show.
        hud.displayAvailableActionOnScreen(true, "MainMenu");

        foreach (var (name, o) in hints) Assert.True(o.ActiveSelf == (name == shown), name);
    }

    [Fact]
    public void BackToFreePlayLocksTheCursorAndShowsTheReticuleOnDesktop()
    {
        using var world = new HudWorld();
        var hud = world.Hud();
        var reticule = world.Runtime.CreateObject("Reticule", hud.GameObject);
        reticule.SetActive(false);
        world.Manager.reticule = reticule;
        world.Manager.b_AllowCharacterMovment = false;
        world.Game.Host.RunFrames(3); // the manager's own scene-start lock is over
        // Cursor, reticule and movement all start in the opposite of the expected state, so the
        // asserts can pass only if the HUD call changes them.
        world.Runtime.Cursor.LockMode = CursorLockMode.Confined;
        world.Runtime.Cursor.Visible = true;

        hud.InitCanvasPlayerInfos();
        world.Game.Host.RunFrames(3);

        Assert.True(world.Manager.b_AllowCharacterMovment);
        Assert.True(reticule.ActiveSelf);
        Assert.Equal(CursorLockMode.Locked, world.Runtime.Cursor.LockMode);
        Assert.False(world.Runtime.Cursor.Visible);
    }

    [Fact]
    public void BackToFreePlayOnTouchBringsTheTouchControlsBack()
    {
        using var world = new HudWorld();
        var hud = world.Hud();
        var touch = world.Runtime.CreateObject("mobileCanvas");
        touch.SetActive(false);
        world.Manager.canvasMobileInputs = touch;
        world.Manager.b_DesktopInputs = false;

        // No frame runs between this call and the assert, so the touch canvas has to be switched
        // on within the call itself.
        hud.InitCanvasPlayerInfos();

        Assert.True(touch.ActiveSelf);
    }
}
