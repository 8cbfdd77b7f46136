/*
 * Checks the table between key names and key codes in both directions. Lookup by name is exact and
 * gives None when it fails, while lookup by code gives a single name even where two names share
 * the code.
 */
using Latchkey.Engine.Input;

namespace Latchkey.Engine.Tests.Input;

public class KeyNamesTests
{
    /// <summary>
    /// The numbers themselves are the contract, so renumbering the enum fails here. Pad buttons
    /// follow a pattern: 330 + 20 * pad + button, so pad 8, button 19 is 330 + 160 + 19 = 509.
    /// </summary>
    [Theory]
    [InlineData("None", 0)]
    [InlineData("Backspace", 8)]
    [InlineData("Clear", 12)]
    [InlineData("Pause", 19)]
    [InlineData("Exclaim", 33)]
    [InlineData("Slash", 47)]
    [InlineData("Alpha0", 48)]
    [InlineData("Alpha9", 57)]
    [InlineData("Colon", 58)]
    [InlineData("At", 64)]
    [InlineData("LeftBracket", 91)]
    [InlineData("BackQuote", 96)]
    [InlineData("A", 97)]
    [InlineData("Z", 122)]
    [InlineData("LeftCurlyBracket", 123)]
    [InlineData("Tilde", 126)]
    [InlineData("Delete", 127)]
    [InlineData("Keypad0", 256)]
    [InlineData("KeypadEquals", 272)]
    [InlineData("UpArrow", 273)]
    [InlineData("PageDown", 281)]
    [InlineData("F1", 282)]
    [InlineData("F15", 296)]
    [InlineData("Numlock", 300)]
    [InlineData("RightCommand", 309)]
    [InlineData("RightApple", 309)]
    [InlineData("LeftCommand", 310)]
    [InlineData("LeftApple", 310)]
    [InlineData("AltGr", 313)]
    [InlineData("Help", 315)]
    [InlineData("Menu", 319)]
    [InlineData("Mouse0", 323)]
    [InlineData("Mouse6", 329)]
    [InlineData("JoystickButton0", 330)]
    [InlineData("JoystickButton19", 349)]
    [InlineData("Joystick1Button0", 350)]
    [InlineData("Joystick2Button0", 370)]
    [InlineData("Joystick8Button19", 509)]
    public void Names_find_their_codes(string name, int code)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(code, (int)key);
        Assert.Equal(code, (int)KeyNames.FromName(name));
    }

    /// <summary>
    /// Rejects what Enum.TryParse would let through, such as the number "97" and the leading space
    /// of " A". Null counts as an unknown name and must not throw.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("leftApple")]
    [InlineData("ESCAPE")]
    [InlineData("Mouse7")]
    [InlineData("97")]
    [InlineData(" A")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_or_wrong_case_names_give_None(string? name)
    {
        Assert.False(KeyNames.TryParse(name, out var key));
        Assert.Equal(KeyCode.None, key);
        Assert.Equal(KeyCode.None, KeyNames.FromName(name));
    }

    [Fact]
    public void Every_code_has_one_first_name_that_round_trips()
    {
        var codes = KeyNames.Codes;
        Assert.Equal(324, codes.Count);
        // The codes come in ascending order without repeats, so a code with two names is listed
        // once.
        Assert.Equal(codes.Order(), codes);
        Assert.Equal(codes.Count, codes.Distinct().Count());
        foreach (var code in codes) Assert.Equal(code, KeyNames.FromName(KeyNames.NameOf(code)));

        // Of two names for a code, the Command one is given back. A code without a name, such as
        // the gap at 314, gives its number, which does not parse back.
        Assert.Equal("LeftCommand", KeyNames.NameOf(KeyCode.LeftApple));
        Assert.Equal("RightCommand", KeyNames.NameOf((KeyCode)309));
        Assert.DoesNotContain((KeyCode)314, codes);
        Assert.Equal("314", KeyNames.NameOf((KeyCode)314));
    }
}
