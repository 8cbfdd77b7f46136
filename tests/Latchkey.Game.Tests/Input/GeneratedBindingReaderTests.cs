using CsCheck;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Input;

/// <summary>
/// The three stored binding texts fed thousands of generated texts near what the remapping page writes: the
/// tables are always built and every float in them is usable.
/// </summary>
public sealed class GeneratedBindingReaderTests
{
    [Fact]
    public void TheBindingTextsNeverLetAnUnusableValueThrough()
    {
        using var b = new BindingsGame();
        var names = SavedTextGen.Near([BindingsGame.DefaultNames, "NoInput_NoInput_NoInput_NoInput_"], "_:");
        var floats = SavedTextGen.Near([BindingsGame.DefaultFloats, "1_1", "0.2:3_0"], "_:");
        var bools = SavedTextGen.Near([BindingsGame.DefaultBools, "True:False_False"], "_:");
        Gen.Select(names, floats, bools).Sample((n, f, s) =>
        {
            b.Store(n, f, s);
            b.Manager.initInputsValues();
            Assert.All(b.Manager.inputListOfFloatGamepadButton, v => Assert.True(SaveText.IsSane(v), f));
            Assert.All(b.Manager.inputListOfFloatKeyboardButton, v => Assert.True(SaveText.IsSane(v), f));
            Assert.NotEmpty(b.Manager.inputListOfStringKeyboardButton);
        }, iter: 3000, threads: 1);
    }
}
