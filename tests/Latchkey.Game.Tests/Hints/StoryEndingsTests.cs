/*
 * Plays both endings of the chapter through the game's own input and screens. The first marks the
 * earlier lamp puzzles solved, focuses the lantern's crank and follows the end screen by its
 * flags: b_Once stays true until a key is accepted, and b_EndActivated turns true when keys start
 * to count. The second saves in the tower, lets the pursuer catch the player and presses one of
 * the page's two buttons with each device. Both end by checking that no screen, pause or input
 * lock is left behind.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.PlayLevels;

namespace Latchkey.Game.Tests.Hints;

/// <summary>
/// How the chapter ends: the lantern lit on the gallery opens the watcher's eyes, then the end screen returns to the
/// title once; and the pursuer's catch, whose game-over page reloads the slot or returns to the title from every device.
/// </summary>
public sealed class StoryEndingsTests
{
    private const string GameOverPage = "/Canvas_GameOver/Page";

    /// <summary>
    /// Gives the middle of an element on screen, where pointer and finger aim: X 100 with width 40
    /// gives 120.
    /// </summary>
    private static Vector2 Centre(DemoGame game, string path)
    {
        var rect = game.Object(path).GetComponent<UiRect>()!.GetScreenRect();
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    [Fact]
    public void The_lit_lantern_opens_the_eyes_a_key_during_the_fade_does_nothing_and_the_first_key_after_returns_to_the_title_once()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        foreach (var step in new[] { "/OilPipes", "/LensRings", "/Clockwork" }) LampPuzzlePlay.MarkSolved(game, step);
        // A spot on the gallery from which the crank's icon is offered; the frames after it let
        // the HUD list it.
        game.PutCharacterAt(new Vector3(1.6f, 3.05f, 3.0f));
        game.Host.RunFrames(5);
        var hud = game.Manager.canvasPlayerInfos!;
        int icon = hud.gameobjectList.IndexOf(game.Object("/LanternCrank/IconPosition"));
        // Fails with a clear message before -1 is used as an index into the parallel button list.
        Assert.True(icon >= 0, "the lantern's crank shows no icon from the gallery");
        hud.objrefList[icon].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunFrames(2);

        Assert.True(game.Object("/TheWatcher/Face").ActiveSelf, "the watcher did not appear");
        Assert.False(game.Manager.b_bodyMovement);
        var end = game.Object("/Canvas_TheEnd").GetComponent<CT_TheEnd>()!;
        var screen = game.Object("/Canvas_TheEnd").GetComponent<PageGroup>()!;
        // Stops part-way through the fade, so the two taps below arrive before the screen accepts
        // keys.
        Assert.True(game.Host.RunUntil(() => screen.Alpha > 0.3f, maxFrames: 600), "the end screen did not fade in");
        game.Tap(KeyCode.Space);
        game.Tap(KeyCode.Mouse0);
        // Still true, so neither tap was taken as the key that ends the chapter.
        Assert.True(end.b_Once);
        Assert.Equal(DemoGame.Level2, game.Runtime.Scenes.ActiveScene.Name);

        Assert.True(game.Host.RunUntil(() => end.b_EndActivated, maxFrames: 600), "the end screen never waited for a key");
        Assert.Equal(ScreenNames.TheEnd, game.Manager.TopScreen);
        game.Tap(KeyCode.JoystickButton0);
        // The pad button was accepted and the return has begun. The Space that follows must not
        // start a second one.
        Assert.False(end.b_Once);
        game.Tap(KeyCode.Space);
        game.Settle(DemoGame.Title);
        Assert.Empty(game.Manager.navigationList);
        Assert.False(game.Manager.b_Ingame_Pause);
        Assert.True(game.Manager.b_InputIsActivated);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/TitleButtons").ActiveInHierarchy, "the title offers no new game");
    }

    public enum Device { Mouse, Keys, Pad, Finger }

    [Theory]
    [InlineData(Device.Mouse, true)]
    [InlineData(Device.Mouse, false)]
    [InlineData(Device.Keys, true)]
    [InlineData(Device.Keys, false)]
    [InlineData(Device.Pad, true)]
    [InlineData(Device.Pad, false)]
    [InlineData(Device.Finger, true)]
    [InlineData(Device.Finger, false)]
    public void Caught_by_the_pursuer_the_game_over_page_reloads_the_slot_or_returns_to_the_title(Device device, bool reload)
    {
        // Only the finger needs the touch build.
        using var game = new DemoGame(touchBuild: device == Device.Finger);
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        // The last save is made in the tower, from the pause menu.
        game.Tap(KeyCode.Escape);
        game.Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save");
        Assert.True(game.Host.RunUntil(() => game.Saves.b_saveProcessFinished), "the save did not finish");
        game.Tap(KeyCode.Escape);
        game.Host.RunFrames(5);
        // The pause menu must be gone before the chase, or it would still lie under the game-over
        // page.
        Assert.Empty(game.Manager.navigationList);
        var pursuer = game.Object("/PursuerRound/Pursuer").Transform;
        // The condition also moves the player: each time it is polled, it puts the player back
        // beside the pursuer, about 0.7 units away, so the round cannot leave the player behind.
        Assert.True(game.Host.RunUntil(() =>
        {
            game.Player.Transform.Position = pursuer.Position + new Vector3(0.5f, 0, 0.5f);
            return game.Object(GameOverPage).ActiveSelf;
        }, maxFrames: 1500), "the pursuer never caught the player");
        Assert.Equal(ScreenNames.GameOver, game.Manager.TopScreen);
        Assert.True(game.Manager.b_Ingame_Pause);
        // Escape must not close this page; a button is the way out.
        game.Tap(KeyCode.Escape);
        Assert.Equal(ScreenNames.GameOver, game.Manager.TopScreen);

        string button = GameOverPage + (reload ? "/Btn_Load" : "/Btn_Title");
        var input = game.Runtime.Input;
        switch (device)
        {
            case Device.Mouse:
                input.MousePosition = Centre(game, button);
                // Gives the pointer one frame over the button before the press.
                game.Host.RunFrame();
                game.Tap(KeyCode.Mouse0);
                break;
            case Device.Keys or Device.Pad:
                // The page opens with Load selected, so only the title button needs a step down.
                if (!reload) game.Tap(KeyCode.DownArrow);
                Assert.Equal(game.Object(button), game.Runtime.Ui.EventSystem!.CurrentSelected);
                game.Tap(device == Device.Keys ? KeyCode.Return : KeyCode.JoystickButton0);
                break;
            case Device.Finger:
                var at = Centre(game, button);
                // Began and Ended come in separate frames with the same finger and position, which
                // makes a tap and not a drag.
                input.AddTouch(new Touch(0, TouchPhase.Began, at, Vector2.Zero));
                game.Host.RunFrame();
                input.AddTouch(new Touch(0, TouchPhase.Ended, at, Vector2.Zero));
                game.Host.RunFrame();
                break;
        }

        // The reload lands in the tower because the slot was last saved there.
        game.Settle(reload ? DemoGame.Level2 : DemoGame.Title);
        Assert.Empty(game.Manager.navigationList);
        Assert.False(game.Manager.b_Ingame_Pause);
        Assert.True(game.Manager.b_InputIsActivated);
        if (reload) Assert.False(game.Object(GameOverPage).ActiveSelf);
    }
}
