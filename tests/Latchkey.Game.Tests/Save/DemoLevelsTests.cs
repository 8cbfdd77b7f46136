using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Save;

/// <summary>The demo's real title scene and two levels: the build list, and a game started as the slot menu does and played with the demo keys.</summary>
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
        Assert.Equal(1, project.firstSceneBuildInIndex);
    }

    private static void Press(GameHost game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrame();
    }

    private static void Settle(GameHost game, string scene)
    {
        var saves = () => ingameGlobalManager.instance!.saveAndLoadManager!;
        Assert.True(Fixtures.Frames.RunUntilLoaded(game.Host, () => game.Runtime.Scenes.ActiveScene.Name == scene && saves().b_IngameDataHasBeenLoaded
            && saves().b_saveProcessFinished && game.Runtime.Find("/Canvas_LoadingScreen/LoadingScreen") == null), $"{scene} did not finish loading");
        game.Host.RunFrames(3);
    }

    private static SceneObject Prop(GameHost game, string name) => Runtime.FindPath(game.Runtime.Scenes.ActiveScene, "/Props/" + name)!;

    private static bool Shown(GameHost game, string name) => Prop(game, name).GetComponent<MeshRenderer>()!.Enabled;

    [Fact]
    public void DemoKeysPlayTheSaveFlowThroughBothLevels()
    {
        using var game = new GameHost();
        game.Runtime.Scenes.LoadScene(0);
        game.Host.RunFrame();
        var saves = ingameGlobalManager.instance!.saveAndLoadManager!;
        ingameGlobalManager.instance.currentSaveSlot = 0;
        saves.F_Save_SlotInformation(0, saves.r_CurrentDateText(), true);
        Settle(game, "Level1");
        Assert.Contains("F5: save", game.Runtime.Find("/Canvas_Demo/Keys")!.GetComponent<Latchkey.Engine.UI.UiText>()!.Text);
        Assert.True(Shown(game, "Vase"));
        Assert.False(Prop(game, "Key").ActiveSelf);

        Press(game, KeyCode.T);
        game.Host.RunFrame();
        Assert.False(Shown(game, "Vase"));
        Assert.True(Prop(game, "Key").ActiveSelf);
        Assert.Equal(1, Prop(game, "Dial").GetComponent<Demo.DemoDial>()!.steps);
        Press(game, KeyCode.F5);

        Press(game, KeyCode.G);
        Settle(game, "Level2");
        Press(game, KeyCode.T);
        Press(game, KeyCode.G);
        Settle(game, "Level1");
        Assert.False(Shown(game, "Vase"));

        Press(game, KeyCode.Backspace);
        Settle(game, "Title");
        saves.LoadGameFromSlot(0);
        Settle(game, "Level1");
        Assert.False(Shown(game, "Vase"));
        Assert.True(Prop(game, "Key").ActiveSelf);
        Assert.Equal(1, Prop(game, "Dial").GetComponent<Demo.DemoDial>()!.steps);

        Press(game, KeyCode.G);
        Settle(game, "Level2");
        Assert.False(Shown(game, "Lantern"));
        Assert.True(Prop(game, "Crate").GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(1, Prop(game, "Gauge").GetComponent<Demo.DemoDial>()!.steps);
        Assert.True(game.Runtime.Files.Exists("0_Level2_Objs.dat"));
        Assert.DoesNotContain(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error);
    }
}
