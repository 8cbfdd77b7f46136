/*
 * Checks the reticule raycaster in a small interaction world by reading two results: the colour of
 * the reticule image and the number of clicks a button received. Each test attaches the component
 * to the HUD through Reticule, most place a button at the screen centre through Centred, and then
 * frames are run or a key is tapped. Both helpers parent what they create to the same HUD object,
 * so the order of the Centred calls decides what lies on top. Every test builds and disposes its
 * own world, so no state passes between tests.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Interaction;

/// <summary>The reticule at the screen centre: its colour over icons and buttons, and which click acts on what.</summary>
public sealed class ReticuleTests
{
    private static readonly Color Idle = Color.White;
    private static readonly Color Over = new(1, 0, 0);

    private static (reticuleGraphicRaycaster Reticule, UiImage Image) Reticule(InteractionWorld world)
    {
        var reticule = world.Hud.GameObject.AddComponent<reticuleGraphicRaycaster>();
        reticule.m_Raycaster.Add(world.Hud.GetComponent<Canvas>()!);
        reticule.DefaultColor = Idle;
        reticule.SelectedColor = Over;
        var image = world.Runtime.CreateObject("Reticule", world.Hud.GameObject).AddComponent<UiImage>();
        // The image hangs under the same canvas that is raycast, so it is taken out of the hits;
        // otherwise the reticule could be found under its own centre.
        image.RaycastTarget = false;
        reticule.imageReticule = image;
        return (reticule, image);
    }

    /// <summary>A centred interface element that counts how often its click runs.</summary>
    private static (SceneObject Element, Func<int> Clicks) Centred(InteractionWorld world, string name, string tag = "Untagged")
    {
        var o = world.Runtime.CreateObject(name, world.Hud.GameObject);
        o.Tag = tag;
        o.AddComponent<UiRect>().SizeDelta = new Vector2(60, 60);
        o.AddComponent<UiImage>();
        // The click handler and the returned delegate capture this one local, so calling Clicks
        // later reads the live count and not a copy made here.
        int clicks = 0;
        o.AddComponent<UiButton>().OnClick += () => clicks++;
        return (o, () => clicks);
    }

    [Fact]
    public void Over_a_button_the_reticule_turns_selected_and_back_when_it_leaves()
    {
        using var world = new InteractionWorld();
        var (_, image) = Reticule(world);
        var (button, _) = Centred(world, "Button");
        world.RunFrame();
        Assert.Equal(Over, image.Color);

        // The pointer stays at the centre throughout; deactivating the button is what leaves
        // nothing under it.
        button.SetActive(false);
        world.RunFrame();
        Assert.Equal(Idle, image.Color);
    }

    [Fact]
    public void With_icons_off_and_no_page_open_the_reticule_stays_idle_even_over_a_button()
    {
        using var world = new InteractionWorld();
        var (_, image) = Reticule(world);
        Centred(world, "Button");
        world.Hud.iconAvailable = false;
        world.RunFrame();
        Assert.Equal(Idle, image.Color);

        // Icons are still off here, so the open page alone must be enough to let the button colour
        // the reticule.
        world.Manager.navigationList.Add("MainMenuManager");
        world.RunFrame();
        Assert.Equal(Over, image.Color);
    }

    [Fact]
    public void A_click_acts_only_on_the_topmost_element()
    {
        using var world = new InteractionWorld();
        Reticule(world);
        var (_, below) = Centred(world, "Below");
        // Same parent, size and centre as the first button, but created later, so it covers that
        // one completely.
        var (_, above) = Centred(world, "Above");
        world.Tap(KeyCode.Mouse0);
        Assert.Equal(1, above());
        Assert.Equal(0, below());
    }

    /// <summary>
    /// Each device is paired with both keys, so the key of the device not in use must leave the
    /// count at 0.
    /// </summary>
    [Theory]
    [InlineData(false, KeyCode.Mouse0, 1)]
    [InlineData(false, KeyCode.JoystickButton0, 0)]
    [InlineData(true, KeyCode.JoystickButton0, 1)]
    [InlineData(true, KeyCode.Mouse0, 0)]
    public void The_mouse_clicks_with_the_mouse_and_the_validation_button_with_a_gamepad(bool gamepad, KeyCode key, int clicks)
    {
        using var world = new InteractionWorld();
        Reticule(world);
        // The device switch the player makes, which also stops the pointer's hits on the HUD for a gamepad.
        world.Runtime.Prefs.SetInt("InputsType", gamepad ? 1 : 0);
        world.Manager.switchKeyboardJoystick();
        var (_, count) = Centred(world, "Button");
        world.Tap(key);
        Assert.Equal(clicks, count());
    }

    [Fact]
    public void While_a_drag_and_drop_puzzle_is_current_the_colour_resets_only_under_a_screen_that_covers_it()
    {
        using var world = new InteractionWorld();
        var (_, image) = Reticule(world);
        var puzzle = world.Runtime.CreateObject("Pieces");
        puzzle.AddComponent<Zel_.DragAndDrop>();
        world.Manager.currentPuzzle = puzzle.AddComponent<conditionsToAccessThePuzzle>();
        world.Manager.navigationList.Add("Focus");
        // Set by hand because no button is under the centre: an ordinary frame would put Idle
        // back, so a colour still at Over shows that the reticule left it alone.
        image.Color = Over;
        world.RunFrame();
        Assert.Equal(Over, image.Color);

        world.Manager.navigationList.Add("Inventory");
        world.RunFrame();
        Assert.Equal(Idle, image.Color);
    }

    [Fact]
    public void Nothing_happens_while_the_pointer_image_is_hidden()
    {
        using var world = new InteractionWorld();
        var (reticule, image) = Reticule(world);
        reticule.imageFakeMouse = world.Runtime.CreateObject("FakeMouse");
        // The button below would otherwise turn the image to Over and count one click, so both
        // asserts depend on this object being inactive.
        reticule.imageFakeMouse.SetActive(false);
        var (_, count) = Centred(world, "Button");
        world.Tap(KeyCode.Mouse0);
        Assert.Equal(Idle, image.Color);
        Assert.Equal(0, count());
    }
}
