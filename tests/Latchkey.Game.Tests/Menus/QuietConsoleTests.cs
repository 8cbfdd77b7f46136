/*
 * Checks the silence of the log from two sides: one test plays a rebind on the controls page and
 * collects the messages, the other searches the content's YAML text for a debug flag that is on.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>Playing the shipped content writes no diagnostic lines: they are for a component whose debug log is switched on.</summary>
public sealed class QuietConsoleTests
{
    private static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void TheControlsPageOpenedUsedAndLeftWritesNoDiagnosticLines()
    {
        using var game = new DemoGame();
        var lines = new List<string>();
        // Entries of other levels are ignored, and whatever the constructor logged came before
        // this handler was attached, so the list holds only Info lines from the clicks and taps
        // below.
        game.Runtime.Log.Written += e => { if (e.Level == LogLevel.Info) lines.Add(e.Message); };

        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");
        game.Runtime.Ui.EventSystem!.SetSelectedGameObject(game.Object("/Canvas_MainMenu/Inputs/KeyboardPanel/Slot4"));
        game.Host.RunFrame();
        Tap(game, KeyCode.Return);
        Tap(game, KeyCode.K);
        game.Host.RunSeconds(0.3f);
        Tap(game, KeyCode.JoystickButton0);
        game.Click("/Canvas_MainMenu/Inputs/Btn_Back");

        Assert.Empty(lines);
    }

    [Fact]
    public void NoShippedSceneOrTemplateSwitchesADebugLogOn()
    {
        var files = Directory.GetFiles(GameHost.RealContentRoot, "*.yaml", SearchOption.AllDirectories);
        // The match is on exact text, with one space and a lower-case true.
        Assert.DoesNotContain(files, f => File.ReadAllText(f).Contains("showDebugLog: true"));
    }
}
