/*
 * Checks that a pause moves three things together: the manager's b_Ingame_Pause flag, the
 * runtime's audio and the pursuer's navigation agent. Start builds a game with a pursuer, and
 * AssertPaused holds all three against one expected value. The pause is driven either by platform
 * notifications on the runtime or by calls to the manager's own operations. No frame is run, so
 * each effect must be in place when the call returns.
 */
using Latchkey.Engine;
using Latchkey.Engine.Navigation;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>The in-game pause: its operations, and the focus and pause notifications of the platform.</summary>
public sealed class ManagerPauseTests
{
    /// <summary>
    /// The object's name is repeated in the component's own reference and in the path that Start
    /// looks up, so a rename has to change all three.
    /// </summary>
    private const string Pursuer = """
          - name: NavMechAgentActivate
            components: [{ type: NavigationAgent }, { type: NavMechAgentActivate, Aiwithagentnavmech: /NavMechAgentActivate }]

        """;

    /// <summary>
    /// The caller creates and disposes the content and must have added the Pursuer fragment to it;
    /// without that object the path lookup yields nothing and the call throws.
    /// </summary>
    private static (Runtime Runtime, ingameGlobalManager Manager, NavigationAgent Agent) Start(ManagerContent content, bool editor = false)
    {
        var game = content.Game(startedInEditor: editor);
        var agent = Runtime.FindPath(game.Runtime.Scenes.ActiveScene, "/NavMechAgentActivate")!.GetComponent<NavigationAgent>()!;
        return (game.Runtime, ingameGlobalManager.Of(game.Runtime)!, agent);
    }

    private static void AssertPaused(bool paused, Runtime runtime, ingameGlobalManager manager, NavigationAgent agent)
    {
        Assert.Equal(paused, manager.b_Ingame_Pause);
        Assert.Equal(paused, runtime.Audio.Paused);
        Assert.Equal(paused, agent.IsStopped);
    }

    /// <summary>
    /// The flag's value does not matter, only the number of notifications: with (true, false)
    /// gaining focus pauses and losing it resumes, and (false, false) gives the same result.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Each_focus_change_toggles_the_pause_whatever_its_flag_and_two_restore_it(bool first, bool second)
    {
        using var content = new ManagerContent(ManagerContent.Manager + Pursuer);
        var (runtime, manager, agent) = Start(content);

        runtime.NotifyFocus(first);
        AssertPaused(true, runtime, manager, agent);
        runtime.NotifyFocus(second);
        AssertPaused(false, runtime, manager, agent);
    }

    [Fact]
    public void The_platform_pause_toggles_the_pause_and_is_remembered()
    {
        using var content = new ManagerContent(ManagerContent.Manager + Pursuer);
        var (runtime, manager, agent) = Start(content);

        runtime.NotifyPause(true);
        AssertPaused(true, runtime, manager, agent);
        // isPaused takes the value the platform sent and is kept apart from the in-game pause
        // flag.
        Assert.True(manager.isPaused);
        runtime.NotifyPause(false);
        AssertPaused(false, runtime, manager, agent);
        Assert.False(manager.isPaused);
    }

    [Fact]
    public void In_the_level_editor_focus_and_platform_pause_leave_the_game_running()
    {
        using var content = new ManagerContent(ManagerContent.Manager + Pursuer);
        var (runtime, manager, agent) = Start(content, editor: true);

        runtime.NotifyFocus(false);
        runtime.NotifyPause(true);

        AssertPaused(false, runtime, manager, agent);
        // Outside the editor NotifyPause(true) sets this flag, so false shows that the
        // notification was ignored.
        Assert.False(manager.isPaused);
    }

    [Fact]
    public void The_pause_operations_switch_the_pause_audio_and_pursuer()
    {
        using var content = new ManagerContent(ManagerContent.Manager + Pursuer);
        var (runtime, manager, agent) = Start(content);

        // PauseGame is a toggle: the first call pauses and the second resumes.
        manager.PauseGame();
        AssertPaused(true, runtime, manager, agent);
        manager.PauseGame();
        AssertPaused(false, runtime, manager, agent);

        // Called twice on purpose: a toggle would be back to running, while onlyPauseGame stays
        // paused.
        manager.onlyPauseGame();
        manager.onlyPauseGame();
        AssertPaused(true, runtime, manager, agent);
        manager.onlyUnPauseGame();
        AssertPaused(false, runtime, manager, agent);

        manager.onlyPauseGame();
        // This variant resumes the game and its audio but leaves the pursuer stopped, so the three
        // values differ and AssertPaused does not fit.
        manager.OnlyUnPauseClueGame();
        Assert.False(manager.b_Ingame_Pause);
        Assert.False(runtime.Audio.Paused);
        Assert.True(agent.IsStopped);
    }
}
