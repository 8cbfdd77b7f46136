/*
 * Starts scene 0 as a desktop and as a touch build; after one frame the manager's desktop flag
 * must be the opposite of the build's.
 */
namespace Latchkey.Game.Tests.Core;

public sealed class TouchBuildTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_build_chooses_desktop_or_touch_inputs_whatever_the_scene_says(bool touchBuild, bool desktopInputs)
    {
        using var game = new GameHost(touchBuild: touchBuild);
        game.Runtime.Scenes.LoadScene(0);
        game.Host.RunFrame();

        Assert.Equal(desktopInputs, ingameGlobalManager.Of(game.Runtime)!.b_DesktopInputs);
    }
}
