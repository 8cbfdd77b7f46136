/*
 * Brings the controls card back through the in-game menu and checks what removes it: a key, a
 * button, an axis or time. ShowAgainFromTheMenu carries the shared path and its own assertions, so
 * a test that ends with it is still checking something. On a first start the card is already up,
 * and those tests tap it away before opening the menu.
 */
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The in-game menu's "Controls" brings the card back over the game, and any press of the device puts it away.</summary>
public sealed class ControlsCardAgainTests
{
    private const string Card = "/Canvas_ControlsCard/Card";
    private const string ControlsButton = "/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Controls";

    private static void Tap(DemoGame game, KeyCode key)
    {
        // The key is held for one whole frame, then two more frames run after the release before
        // the caller looks at the result.
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    private static void Push(DemoGame game, string axis)
    {
        game.Runtime.Input.SetAxis(axis, 1);
        game.Host.RunFrames(2);
        game.Runtime.Input.SetAxis(axis, 0);
        game.Host.RunFrames(2);
    }

    // The menu opens from the device in use: P on the keyboard, back on the pad.
    private static void ShowAgainFromTheMenu(DemoGame game, bool pad = false)
    {
        Tap(game, pad ? KeyCode.JoystickButton1 : KeyCode.P);
        Assert.True(game.Manager.b_Ingame_Pause, "the in-game menu did not open");
        game.Click(ControlsButton);
        // The card returns over a running game, so both conditions must hold together: pause
        // lifted and card active.
        Assert.False(game.Manager.b_Ingame_Pause, "the game stayed paused under the card");
        Assert.True(game.Object(Card).ActiveSelf, "the card did not come back");
    }

    [Theory]
    [InlineData(false, "keyboard key", KeyCode.W, null)]
    [InlineData(true, "pad button", KeyCode.JoystickButton0, null)]
    [InlineData(true, "left stick", KeyCode.None, AxisNames.JoystickLeftY)]
    [InlineData(true, "right stick", KeyCode.None, AxisNames.JoystickRightX)]
    [InlineData(true, "trigger", KeyCode.None, AxisNames.JoystickRightTrigger)]
    [InlineData(true, "d-pad", KeyCode.None, AxisNames.JoystickDPadX)]
    public void The_menu_shows_the_card_again_for_the_device_in_use_and_any_press_of_it_puts_it_away(
        bool pad, string input, KeyCode key, string? axis)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        // Puts away the first start's card, so that the one seen later can only come from the
        // menu.
        Tap(game, KeyCode.W);
        Assert.False(game.Object(Card).ActiveSelf);
        // Set after the W tap, since a key press can itself move the game to the keyboard, and
        // before the menu is opened with that device's button.
        game.Manager.UseInputDevice(pad);

        ShowAgainFromTheMenu(game, pad);
        Assert.True(game.Object(Card + (pad ? "/Gamepad" : "/Keyboard")).ActiveSelf, "the card shows another device's lines");

        // A row gives either a key or an axis; a null axis selects the key, and the axis rows
        // carry KeyCode.None.
        if (axis == null) Tap(game, key);
        else Push(game, axis);
        Assert.False(game.Object(Card).ActiveSelf, $"a {input} left the card up");
        Assert.Equal(1, game.Runtime.Prefs.GetInt(ControlsCard.SeenKey));
    }

    [Fact]
    public void A_card_shown_again_goes_by_itself_in_time_and_can_be_shown_once_more()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        Tap(game, KeyCode.W);
        ShowAgainFromTheMenu(game);
        // Sixteen seconds pass without any input, so only the card's own timing can have removed
        // it.
        game.Host.RunSeconds(16);
        Assert.False(game.Object(Card).ActiveSelf);
        ShowAgainFromTheMenu(game);
    }

    [Fact]
    public void The_second_level_shows_no_card_on_its_own_but_shows_it_when_asked()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        Assert.False(game.Object(Card).ActiveSelf);
        ShowAgainFromTheMenu(game);
        Assert.True(game.Object(Card + "/Keyboard").ActiveSelf);
    }
}
