using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Tests.Core;

/// <summary>The game's real content folder stays loadable as scenes and templates are added.</summary>
public sealed class ProjectContentTests
{
    [Fact]
    public void EverySceneTheProjectListsLoads()
    {
        using var game = new GameHost();
        var scenes = game.Runtime.Scenes;

        Assert.Equal("scenes/title.yaml", scenes.GetScenePath(0));
        for (int i = 0; i < scenes.SceneCount; i++)
        {
            scenes.LoadScene(i);
            game.Host.RunFrame();
            Assert.Equal(i, scenes.ActiveScene.BuildIndex);
        }
        Assert.DoesNotContain(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error);
    }
}
