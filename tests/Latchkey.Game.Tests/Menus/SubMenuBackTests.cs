/*
 * Plays the menus through simulated key presses and checks where the event system's selection
 * lands after each way back. OpenAndGoBack chains Select and Tap: it puts the selection on a
 * button, presses Return, then does the same with the Back or No button of the page that opened.
 * Selection is placed directly by object path, so moving with the arrows is not exercised here.
 * The tests also read navigationList, the list of open screens, to tell a finished back step from
 * a page that only looks closed.
 */
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>
/// The real menus played with the keyboard only: a sub-menu's Back or No button leaves the selection on the button
/// that opened it, as the back key does, so Return and the arrows go on from there.
/// </summary>
public sealed class SubMenuBackTests
{
    private const string Canvas = "/Canvas_MainMenu";

    /// <summary>
    /// Holds the key down for exactly one frame, so a menu step runs once, then runs two frames
    /// after the release so that page changes and the new selection are in place before the caller
    /// asserts.
    /// </summary>
    private static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    private static SceneObject? Selected(DemoGame game) => game.Runtime.Ui.EventSystem!.CurrentSelected;

    private static void Select(DemoGame game, string path) => game.Runtime.Ui.EventSystem!.SetSelectedGameObject(game.Object(path));

    /// <summary>Return on the selected button, then the page's Back or No button chosen with Return.</summary>
    private static void OpenAndGoBack(DemoGame game, string opener, string back)
    {
        // The opener must be on the page now shown, and back is selected only after Return has
        // opened the page that holds it.
        Select(game, opener);
        Tap(game, KeyCode.Return);
        Select(game, back);
        Tap(game, KeyCode.Return);
    }

    [Fact]
    public void TheTitleOptionsBackButtonSelectsOptionsAgain()
    {
        using var game = new DemoGame();
        OpenAndGoBack(game, Canvas + "/MainMenu/TitleButtons/Btn_Options", Canvas + "/Options/Btn_Back");

        Assert.True(game.Object(Canvas + "/MainMenu").ActiveSelf);
        Assert.Equal(game.Object(Canvas + "/MainMenu/TitleButtons/Btn_Options"), Selected(game));
        Assert.Empty(game.Manager.navigationList);
        Assert.Empty(game.Manager.navigationButtonList);
    }

    [Fact]
    public void InThePauseMenuNoAndBackReturnToTheirButtonAndReturnThenAsksAgain()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        Tap(game, KeyCode.P);
        const string buttons = Canvas + "/MainMenu/IngameButtons/";

        // The three round trips share one game, so each starts from the state the one before it
        // left.
        foreach (var (opener, back) in new[]
        {
            ("Btn_Options", Canvas + "/Options/Btn_Back"),
            ("Btn_Load", Canvas + "/AreYouSure/Btn_No"),
            ("Btn_BackToTitle", Canvas + "/AreYouSure/Btn_No"),
        })
        {
            OpenAndGoBack(game, buttons + opener, back);
            Assert.Equal(game.Object(buttons + opener), Selected(game));
            // The paused menu keeps its own single entry; a leftover entry from the sub-page would
            // make this list longer.
            Assert.Equal(["MainMenuManager"], game.Manager.navigationList);
            Assert.True(game.Manager.b_Ingame_Pause, $"the pause ended after {opener}");
        }

        // Return on the button the player came back to asks again instead of resuming the game.
        Tap(game, KeyCode.Return);
        // The loop ended on Btn_BackToTitle, so this Return opens that button's question, with No
        // selected again.
        Assert.True(game.Object(Canvas + "/AreYouSure").ActiveSelf);
        Assert.Equal(game.Object(Canvas + "/AreYouSure/Btn_No"), Selected(game));
    }

    [Fact]
    public void TheOverwriteQuestionStartsOnNoAndBothWaysBackKeepTheSlotPagesSelection()
    {
        using var game = new DemoGame();
        // Slot 0 holds a date and the other two read Empty, so choosing Btn_Slot0 leads to the
        // overwrite question.
        game.Saves.savedataDependingHisType("Slot", "03/04/2025 09:05:07_Empty_Empty");
        const string slot = Canvas + "/NewGameMenu/Slots/Btn_Slot0";

        Select(game, Canvas + "/MainMenu/TitleButtons/Btn_NewGame");
        Tap(game, KeyCode.Return);
        Assert.Equal(game.Object(slot), Selected(game));
        Tap(game, KeyCode.Return);
        Assert.True(game.Object(Canvas + "/SlotAlreadyExist").ActiveSelf);
        Assert.Equal(game.Object(Canvas + "/SlotAlreadyExist/Btn_No"), Selected(game));

        Tap(game, KeyCode.Return);
        Assert.True(game.Object(Canvas + "/NewGameMenu").ActiveSelf);
        Assert.Equal(game.Object(slot), Selected(game));

        // The second way back: Return asks again and Escape closes the question, where the first
        // way answered No.
        Tap(game, KeyCode.Return);
        Tap(game, KeyCode.Escape);
        Assert.Equal(game.Object(slot), Selected(game));
        Tap(game, KeyCode.Escape);
        Assert.True(game.Object(Canvas + "/MainMenu").ActiveSelf);
        Assert.Equal(game.Object(Canvas + "/MainMenu/TitleButtons/Btn_NewGame"), Selected(game));
        // Neither way out of the question may touch the stored slot text.
        Assert.Equal("03/04/2025 09:05:07_Empty_Empty", game.Saves.F_Load_SlotInformation());
    }
}
