using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Levels;

/// <summary>A headless load lands on a fixed frame: a test counting frames after a load counts the same every run.</summary>
public sealed class LevelLoadFramesTests
{
    private static int FramesFromSlotToLevel1()
    {
        using var game = new DemoGame();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame");
        game.Object("/Canvas_MainMenu/NewGameMenu/Slots/Btn_Slot0").GetComponent<UiButton>()!.InvokeClick();
        int frames = 0;
        Assert.True(Frames.RunUntilLoaded(game.Host, () =>
        {
            bool arrived = game.Runtime.Scenes.ActiveScene.Name == DemoGame.Level1 && game.Saves.b_IngameDataHasBeenLoaded
                && game.Runtime.Find("/Canvas_LoadingScreen/LoadingScreen") == null;
            if (!arrived) frames++;
            return arrived;
        }), "level 1 did not load");
        return frames;
    }

    // The scene lands at the start of the next frame, and a new game's restore and uncovering end in that same frame.
    [Fact]
    public void A_new_game_reaches_level_1_after_the_same_number_of_frames_every_run()
    {
        int[] runs = [FramesFromSlotToLevel1(), FramesFromSlotToLevel1(), FramesFromSlotToLevel1()];
        Assert.Equal([1, 1, 1], runs);
    }
}
