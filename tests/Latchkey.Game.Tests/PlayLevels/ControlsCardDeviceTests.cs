/*
 * Checks that on a first start an input from the other device only switches the card's lines, and
 * that the next input from the device now shown closes it. The tests therefore send each closing
 * input twice: once to turn the card and once to put it away.
 */
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The first start's controls card follows the device as soon as the player picks up another one.</summary>
public sealed class ControlsCardDeviceTests
{
    private const string Card = "/Canvas_ControlsCard/Card";

    private static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// Both flags are needed because ActiveSelf on the lines ignores the parent: they may be active
    /// inside a hidden card.
    /// </summary>
    private static bool Shows(DemoGame game, string lines) => game.Object(Card).ActiveSelf && game.Object(Card + "/" + lines).ActiveSelf;

    [Theory]
    [InlineData(KeyCode.JoystickButton0)]
    [InlineData(KeyCode.JoystickButton7)]
    public void APadButtonTurnsTheCardToThePadsControlsAndTheNextPressPutsItAway(KeyCode button)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        Assert.True(Shows(game, "Keyboard"));

        Tap(game, button);
        Assert.True(Shows(game, "Gamepad"), "the pad's first button put the card away before it showed the pad's controls");
        Assert.False(game.Object(Card + "/Keyboard").ActiveSelf);

        Tap(game, button);
        Assert.False(game.Object(Card).ActiveSelf);
    }

    [Fact]
    public void AStickPushedTurnsTheCardAndAKeyTurnsItBack()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.Runtime.Input.SetAxis(AxisNames.JoystickLeftY, 1);
        game.Host.RunFrames(2);
        // The stick is centred before the key is tapped, so the key is the only input that can
        // turn the card back.
        game.Runtime.Input.SetAxis(AxisNames.JoystickLeftY, 0);
        game.Host.RunFrames(2);
        Assert.True(Shows(game, "Gamepad"));

        Tap(game, KeyCode.W);
        Assert.True(Shows(game, "Keyboard"));
        Tap(game, KeyCode.W);
        Assert.False(game.Object(Card).ActiveSelf);
    }
}
