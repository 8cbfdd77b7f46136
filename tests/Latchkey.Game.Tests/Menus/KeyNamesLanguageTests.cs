/*
 * Opens the controls page of a DemoGame through the options page and compares slot labels with the
 * key names expected in the interface language. The language is set directly on the manager before
 * the page is opened, and the stored key name is checked to stay the same in both languages.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The controls page names the keys in the interface's language, as the hint boxes do.</summary>
public sealed class KeyNamesLanguageTests
{
    private const string Keyboard = "/Canvas_MainMenu/Inputs/KeyboardPanel";
    private const string Gamepad = "/Canvas_MainMenu/Inputs/GamepadPanel";

    private static string Label(DemoGame game, string slot) => game.Object(slot + "/Label").GetComponent<UiText>()!.Text;

    /// <summary>
    /// "W" is expected in both rows: a letter key reads the same in either language, while named
    /// keys such as Escape are translated.
    /// </summary>
    [Theory]
    [InlineData(0, "LeftControl", "Escape", "Space", "W")]
    [InlineData(1, "Ctrl gauche", "Échap", "Espace", "W")]
    public void TheKeyboardPanelNamesItsKeysInTheLanguageOfTheInterface(int language, string crouch, string back, string skip, string forward)
    {
        using var game = new DemoGame();
        game.Manager.currentLanguage = language;
        // Assigning the field alone is a plain write by the test, so the texts are refreshed
        // explicitly.
        game.Manager.updateUITexts();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");

        Assert.Equal(crouch, Label(game, Keyboard + "/Slot8"));
        Assert.Equal(back, Label(game, "/Canvas_MainMenu/Inputs/MenusPanel/Slot6"));
        Assert.Equal(skip, Label(game, Keyboard + "/Slot9"));
        Assert.Equal(forward, Label(game, Keyboard + "/Slot0"));
        // What is stored keeps the key's own name, whatever the language.
        Assert.Equal("LeftControl", game.Object("/InputsManager").GetComponent<MM_MenuInputs>()!.remapButtons[3].inputNameList[8]);
    }

    /// <summary>
    /// The language is set before the page and its gamepad tab are opened, and the labels must come
    /// out in French without an explicit updateUITexts call.
    /// </summary>
    [Fact]
    public void TheGamepadPanelNamesItsButtonsInFrench()
    {
        using var game = new DemoGame();
        game.Manager.currentLanguage = 1;
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");
        game.Click("/Canvas_MainMenu/Inputs/Btn_TabGamepad");

        Assert.Equal("Bouton B", Label(game, Gamepad + "/Slot7"));
        Assert.Equal("Stick gauche vertical", Label(game, Gamepad + "/Slot0"));
    }
}
