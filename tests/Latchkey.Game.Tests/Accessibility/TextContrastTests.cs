/*
 * Drives the demo game through its menus, controls tabs, document reader and diary, and checks the
 * contrast of each text measured there. Each test gathers frames from FrameContrast and hands them
 * to AssertReadable, which pools their texts, prints a table of the distinct ones and fails with a
 * list of those under the least ratio. Frames may be produced lazily, so a page can be opened only
 * when the assertion asks for it.
 */
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;
using Xunit.Abstractions;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>Every text the menus draw reads at 4.5:1 or more against what is behind it, focused items included.</summary>
public sealed class TextContrastTests(ITestOutputHelper output)
{
    /// <summary>
    /// The limit itself passes: a ratio of 4.5 is accepted and 4.49 is a failure.
    /// </summary>
    private const double Least = 4.5;

    [Theory]
    [InlineData(0, DemoGame.Title, false)]
    [InlineData(0, DemoGame.Title, true)]
    [InlineData(1, DemoGame.Level1, false)]
    public void Every_menu_page_focused_and_not(int scene, string level, bool french)
    {
        // Scene 0 is the title and needs no level loaded, so the level name is used only for the
        // other scenes.
        using var game = scene == 0 ? new DemoGame() : DemoGame.StartedAt(scene, level);
        game.Host.RunFrames(10);
        // The language changes before the first frame is measured, so the whole run is in French.
        if (french) game.Click(FrameContrast.Canvas + "/Options/Btn_NextLanguage");
        AssertReadable(FrameContrast.EveryPage(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_panel_of_the_controls_page_focused_and_not(bool french)
    {
        using var game = new DemoGame();
        game.Host.RunFrames(10);
        if (french) game.Click(FrameContrast.Canvas + "/Options/Btn_NextLanguage");
        game.Click(FrameContrast.Canvas + "/MainMenu/TitleButtons/Btn_Options");
        game.Click(FrameContrast.Canvas + "/Options/Btn_Controls");
        // SelectMany is lazy: a tab is clicked only when AssertReadable reaches it. ToList then
        // measures that tab completely before the next click replaces the panel; without it,
        // frames could be taken in step with the assertion's loop.
        AssertReadable(((string[])["Btn_TabKeyboard", "Btn_TabGamepad", "Btn_TabMenus"]).SelectMany(tab =>
        {
            game.Click(FrameContrast.Canvas + "/Inputs/" + tab);
            return FrameContrast.EveryFocus(game, game.Object(FrameContrast.Canvas + "/Inputs")).ToList();
        }));
    }

    [Fact]
    public void The_diary_list_and_the_document_reader()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var frames = new List<FrameContrast.Frame>();
        foreach (var document in (string[])["/KeepersLetter", "/HarbourLetter"])
        {
            var item = game.Object(document);
            var button = game.Runtime.CreateObject("DocumentButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
            button.SetupButton(item, item.GetComponent<TextProperties>()!.managerID, false);
            button.VisualizeGameobject();
            game.Host.RunFrames(2);
            frames.Add(FrameContrast.Measure(game, "reader, " + document));
            // Escape puts the reader away before the next document or the diary opens, so each
            // measurement starts from play.
            Tap(game, KeyCode.Escape);
        }
        Tap(game, KeyCode.J);
        frames.AddRange(FrameContrast.EveryFocus(game, game.Object("/Canvas_Diary")));
        game.Click("/Canvas_Diary/Diary_All_Entry/Btn_Messages");
        frames.AddRange(FrameContrast.EveryFocus(game, game.Object("/Canvas_Diary/Diary_All_Entry/Messages")));
        AssertReadable(frames);
    }

    /// <summary>
    /// The key is held for exactly one frame, so the game has a frame in which to see it down. Two
    /// more frames after the release let the screen change before anything is measured or clicked.
    /// </summary>
    private static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    /// <summary>Fails with every text under the least ratio; the output lists each distinct text, colour and backdrop.</summary>
    private void AssertReadable(IEnumerable<FrameContrast.Frame> frames)
    {
        var failures = new List<string>();
        // Keyed by text and both colours, so one label drawn focused and unfocused gets two rows,
        // while repeats keep the first measurement. Ordinal order keeps the output the same under
        // any culture.
        var table = new SortedDictionary<string, MeasuredText>(StringComparer.Ordinal);
        int measured = 0;
        foreach (var frame in frames)
            foreach (var text in frame.Texts)
            {
                measured++;
                if (text.Ratio < Least) failures.Add($"{frame.Shows}: {text}");
                table.TryAdd($"{text.Text}|{text.Foreground.ToHex()}|{text.Background.ToHex()}", text);
            }
        // Written before the assertions, so the table is there when the test fails too.
        foreach (var text in table.Values) output.WriteLine(text.ToString());
        // Guards against a pass with nothing drawn: 20 texts fail, 21 are enough.
        Assert.True(measured > 20, $"only {measured} texts measured");
        // The same failure can recur in several frames, so repeats are dropped and the message
        // stops at 40.
        Assert.True(failures.Count == 0, string.Join("\n", failures.Distinct().Take(40)));
    }
}
