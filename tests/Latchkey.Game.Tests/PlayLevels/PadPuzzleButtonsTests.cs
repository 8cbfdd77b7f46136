using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.PadOnlyPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// The buttons beside a puzzle in its close view (the clues, the reset) are within the pad's reach: its cursor is
/// steered onto one with the left stick and A presses it, as a click does with the mouse.
/// </summary>
public sealed class PadPuzzleButtonsTests
{
    private const string Hud = "/Canvas_PlayerInfos";

    [Theory]
    [InlineData("Grp_InfoPuzzle/btn_Clue", "the clue panel opens over the keypad and B closes it back to the keypad")]
    [InlineData("btn_ResetPuzzle", "the digits typed are cleared and the keypad stays open")]
    public void With_the_pad_the_cursor_and_A_press_the_button_beside_the_keypad(string button, string outcome)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var m = game.Manager;
        // The controls card turns to the pad at the first press and goes at the next.
        Press(game, RightShoulder, 0.2f);
        Press(game, RightShoulder, 0.2f);
        LampPuzzlePlay.Enter(game, "/Strongbox", new Vector3(7.0f, 0, -5.77f));
        Assert.True(LampPuzzlePlay.IsOpen(game, "/Strongbox"), "the keypad did not open");
        Pick(game, "/Strongbox/1");
        Pick(game, "/Strongbox/8");
        var display = StrongboxTests.Keypad(game).txt_result!;
        Assert.Equal("18", display.Text);

        var rect = game.Runtime.Find($"{Hud}/{button}")!.GetComponent<UiRect>()!.GetScreenRect();
        // The cursor keeps out of the screen's bottom strip: a button low in the corner is taken by its upper part.
        CursorTo(game, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 3));
        Press(game, A, 0.5f);

        if (button.EndsWith("btn_Clue", StringComparison.Ordinal))
        {
            Assert.True(m.IsTopScreen(ScreenNames.Clue), $"{outcome}: the screens are {string.Join(",", m.navigationList)}");
            Assert.Equal("18", display.Text);
            Press(game, B, 0.5f);
            Assert.True(m.IsTopScreen(ScreenNames.Focus), $"{outcome}: after B the screens are {string.Join(",", m.navigationList)}");
            // Back at the keypad the pad points again, and its next A types a key rather than reopening the clues.
            Assert.True(m.reticuleJoystickImage!.ActiveInHierarchy, "the pad's cursor did not come back after the clues");
            Pick(game, "/Strongbox/7");
            Assert.Equal("187", display.Text);
            Assert.True(m.IsTopScreen(ScreenNames.Focus), $"A on a key after the clues: the screens are {string.Join(",", m.navigationList)}");
        }
        else
        {
            Assert.Equal("", display.Text);
            Assert.True(m.IsTopScreen(ScreenNames.Focus), $"{outcome}: the screens are {string.Join(",", m.navigationList)}");
        }
        Assert.False(StrongboxTests.Keypad(game).b_PuzzleSolved);
    }
}
