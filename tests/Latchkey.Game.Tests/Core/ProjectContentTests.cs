using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Tests.Core;

/// <summary>The game's real content folder stays loadable as scenes and templates are added.</summary>
public sealed class ProjectContentTests
{
    public static TheoryData<int> SceneIndexes()
    {
        using var game = new GameHost();
        var data = new TheoryData<int>();
        for (int i = 0; i < game.Runtime.Scenes.SceneCount; i++) data.Add(i);
        return data;
    }

    // Each scene starts a game of its own: a player surviving from another level could stand in this one's doorway.
    [Theory]
    [MemberData(nameof(SceneIndexes))]
    public void EverySceneTheProjectListsLoads(int index)
    {
        using var game = new GameHost();
        var scenes = game.Runtime.Scenes;

        scenes.LoadScene(index);
        game.Host.RunFrames(2);

        Assert.Equal(index, scenes.ActiveScene.BuildIndex);
        Assert.DoesNotContain(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheTitleSceneComesFirst()
    {
        using var game = new GameHost();
        Assert.Equal("scenes/title.yaml", game.Runtime.Scenes.GetScenePath(0));
    }
}
