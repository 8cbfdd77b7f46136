/*
 * Drives the demo game into two failures at a level change, a save that throws and a scene that
 * cannot load, then asks NoticeText whether the matching notice is queued or shown.
 */
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>What goes wrong at a level change is told on screen, as a notice of the HUD.</summary>
public sealed class LevelChangeNoticeTests
{
    [Fact]
    public void ASaveThatFailsAtALevelChangeIsTold()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        // Set only after the new game has started, so that the error meets the saving done at the
        // door.
        game.Saves.beforeEachSaveFileOperation = () => throw new IOException("no space left on the device");

        game.WalkThrough("DoorToLevel2", DemoGame.Level2);

        Assert.True(game.Saves.b_lastSaveFailed);
        Assert.True(NoticeText.Shown(game.Manager, SaveMessageIds.SaveFailedNotice));
    }

    [Fact]
    public void ALevelThatCannotBeLoadedAtALevelChangeIsTold()
    {
        using var game = new DemoGame();
        game.StartNewGame();

        game.Saves.F_GoToAnotherLevel("FromLevel1", 99);
        // Level 1 stays active here, so the wait watches the loading page and the save flag
        // instead of a new scene.
        Assert.True(Frames.RunUntilLoaded(game.Host, () => game.Runtime.Find("/Canvas_LoadingScreen/LoadingScreen") == null && game.Saves.b_saveProcessFinished));
        game.Host.RunFrames(2);

        Assert.Equal(DemoGame.Level1, game.Runtime.Scenes.ActiveScene.Name);
        Assert.True(NoticeText.Shown(game.Manager, SaveMessageIds.LevelLoadFailedNotice));
    }
}
