/*
 * Measures the opening screen by its Alpha over simulated seconds, together with the manager's
 * input and movement flags. The times build on one another, so changing one run moves every later
 * check.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Hints;

/// <summary>The opening black screen of a new game: its hold, a pause during it, the fade into the cottage, and only once.</summary>
public sealed class OpeningScreenTests
{
    private static PageGroup Screen(DemoGame game) => game.Object("/Canvas_TheBeginning").GetComponent<PageGroup>()!;

    [Fact]
    public void A_new_game_opens_black_with_input_off_a_pause_in_the_hold_lengthens_it_and_the_fade_gives_the_cottage_back_once()
    {
        using var game = new DemoGame();
        // Returns while the screen is still black.
        game.StartNewGame(throughTheOpening: false);
        Assert.Equal(1f, Screen(game).Alpha);
        Assert.False(game.Manager.b_InputIsActivated);
        Assert.False(game.Manager.b_bodyMovement);

        game.Host.RunSeconds(1);
        game.Manager.onlyPauseGame();
        // These paused seconds must not count towards the hold.
        game.Host.RunSeconds(5);
        Assert.Equal(1f, Screen(game).Alpha);
        Assert.False(game.Manager.b_InputIsActivated);
        game.Manager.onlyUnPauseGame();
        // Makes 3.5 unpaused seconds, still black; at 4.5 the fade is under way and at 5.5 it is
        // over.
        game.Host.RunSeconds(2.5f);
        Assert.Equal(1f, Screen(game).Alpha);
        game.Host.RunSeconds(1);
        float fading = Screen(game).Alpha;
        Assert.InRange(fading, 0.05f, 0.95f);
        game.Host.RunSeconds(1);
        Assert.Equal(0f, Screen(game).Alpha);
        Assert.False(Screen(game).BlocksHits);
        Assert.True(game.Manager.b_InputIsActivated);
        Assert.True(game.Manager.b_bodyMovement);

        game.SaveQuitAndLoad(DemoGame.Level1);
        // A new game would still be black after one second; a loaded one must not be.
        game.Host.RunSeconds(1);
        Assert.Equal(0f, Screen(game).Alpha);
        Assert.True(game.Manager.b_InputIsActivated);
    }
}
