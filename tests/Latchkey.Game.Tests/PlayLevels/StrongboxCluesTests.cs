/*
 * Drives the strongbox's clue panel by clicking its buttons and reads the outcome from the clue
 * list, the screen stack and the ad service. AtTheStrongbox starts a game, sets the advertising
 * choice and enters the puzzle view, so every test begins with the clue button on screen. One test
 * follows the path where a video unlocks a hint, the other the path where time spent in the puzzle
 * does. In both, hints open in order, and Escape goes from the panel back to the puzzle.
 */
using System.Numerics;
using Latchkey.Engine.Ads;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The strongbox's clues in level 1, opened from the puzzle view as a player would, with and without advertisements.</summary>
public sealed class StrongboxCluesTests
{
    private const string Box = "/Strongbox";
    private const string Panel = "/Canvas_MainMenu/Clue";
    private const string ClueButton = "/Canvas_PlayerInfos/Grp_InfoPuzzle/btn_Clue";

    private static DemoGame AtTheStrongbox(bool advertisements)
    {
        var game = new DemoGame();
        game.StartNewGame();
        AdvertisingChoice.Set(game.Runtime, advertisements);
        Enter(game);
        return game;
    }

    private static void Enter(DemoGame game)
    {
        game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        game.Host.RunFrames(5);
        var hud = game.Manager.canvasPlayerInfos!;
        // The two HUD lists run in parallel: the index of the icon's position object in
        // gameobjectList is also the index of its button in objrefList. A result of -1 means the
        // icon never registered, so it is asserted before being used as an index.
        int index = hud.gameobjectList.IndexOf(game.Object(Box + "/IconPosition"));
        Assert.True(index >= 0, "the strongbox's icon was not registered");
        hud.objrefList[index].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunSeconds(1.5f);
        Assert.True(game.Object(ClueButton).ActiveInHierarchy, "no clue button in the strongbox's view");
    }

    private static Zel_Clue Clues(DemoGame game) => game.Object(Box + "/ClueBox").GetComponent<Zel_Clue>()!;

    private static Zel_ClueUIManager Manager(DemoGame game) => game.Object("/Canvas_MainMenu/ClueManager").GetComponent<Zel_ClueUIManager>()!;

    private static LocalAdService Ads(DemoGame game) => (LocalAdService)game.Runtime.Ads;

    /// <summary>
    /// One entry per hint in page order, true while the hint is still locked.
    /// </summary>
    private static bool[] Locks(DemoGame game) => Clues(game).clueList.Select(c => c.b_Lock).ToArray();

    private static string Padlock(DemoGame game) => game.Object(Panel + "/Btn_Padlock").GetComponent<Latchkey.Engine.UI.UiImage>()!.ImagePath;

