/*
 * Follows the manager from creation to the end of its game: one instance outlives scene loads,
 * fills its companion references and text databases, and stays apart from the manager of another
 * game. The tests reach it through ingameGlobalManager.Of, which looks it up per runtime. Data
 * files are altered before content.Game() is called, because the databases are read when the
 * manager is created.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>The manager's object lives for the whole run, stays single, and loads the text databases of its data folder.</summary>
public sealed class ManagerLifetimeTests
{
    [Fact]
    public void The_manager_survives_a_scene_load_and_a_second_copy_removes_itself()
    {
        // Scene 1 carries its own manager, which becomes the second copy. Props shows that the
        // scene really loaded, so a single manager cannot be the result of a load that did
        // nothing.
        using var content = new ManagerContent(ManagerContent.Manager, ManagerContent.Manager + "  - name: Props\n");
        var game = content.Game();
        var first = ingameGlobalManager.Of(game.Runtime);
        Assert.NotNull(first);
        first.currentPlayerInventoryList.Add(4);

        game.Runtime.Scenes.LoadScene(1);
        game.Host.RunFrame();

        Assert.Same(first, ingameGlobalManager.Of(game.Runtime));
        Assert.False(first.IsDestroyed);
        Assert.Same(first.GameObject, game.Runtime.Find("ingameGlobalManager"));
        // The surviving manager is no longer among the active scene's roots, so a root with this
        // name could only be a copy that failed to remove itself.
        Assert.DoesNotContain(game.Runtime.Scenes.ActiveScene.RootObjects, o => o.Name == "ingameGlobalManager");
        Assert.NotNull(game.Runtime.Find("Props"));
        // The copy's start-up must not reach the live manager's state.
        Assert.Equal([4], first.currentPlayerInventoryList);
    }

    [Fact]
    public void At_creation_the_manager_takes_its_companions_and_loads_the_four_databases()
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var game = content.Game();
        var manager = ingameGlobalManager.Of(game.Runtime)!;

        // The four titles differ, so two databases swapped between members would fail here.
        Assert.Equal("wTextnVoices", manager.currentDiary!.r_Title(0, 0));
        Assert.Equal("wItem", manager.currentInventory!.r_Title(0, 0));
        Assert.Equal("wUI", manager.currentInfo!.r_Title(0, 0));
        Assert.Equal("wFeedback", manager.currentFeedback!.r_Title(0, 0));
        Assert.Same(manager.GetComponent<backInputs>(), manager._backInputs);
        Assert.Same(manager.GetComponent<focusCamEffect>(), manager._focusCamEffect);
        Assert.Same(manager.GetComponent<SaveAndLoadManager>(), manager.saveAndLoadManager);
        Assert.True(manager.r_InitBool());
        Assert.Equal(60, game.Runtime.Time.TargetFrameRate);
    }

    [Fact]
    public void A_missing_database_stays_empty_with_a_log_line_and_the_others_load()
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        // Two kinds of failure are set up: the item file is absent, and the UI file exists but its
        // YAML list is never closed. Both must end in a null database and an error entry naming
        // it, without stopping the load of the other two.
        content.Delete("Default/TextList/wItem.yaml").Write("Default/TextList/wUI.yaml", "languages: [");
        var game = content.Game();
        var manager = ingameGlobalManager.Of(game.Runtime)!;

        Assert.Null(manager.currentInventory);
        Assert.Null(manager.currentInfo);
        Assert.NotNull(manager.currentDiary);
        Assert.NotNull(manager.currentFeedback);
        Assert.Contains(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("wItem"));
        Assert.Contains(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("wUI"));
    }

    [Fact]
    public void A_manager_left_from_an_ended_game_does_not_keep_the_next_one_from_starting()
    {
        using var content = new ManagerContent(ManagerContent.Manager);
        var ended = content.Game();
        var stale = ingameGlobalManager.Of(ended.Runtime);
        // The first game ends before the second starts from the same content. From then on its
        // manager counts as destroyed and a lookup on the old runtime gives null.
        ended.Dispose();

        var next = ingameGlobalManager.Of(content.Game().Runtime);

        Assert.True(stale!.IsDestroyed);
        Assert.Null(ingameGlobalManager.Of(ended.Runtime));
        Assert.NotNull(next);
        Assert.NotSame(stale, next);
        Assert.False(next.IsDestroyed);
    }
}
