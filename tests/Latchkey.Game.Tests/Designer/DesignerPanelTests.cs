/*
 * Plays the designer's panel by pressing its bound keys in running games and reading back the
 * panel text, the banners and the manager's two flags. The unlock key works only while the panel
 * is open, so the tests open it first, and a flag stays on after the panel closes. Tests started
 * directly in level 1 count as developer starts; the shipped cases start without that. Door and
 * strongbox steps are borrowed from the level tests, to show that the flags change real play.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.PlayLevels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Designer;

/// <summary>The designer's panel and the two debug flags, played through their keys on the real levels.</summary>
public sealed class DesignerPanelTests
{
    /// <summary>
    /// Looked up at each call, so a check made after a scene load asks the panel that is there
    /// then.
    /// </summary>
    private static DebugOverlay Panel(DemoGame game) =>
        game.Runtime.Find("Canvas_DesignerPanel")?.GetComponent<DebugOverlay>() ?? throw new InvalidOperationException("no designer panel");

    /// <summary>Taps the key bound at a keyboard slot, as the player would.</summary>
    private static void Tap(DemoGame game, int slot)
    {
        // The key comes from the manager's binding list, so the tests follow a changed binding.
        var key = game.Manager.inputListOfStringKeyboardButton[slot];
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        // The extra frames after the release let the panel and banners update before a test reads
        // them.
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// Any name but "EverythingUnlocked" gives the puzzle banner, so a misspelt name would not fail
    /// here.
    /// </summary>
    private static SceneObject Banner(DemoGame game, string banner) =>
        (banner == "EverythingUnlocked" ? Panel(game).everythingUnlocked : Panel(game).puzzleSolved)!.GameObject;

    /// <summary>
    /// Asks the whole hierarchy: a banner under a hidden parent does not count as shown.
    /// </summary>
    private static bool Shown(DemoGame game, string banner) => Banner(game, banner).ActiveInHierarchy;

    private static string BannerText(DemoGame game, string banner) => Banner(game, banner).GetComponent<Engine.UI.UiText>()!.Text;

    [Fact]
    public void A_shipped_start_ignores_the_panel_key_and_a_level_started_directly_opens_the_panel_on_F1()
    {
        // The block ends the shipped game before the second one starts, because games share static
        // instances.
        using (var shipped = new DemoGame())
        {
            var panel = Panel(shipped);
            // Checked first, so that a panel staying closed cannot be put down to a missing
            // binding.
            Assert.Equal(KeyCode.F1, shipped.Manager.inputListOfStringKeyboardButton[panel.overlayKeyboard]);
            Tap(shipped, panel.overlayKeyboard);
            Assert.False(panel.IsOpen);
            Tap(shipped, panel.unlockKeyboard);
            Assert.False(shipped.Manager.EveryAccessCheckPasses);
        }

        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var dev = Panel(game);
        Tap(game, dev.overlayKeyboard);
        Assert.True(dev.IsOpen);
        var text = dev.txt_Panel!.Text;
        Assert.Contains("Scene: Level1 (1)", text);
        Assert.Contains("Input device: Keyboard and mouse", text);
        Assert.Contains("F2 everything unlocked, F3 puzzles solved, F5 reload", text);
        Tap(game, dev.overlayKeyboard);
        Assert.False(dev.IsOpen);
    }

    [Fact]
    public void Everything_unlocked_opens_the_lighthouse_door_without_the_key_says_so_in_both_languages_and_a_scene_load_clears_it()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var panel = Panel(game);
        Tap(game, panel.unlockKeyboard);
        Assert.False(game.Manager.EveryAccessCheckPasses);   // the panel is closed: its keys do nothing

        Tap(game, panel.overlayKeyboard);
        Tap(game, panel.unlockKeyboard);
        Assert.True(game.Manager.EveryAccessCheckPasses);
        Assert.True(Shown(game, "EverythingUnlocked"));
        Assert.Equal("Everything is unlocked", BannerText(game, "EverythingUnlocked"));
        Assert.False(Shown(game, "PuzzleSolved"));
        Tap(game, panel.overlayKeyboard);
        Assert.True(Shown(game, "EverythingUnlocked"));     // closing the panel keeps the banner while the flag is on

        // The banner must follow a language change while it is showing, within one frame; the
        // language is then put back for the rest of the test.
        game.Manager.currentLanguage = 1;
        game.Host.RunFrame();
        Assert.Equal("Tout est déverrouillé", BannerText(game, "EverythingUnlocked"));
        game.Manager.currentLanguage = 0;

        // With an empty inventory, only the flag can explain the door opening.
        Assert.Empty(game.Manager.currentPlayerInventoryList);
        DoorsPlayTests.StandAt(game, new Vector3(6.2f, 0, 5), 90);
        DoorsPlayTests.UseIcon(game, "/LighthouseDoor/Pivot/Leaf");
        // Gives the leaf time to swing; the hinge is then expected within one degree of 90.
        game.Host.RunSeconds(2);
        var door = game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!;
        Assert.True(door.b_objStateOpen);
        Assert.InRange(door.hinge!.Angle, 89f, 91f);

        // Through the door on foot, without the key, into the doorway's glow and on to the lighthouse.
        DoorsPlayTests.StandAt(game, new Vector3(6.2f, 0, 5), 90);
        game.Runtime.Input.Press(KeyCode.W);
        Assert.True(Frames.RunUntilLoaded(game.Host, () => game.Runtime.Scenes.ActiveScene.Name == DemoGame.Level2), "the walk never reached level 2");
        game.Runtime.Input.Release(KeyCode.W);
        game.Settle(DemoGame.Level2);
        // Read in level 2 after it has settled: the load itself must have cleared the flag, as no
        // key was tapped since.
        Assert.False(game.Manager.EveryAccessCheckPasses);
        Assert.False(Shown(game, "EverythingUnlocked"));
    }

    [Fact]
    public void Puzzles_solved_opens_the_strongbox_on_its_first_key_and_the_second_tap_switches_it_off()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var panel = Panel(game);
        Tap(game, panel.overlayKeyboard);
        Tap(game, panel.solveKeyboard);
        Assert.True(game.Manager.PuzzlesCountAsSolved);
        Assert.True(Shown(game, "PuzzleSolved"));
        Assert.Equal("Puzzle Automatically Solved", BannerText(game, "PuzzleSolved"));
        // Closed before the strongbox is entered and opened again on its screen, which shows that
        // the flag holds without the panel.
        Tap(game, panel.overlayKeyboard);

        game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        game.Host.RunFrames(5);
        StrongboxTests.Enter(game);
        Tap(game, panel.overlayKeyboard);
        Assert.Contains("Screens open, top first: Focus", panel.txt_Panel!.Text);
        Assert.Contains("Puzzle and its record: /Strongbox \"", panel.txt_Panel.Text);
        // A single key is typed, so the solved state comes from the flag and not from a full code.
        StrongboxTests.Type(game, "5");
        Assert.True(StrongboxTests.Keypad(game).b_PuzzleSolved);

        // The panel is still open from the tap before the typing, so this key is heard and turns
        // the flag off.
        Tap(game, panel.solveKeyboard);
        Assert.False(game.Manager.PuzzlesCountAsSolved);
        Assert.False(Shown(game, "PuzzleSolved"));
    }

    [Fact]
    public void The_project_data_can_keep_the_panel_in_a_shipped_start()
    {
        using var copy = new ContentCopy();
        // Adds the setting as a new line under an existing one, in the copy only.
        copy.Replace("Default/datasProjectManager.yaml", "firstSceneBuildInIndex: 1", "firstSceneBuildInIndex: 1\nb_DesignerToolsInShippedStarts: true");
        using var game = new GameHost(copy.Root);
        game.Runtime.Scenes.LoadScene(0);
        game.Host.RunFrames(2);
        var panel = game.Runtime.Find("Canvas_DesignerPanel")!.GetComponent<DebugOverlay>()!;
        var key = ingameGlobalManager.Of(game.Runtime)!.inputListOfStringKeyboardButton[panel.overlayKeyboard];

        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrame();

        // Confirms that the panel opened through the project setting and not because this was a
        // developer's start.
        Assert.False(game.Runtime.Application.IsDeveloperStart);
        Assert.True(panel.IsOpen);
        Assert.False(panel.txt_Message!.GameObject.ActiveSelf);   // the start screen's data check is a developer's start's only
    }
}
