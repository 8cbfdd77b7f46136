using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The controls page keeps the menus' way back: back and pause never go to a key a player cannot find again.</summary>
public sealed class WayBackBindingTests
{
    private const string Page = "/Canvas_MainMenu/Inputs";
    private const string Keyboard = Page + "/KeyboardPanel";
    private const string Back = Page + "/MenusPanel/Slot6";
    private const string Pause = Page + "/MenusPanel/Slot7";

    private static DemoGame OpenControls()
    {
        var game = new DemoGame();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");
        return game;
    }

    private static void PressOn(DemoGame game, string slot, KeyCode key)
    {
        if (slot.Contains("/MenusPanel/")) game.Click(Page + "/Btn_TabMenus");
        // The pointer rests on the slot, as a player's would when clicking it.
        var rect = game.Object(slot).GetComponent<UiRect>()!.GetScreenRect();
        game.Runtime.Input.MousePosition = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        game.Runtime.Ui.EventSystem!.SetSelectedGameObject(game.Object(slot));
        game.Host.RunFrame();
        game.Tap(KeyCode.Return);
        game.Tap(key);
        game.Host.RunSeconds(0.3f);
    }

    private static string Label(DemoGame game, string slot) => game.Object(slot + "/Label").GetComponent<UiText>()!.Text;

    private static string Message(DemoGame game) => game.Object(Page + "/Txt_PlayerInfo").GetComponent<UiText>()!.Text;

    [Theory]
    [InlineData(Back, KeyCode.Mouse0)]
    [InlineData(Pause, KeyCode.Mouse0)]
    [InlineData(Back, KeyCode.Keypad5)]
    [InlineData(Pause, KeyCode.ScrollLock)]
    [InlineData(Back, KeyCode.Mouse4)]
    public void BackAndPauseRefuseAKeyThatWouldLeaveAMenuWithoutAWayBack(string slot, KeyCode key)
    {
        using var game = OpenControls();
        var before = game.Manager.inputListOfStringKeyboardButton.ToList();

        PressOn(game, slot, key);

        Assert.Equal(before, game.Manager.inputListOfStringKeyboardButton);
        Assert.StartsWith("Back and pause must stay on a key you can find again", Message(game));
        // The slot still waits: a key that is fine is taken.
        game.Tap(KeyCode.K);
        game.Host.RunSeconds(0.3f);
        Assert.Equal("K", Label(game, slot));
    }

    [Theory]
    [InlineData(Page + "/MenusPanel/Slot27", KeyCode.Backspace, "Backspace")]  // the mouse's way back, on a key
    [InlineData(Pause, KeyCode.M, "M")]
    [InlineData(Keyboard + "/Slot0", KeyCode.Keypad8, "Keypad8")]  // walking forward is no way back
    public void OtherKeysAndOtherSlotsAreTaken(string slot, KeyCode key, string name)
    {
        using var game = OpenControls();
        PressOn(game, slot, key);
        Assert.Equal(name, Label(game, slot));
    }
}
