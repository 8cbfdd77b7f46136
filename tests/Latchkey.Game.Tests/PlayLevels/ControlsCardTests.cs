/*
 * Checks when the card shows, which device's lines it carries and what puts it away. The first
 * test runs two games one after the other on one data folder, so the second sees what the first
 * remembered. The second test gives no input at all, so only the passing of time can close the
 * card.
 */
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The controls card of the first level: once per profile, for the device in use, gone on the first press.</summary>
public sealed class ControlsCardTests
{
    private const string Card = "/Canvas_ControlsCard/Card";

    [Fact]
    public void The_first_start_shows_the_keyboard_lines_a_key_puts_them_away_and_the_next_game_goes_without()
    {
        // A fresh folder name for each run makes the first game a first start.
        var data = Path.Combine(Path.GetTempPath(), "latchkey-card-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first game before the second opens the same folder; the
            // second is disposed on leaving the try, before the folder is deleted.
            using (var game = new DemoGame(data))
            {
                game.StartNewGame();
                Assert.True(game.Object(Card).ActiveSelf);
                Assert.True(game.Object(Card + "/Keyboard").ActiveSelf);
                Assert.False(game.Object(Card + "/Touch").ActiveSelf);
                var start = game.Player.Transform.Position;

                // One held key does both jobs: it dismisses the card and still moves the player,
                // so the press is not swallowed.
                game.Runtime.Input.Press(KeyCode.W);
                game.Host.RunFrames(20);
                game.Runtime.Input.Release(KeyCode.W);
                Assert.False(game.Object(Card).ActiveSelf);
                Assert.NotEqual(start, game.Player.Transform.Position);
            }
            using var next = new DemoGame(data);
            next.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame");
            next.Click("/Canvas_MainMenu/NewGameMenu/Slots/Btn_Slot1");
            next.Settle(DemoGame.Level1);
            Assert.False(next.Object(Card).ActiveSelf);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_touch_build_shows_the_double_tap_for_back_and_the_card_goes_by_itself_in_time()
    {
        using var game = new DemoGame(touchBuild: true);
        game.StartNewGame();
        Assert.True(game.Object(Card + "/Touch").ActiveSelf);
        Assert.False(game.Object(Card + "/Keyboard").ActiveSelf);
        Assert.Contains("Double tap", game.Object(Card + "/Touch").GetComponent<Latchkey.Engine.UI.UiText>()!.Text);

        game.Host.RunSeconds(16);
        Assert.False(game.Object(Card).ActiveSelf);
        // Timing out counts as seen, just as a key press does.
        Assert.Equal(1, game.Runtime.Prefs.GetInt(ControlsCard.SeenKey));
    }
}
