/*
 * Loads each scene by its build index and compares the names met, in order, with a fixed list and
 * with the project record's buildinList, so a change to one list must be made in all.
 */
namespace Latchkey.Game.Tests.Save;

/// <summary>The demo's real build list: the title scene and the levels in build order.</summary>
public sealed class DemoLevelsTests
{
    [Fact]
    public void BuildListNamesTheProjectScenesInOrder()
    {
        using var game = new GameHost();
        var project = game.Runtime.Content.Load<datasProjectManager>("Default/datasProjectManager.yaml");
        var names = new List<string>();
        for (int i = 0; i < game.Runtime.Scenes.SceneCount; i++)
        {
            game.Runtime.Scenes.LoadScene(i);
            names.Add(game.Runtime.Scenes.ActiveScene.Name);
        }
        Assert.Equal(["Title", "Level1", "Level2", "PhysicsTest", "UiTest", "PlayerPlayground"], names);
        Assert.Equal(names, project.buildinList);
        // Index 1 is Level1, since Title takes 0.
        Assert.Equal(1, project.firstSceneBuildInIndex);
    }
}