    /// <summary>
    /// The key stays down for exactly one frame so that it counts as a single press, and the two
    /// frames after the release let the screens react before the caller asserts.
    /// </summary>
    private static void Press(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void A_watched_video_unlocks_the_first_hint_the_third_is_refused_before_the_second_a_video_closed_early_unlocks_nothing_and_a_load_keeps_the_first()
    {
        using var game = AtTheStrongbox(advertisements: true);

        game.Click(ClueButton);
        Assert.True(game.Object(Panel).ActiveSelf, "the panel did not open");
        Assert.Equal(ScreenNames.Clue, game.Manager.TopScreen);
        Assert.True(game.Manager.b_Ingame_Pause);
        Assert.Equal("pictures/hints/padlock.png", Padlock(game));

        game.Click(Panel + "/Btn_Padlock");
        Assert.True(Ads(game).IsShowing, "no video for the first hint");
        // Runs past the video's full length, with 1.5 seconds to spare for the unlock to follow.
        game.Host.RunSeconds(Ads(game).DurationSeconds + 1.5f);
        Assert.Equal([false, true, true], Locks(game));
        Assert.True(game.Object(Panel + "/Txt_Clue").ActiveSelf);

        game.Click(Panel + "/Btn_Next");
        game.Click(Panel + "/Btn_Next");
        Assert.Equal("3/3", game.Object(Panel + "/Txt_HowManyClues").GetComponent<Latchkey.Engine.UI.UiText>()!.Text);
        // The third page shows the waiting picture because the second hint is still locked, and a
        // click on it must start no video.
        Assert.Equal("pictures/hints/padlock-waiting.png", Padlock(game));
        game.Click(Panel + "/Btn_Padlock");
        Assert.False(Ads(game).IsShowing, "the third hint was offered before the second");

        game.Click(Panel + "/Btn_Previous");
        game.Click(Panel + "/Btn_Padlock");
        Assert.True(Ads(game).IsShowing);
        // One second in, the video is cut short, so the second hint must stay locked.
        game.Host.RunSeconds(1);
        Ads(game).Close();
        game.Host.RunSeconds(2);
        Assert.Equal([false, true, true], Locks(game));

        // The first Escape closes only the panel and ends the pause; the second goes on from the
        // puzzle view before the game is saved.
        Press(game, KeyCode.Escape);
        Assert.Equal(ScreenNames.Focus, game.Manager.TopScreen);
        Assert.False(game.Manager.b_Ingame_Pause);
        Press(game, KeyCode.Escape);
        game.Host.RunSeconds(1);

        game.SaveQuitAndLoad(DemoGame.Level1);
        Assert.Equal([false, true, true], Locks(game));
    }

    [Fact]
    public void Without_advertisements_each_hint_opens_after_its_wait_in_the_puzzle_and_after_the_last_a_skip_asked_twice_solves_it()
    {
        using var game = AtTheStrongbox(advertisements: false);
        // Shortens the wait so the test can sit it out: every later delay is chosen against these
        // 4 seconds.
        Manager(game).f_HintWaitSeconds = 4f;

        game.Click(ClueButton);
        game.Click(Panel + "/Btn_Padlock");
        Assert.False(Ads(game).IsShowing);
        Assert.True(Locks(game)[0], "a hint opened before its wait");
        // Six seconds would be more than the wait if they counted. The panel pauses the game, so
        // the puzzle's counter must still be under 1 afterwards.
        game.Host.RunSeconds(6);
        Press(game, KeyCode.Escape);
        Assert.True(Clues(game).f_SecondsInPuzzle < 1f, $"the open panel counted {Clues(game).f_SecondsInPuzzle} s");

        for (int hint = 0; hint < 3; hint++)
        {
            // Each round spends 4.5 seconds in the puzzle with the panel closed, just over the 4
            // second wait.
            game.Host.RunSeconds(4.5f);
            game.Click(ClueButton);
            // The panel is expected to open on its first page, so hint 0 needs no click on Next
            // and hint 2 needs two.
            for (int page = 0; page < hint; page++) game.Click(Panel + "/Btn_Next");
            game.Click(Panel + "/Btn_Padlock");
            Assert.False(Locks(game)[hint], $"hint {hint + 1} did not open after its wait");
            Assert.False(Ads(game).IsShowing);
            // After the last hint the panel stays open, because the skip button is on it.
            if (hint < 2) Press(game, KeyCode.Escape);
        }

        Assert.True(game.Object(Panel + "/Btn_Skip").ActiveSelf, "no skip after the last hint");
        // The first press only asks for confirmation, so the puzzle must still be unsolved before
        // the second one.
        game.Click(Panel + "/Btn_Skip");
        Assert.False(game.Object(Box).GetComponent<DigicodePuzzle>()!.b_PuzzleSolved, "one press skipped the puzzle");
        game.Click(Panel + "/Btn_Skip");
        game.Host.RunSeconds(3);
        Assert.True(game.Object(Box).GetComponent<DigicodePuzzle>()!.b_PuzzleSolved);
        Assert.True(game.Object(Box + "/BrassGear").Transform.LocalScale.X > 0.9f, "the solve sequence did not run");
        Assert.False(game.Manager.b_Ingame_Pause);
    }
}
