/*
 * Plays one session from a new game through the pause menu to a finished key rebind, then compares
 * the event system's four navigation names at both ends. Names packs them into one tuple, so a
 * single assertion covers them together. The pause menu's names have to be read before the
 * controls page opens, because a waiting slot replaces the horizontal axis.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The menus that take navigation over leave the event system with the same navigation names.</summary>
public sealed class MenuNavigationNamesTests
{
    private static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    private static (string, string, string, string) Names(EventSystem events) =>
        (events.HorizontalAxis, events.VerticalAxis, events.SubmitButton, events.CancelButton);

    [Fact]
    public void ThePauseMenuAndTheControlsPageLeaveTheSameNavigationNames()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var events = game.Runtime.Ui.EventSystem!;
        game.Manager.UseInputDevice(gamepad: true);
        Tap(game, KeyCode.JoystickButton1);   // the pad's back opens the pause menu
        var pauseMenu = Names(events);
        Assert.Equal(("MenuNagHorizontal", "MenuNagVertical", "Submit", "Cancel"), pauseMenu);

        game.Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");
        events.SetSelectedGameObject(game.Object("/Canvas_MainMenu/Inputs/KeyboardPanel/Slot4"));
        game.Host.RunFrame();
        Tap(game, KeyCode.Return);
        // Proves the wait really changed the axis; otherwise the last comparison could pass on
        // names that were never touched and never restored.
        Assert.Equal(MM_MenuInputs.NoMoveInMenu, events.HorizontalAxis);
        Tap(game, KeyCode.K);
        game.Host.RunSeconds(0.3f);

        Assert.Equal(pauseMenu, Names(events));
    }
}
