/*
 * Plays the whole demo game through its in-game menu to check when leaving raises the confirmation
 * page. Both tests start a new game, open the menu with the P key and click canvas buttons by
 * path, and Save waits for the save to finish before the test goes on. Leaving straight after a
 * save goes to the title without a question, while leaving unsaved, or after more play, brings up
 * the page.
 */
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The in-game menu asks "Are you sure?" before leaving only when something would be lost.</summary>
public sealed class LeaveAfterSaveTests
{
    private const string Menu = "/Canvas_MainMenu";

    private static void Pause(DemoGame game)
    {
        game.Runtime.Input.Press(KeyCode.P);
        // The game has to run a frame with the key down to see the press; the frames after the
        // release give the menu time to open.
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.P);
        game.Host.RunFrames(3);
    }

    private static void Save(DemoGame game)
    {
        game.Click(Menu + "/MainMenu/IngameButtons/Btn_Save");
        Assert.True(Frames.RunUntilLoaded(game.Host, () => game.Saves.b_saveProcessFinished), "the save did not finish");
        game.Host.RunFrames(2);
    }

    [Fact]
    public void Right_after_a_save_the_title_is_one_click_away()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        Pause(game);
        Save(game);
        game.Click(Menu + "/MainMenu/IngameButtons/Btn_BackToTitle");
        Assert.False(game.Object(Menu + "/AreYouSure").ActiveSelf);
        game.Settle(DemoGame.Title);
    }

    [Theory]
    [InlineData("Btn_BackToTitle")]
    [InlineData("Btn_Load")]
    public void Playing_on_after_the_save_or_not_saving_at_all_asks_first(string button)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        Pause(game);
        game.Click(Menu + "/MainMenu/IngameButtons/" + button);
        Assert.True(game.Object(Menu + "/AreYouSure").ActiveSelf);
        Assert.Equal(ScreenNames.AreYouSure, game.Manager.TopScreen);
        // Answering No closes the question, so Save can click the in-game buttons again.
        game.Click(Menu + "/AreYouSure/Btn_No");

        Save(game);
        game.Click(Menu + "/MainMenu/IngameButtons/Btn_Resume");
        // These few frames of play are enough to make the save count as out of date.
        game.Host.RunFrames(5);
        Pause(game);
        game.Click(Menu + "/MainMenu/IngameButtons/" + button);
        Assert.True(game.Object(Menu + "/AreYouSure").ActiveSelf);
        // The selection rests on No, so a confirm press here would not leave the game.
        Assert.Equal(game.Object(Menu + "/AreYouSure/Btn_No"), game.Runtime.Ui.EventSystem!.CurrentSelected);
    }
}
