/*
 * Presses two menu keys in the same frame, for every pair of five keys and from three starting
 * screens. Which key wins is left open: the test reads the screen that ended on top and derives
 * from it the page, the pause and the movement lock that must go with it. Tap both reaches the
 * starting screen and delivers the pair.
 */
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// Two of back, pause, right click, inventory and diary in one frame, from the game, the inventory and the pause
/// menu of level 1: whatever acts, the stack, the page shown and the pause agree afterwards.
/// </summary>
public sealed class SameFrameInputsTests
{
    private static readonly KeyCode[] Inputs = [KeyCode.Escape, KeyCode.P, KeyCode.Mouse1, KeyCode.I, KeyCode.J];

    /// <summary>
    /// The inner loop starts one past the outer, so no key is paired with itself and no pair comes
    /// twice. Five keys give 10 pairs, and three starts make 30 cases.
    /// </summary>
    public static TheoryData<string, KeyCode, KeyCode> Pairs()
    {
        var data = new TheoryData<string, KeyCode, KeyCode>();
        foreach (var start in new[] { "game", ScreenNames.Inventory, ScreenNames.MainMenuManager })
            for (int a = 0; a < Inputs.Length; a++)
                for (int b = a + 1; b < Inputs.Length; b++)
                    data.Add(start, Inputs[a], Inputs[b]);
        return data;
    }

    /// <summary>
    /// All presses are set before the single frame runs, which is what puts them in the same frame;
    /// the releases are shared likewise.
    /// </summary>
    private static void Tap(DemoGame game, params KeyCode[] keys)
    {
        foreach (var key in keys) game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        foreach (var key in keys) game.Runtime.Input.Release(key);
        game.Host.RunFrames(3);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_inputs_in_one_frame_leave_the_stack_the_page_and_the_pause_in_agreement(string start, KeyCode first, KeyCode second)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        if (start == ScreenNames.Inventory) Tap(game, KeyCode.I);
        if (start == ScreenNames.MainMenuManager) Tap(game, KeyCode.P);
        // An empty stack gives null, which stands for plain play. A wrong start would make the
        // rest of the case meaningless.
        Assert.Equal(start == "game" ? null : start, game.Manager.TopScreen);

        Tap(game, first, second);

        var manager = game.Manager;
        var menu = manager.canvasMainMenu!;
        var shown = menu.List_GroupCanvas.Where(page => page.GameObject.ActiveSelf).Select(page => page.GameObject.Name).ToArray();
        // If Inventory is on top, for instance, the Inventory page must show, the pause must be on
        // and movement off. A screen outside these four fails the test by name.
        var (page, paused) = manager.TopScreen switch
        {
            null => ("Game", false),
            ScreenNames.Inventory => ("Inventory", true),
            ScreenNames.Diary => ("Diary_All_Entry", true),
            ScreenNames.MainMenuManager => ("MainMenu", true),
            var other => throw new Xunit.Sdk.XunitException($"unexpected screen {other}"),
        };
        // Comparing with a one-element list also catches a second page left active.
        Assert.Equal([page], shown);
        Assert.Equal(paused, manager.b_Ingame_Pause);
        Assert.Equal(!paused, manager.b_AllowCharacterMovment);
        // Opening one screen must not leave another beneath it, so the stack holds one entry at
        // most.
        Assert.True(manager.navigationList.Count <= 1, string.Join(",", manager.navigationList));
    }
}
