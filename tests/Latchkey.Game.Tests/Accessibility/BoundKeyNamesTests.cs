/*
 * Rebinds keys through the controls page itself, then starts a game and checks that the texts
 * naming those keys follow. RebindOnThePage sets the language, makes the changes and hands over a
 * running game, which the caller must dispose. It leaves that game on the controls page, so
 * LeaveThePage has to come before StartNewGame. One test reads the controls card and the puzzle's
 * stepping line, the other the corner caps that ShownCaps collects; both switch between keyboard
 * and pad, as each device has its own texts.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.PlayLevels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// The controls card, the puzzle's stepping line and the corner hints' key caps name the keys as the player bound
/// them on the controls page, on every device and in both languages.
/// </summary>
public sealed class BoundKeyNamesTests
{
    private const string Page = "/Canvas_MainMenu/Inputs";
    private const string Card = "/Canvas_ControlsCard/Card";


    private static string Text(DemoGame game, string path) => game.Object(path).GetComponent<UiText>()!.Text;

    /// <summary>From the title: use (key) to F, inventory to K, the mouse's back to Backspace, the pad's use to its View button and its back to Menu.</summary>
    private static DemoGame RebindOnThePage(int language)
    {
        var game = new DemoGame();
        game.Manager.currentLanguage = language;
        game.Manager.updateUITexts();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");
        game.Rebind(Page + "/KeyboardPanel/Slot16", KeyCode.F);
        game.Rebind(Page + "/KeyboardPanel/Slot4", KeyCode.K);
        game.Click(Page + "/Btn_TabMenus");
        game.Rebind(Page + "/MenusPanel/Slot27", KeyCode.Backspace);
        game.Click(Page + "/Btn_TabGamepad");
        game.Rebind(Page + "/GamepadPanel/Slot8", KeyCode.JoystickButton6);
        game.Rebind(Page + "/GamepadPanel/Slot7", KeyCode.JoystickButton7);
        // Slot numbers and list indices are not interchangeable: keyboard Slot16 is entry 16, but
        // pad Slot8 is entry 4. These checks stop a test whose rebinding did not take before any
        // text is read.
        Assert.Equal(KeyCode.F, game.Manager.inputListOfStringKeyboardButton[16]);
        Assert.Equal(KeyCode.JoystickButton6, game.Manager.inputListOfStringGamepadButton[4]);
        return game;
    }

    private static void LeaveThePage(DemoGame game)
    {
        game.Click(Page + "/Btn_Back");
        game.Click("/Canvas_MainMenu/Options/Btn_Back");
    }

    /// <summary>
    /// Esc still leads back beside the newly bound Backspace, so the card must name both, joined by
    /// the language's own word for "or".
    /// </summary>
    [Theory]
    [InlineData(0, "K  inventory", "Backspace or Esc  back", "View  use", "F: press it", "View: press it")]
    [InlineData(1, "K  inventaire", "Retour arrière ou Échap  retour", "Affichage  utiliser", "F : l'actionner", "Affichage : l'actionner")]
    public void The_card_and_the_puzzle_line_name_the_keys_as_rebound(int language, string inventory, string back, string padUse, string keysPress, string padPress)
    {
        using var game = RebindOnThePage(language);
        LeaveThePage(game);

        game.StartNewGame();
        Assert.True(game.Object(Card).ActiveSelf, "no controls card at the first start");
        string keyboard = Text(game, Card + "/Keyboard");
        Assert.Contains(inventory, keyboard);
        Assert.Contains(back, keyboard);
        // A brace left in the text would mean that a placeholder was not replaced by a key's name.
        Assert.DoesNotContain("{", keyboard);
        // The first tap of this button only turns the card to its pad side; the second, below,
        // closes it.
        game.Tap(KeyCode.JoystickButton9);
        string pad = Text(game, Card + "/Gamepad");
        Assert.True(game.Object(Card + "/Gamepad").ActiveSelf, "the card did not turn to the pad");
        Assert.Contains(padUse, pad);
        Assert.Contains(language == 0 ? "Menu  back" : "Menu  retour", pad);
        Assert.DoesNotContain("{", pad);
        game.Tap(KeyCode.JoystickButton9);
        Assert.False(game.Object(Card).ActiveSelf);

        var cursor = PuzzleCursor.Of(game.Runtime)!;
        // The pad was used last, so the keyboard is chosen again before the stepping line for keys
        // is expected.
        game.Manager.UseInputDevice(false);
        LampPuzzlePlay.Enter(game, "/Strongbox", new(7.0f, 0, -5.77f));
        game.Host.RunFrame();
        Assert.True(cursor.keysHint!.ActiveSelf, "no stepping line");
        Assert.EndsWith(keysPress, Text(game, cursor.keysHint.Path + "/Label"));
        Assert.StartsWith("▲ ▼ ◀ ▶", Text(game, cursor.keysHint.Path + "/Label"));
        game.Manager.UseInputDevice(true);
        game.Host.RunFrames(2);
        Assert.True(cursor.padHint!.ActiveSelf, "no stepping line for the pad");
        Assert.EndsWith(padPress, Text(game, cursor.padHint.Path + "/Label"));
    }

    /// <summary>The caps of the hints shown now, by hint name.</summary>
    private static Dictionary<string, string> ShownCaps(DemoGame game) =>
        new[] { "/Canvas_MainMenu/InputHints", "/Canvas_PlayerInfos" }
            .SelectMany(canvas => new[] { "btn_LeftClic", "btn_RightClic", "btn_JoystickStick", "btn_JoystickBackBouton" }.Select(b => canvas + "/" + b))
            .Where(path => game.Object(path).ActiveInHierarchy)
            .ToDictionary(path => path[(path.LastIndexOf('/') + 1)..], path => Text(game, path + "/Glyph/Key"));

    /// <summary>
    /// A cap carries a shorter name than the card: Bksp or Effac, where the card writes Backspace
    /// or Retour arrière.
    /// </summary>
    [Theory]
    [InlineData(0, "Bksp")]
    [InlineData(1, "Effac")]
    public void The_corner_key_caps_name_the_keys_as_rebound(int language, string mouseBack)
    {
        using var game = RebindOnThePage(language);
        LeaveThePage(game);
        game.StartNewGame();
        game.Tap(KeyCode.W);

        game.Tap(KeyCode.K);
        Assert.True(game.Manager.IsTopScreen(ScreenNames.Inventory), "the rebound inventory key did not open it");
        var caps = ShownCaps(game);
        // Assert.Contains returns the value it finds, so this checks both that the hint is shown
        // and what its cap says.
        Assert.Equal(mouseBack, Assert.Contains("btn_RightClic", caps));
        // The longer name widens its cap, and at the largest text size neither the cap nor the words beside it are cut or overlap.
        game.Runtime.Ui.TextMeasurer = FontAdvanceMeasurer.Game;
        AccessibilitySettings.SetInterfaceScaleStep(game.Runtime, AccessibilitySettings.InterfaceScales.Length - 1);
        game.Host.RunFrames(2);
        Assert.Empty(TextLayoutAudit.Faults(game.Runtime));
        game.Manager.UseInputDevice(true);
        game.Host.RunFrames(2);
        // ShownCaps returns a snapshot, so it is read again after the switch to the pad; "Menu" is
        // expected in both languages.
        Assert.Equal("Menu", Assert.Contains("btn_JoystickBackBouton", ShownCaps(game)));
    }
}
