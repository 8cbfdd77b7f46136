using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// At the smallest and the largest interface size, in both languages, every menu page, the diary and the document
/// reader keep their texts whole: inside their rectangles and the window, and none over another.
/// </summary>
public sealed class InterfaceScaleLayoutTests
{
    public static TheoryData<int, bool, int> Cases()
    {
        var cases = new TheoryData<int, bool, int>();
        foreach (int scene in (int[])[0, 1])
            foreach (bool french in (bool[])[false, true])
                foreach (int step in (int[])[0, AccessibilitySettings.InterfaceScales.Length - 1])
                    cases.Add(scene, french, step);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_menu_page_holds(int scene, bool french, int step)
    {
        using var game = Start(scene, french, step);
        var faults = new List<string>();
        foreach (var frame in FrameContrast.EveryPage(game))
            faults.AddRange(TextLayoutAudit.Faults(game.Runtime).Select(f => $"{frame.Shows}: {f}"));
        AssertNone(faults);
    }

    /// <summary>The controls page's three panels (keyboard, gamepad, the menus' keys), each shown through its tab.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_panel_of_the_controls_page_holds(int scene, bool french, int step)
    {
        using var game = Start(scene, french, step);
        game.Click(FrameContrast.Canvas + "/" + (scene == 0 ? "MainMenu/TitleButtons" : "MainMenu/IngameButtons") + "/Btn_Options");
        game.Click(FrameContrast.Canvas + "/Options/Btn_Controls");
        var faults = new List<string>();
        foreach (var tab in (string[])["Btn_TabKeyboard", "Btn_TabGamepad", "Btn_TabMenus"])
        {
            game.Click(FrameContrast.Canvas + "/Inputs/" + tab);
            foreach (var frame in FrameContrast.EveryFocus(game, game.Object(FrameContrast.Canvas + "/Inputs")))
                faults.AddRange(TextLayoutAudit.Faults(game.Runtime).Select(f => $"{tab}, {frame.Shows}: {f}"));
        }
        AssertNone(faults);
    }

    /// <summary>Texts already this large at 720 lines may grow less: they are read easily as they are.</summary>
    private const float LargeEnough = 40f;

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void At_the_largest_size_every_menu_text_grows_by_two_fifths_or_is_large_already(int scene, bool french)
    {
        using var game = Start(scene, french, 0);
        var menu = game.Object(FrameContrast.Canvas).GetComponent<Menu_Manager>()!;
        var small = new List<string>();
        foreach (var page in menu.List_GroupCanvas.ToList())
        {
            menu.GoToOtherPage(page);
            game.Host.RunFrames(2);
            var authored = Sizes(game, 0);
            foreach (var (text, px) in Sizes(game, AccessibilitySettings.InterfaceScales.Length - 1))
                if (authored.TryGetValue(text, out float before) && px < before * 1.4f && px < LargeEnough)
                    small.Add($"{page.GameObject.Name}: \"{text.Text}\" ({text.GameObject.Name}) {before:0.#} px grows to {px:0.#} px only");
            AccessibilitySettings.SetInterfaceScaleStep(game.Runtime, 0);
        }
        Assert.True(small.Count == 0, $"{small.Count} texts:\n" + string.Join("\n", small));
    }

    private static Dictionary<Latchkey.Engine.UI.UiText, float> Sizes(DemoGame game, int step)
    {
        AccessibilitySettings.SetInterfaceScaleStep(game.Runtime, step);
        game.Runtime.Ui.BuildDrawList();
        return game.Runtime.Ui.DrawnTexts.Distinct().ToDictionary(t => t, t => t.DrawnFontSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_diary_and_the_reader_hold_at_the_largest_size(bool french)
    {
        using var game = Start(0, french, AccessibilitySettings.InterfaceScales.Length - 1);
        game.StartNewGame();
        var faults = new List<string>();
        foreach (var document in (string[])["/KeepersLetter", "/HarbourLetter"])
        {
            var item = game.Object(document);
            var button = game.Runtime.CreateObject("DocumentButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
            button.SetupButton(item, item.GetComponent<TextProperties>()!.managerID, false);
            button.VisualizeGameobject();
            // The new-document notice slides in; its place is where it stops.
            game.Host.RunFrames(60);
            faults.AddRange(TextLayoutAudit.Faults(game.Runtime).Select(f => $"reader {document}: {f}"));
            Tap(game, KeyCode.Escape);
        }
        Tap(game, KeyCode.J);
        foreach (var frame in FrameContrast.EveryFocus(game, game.Object("/Canvas_Diary")))
            faults.AddRange(TextLayoutAudit.Faults(game.Runtime).Select(f => $"{frame.Shows}: {f}"));
        game.Click("/Canvas_Diary/Diary_All_Entry/Btn_Messages");
        faults.AddRange(TextLayoutAudit.Faults(game.Runtime).Select(f => $"messages: {f}"));
        AssertNone(faults);
    }

    public static TheoryData<bool, int> EveryStepInEachLanguage()
    {
        var cases = new TheoryData<bool, int>();
        foreach (bool french in (bool[])[false, true])
            for (int step = 0; step < AccessibilitySettings.InterfaceScales.Length; step++) cases.Add(french, step);
        return cases;
    }

    /// <summary>The buttons beside an open puzzle: Reset, Clues and the touch build's Leave keep room round their labels.</summary>
    [Theory]
    [MemberData(nameof(EveryStepInEachLanguage))]
    public void The_puzzle_buttons_leave_room_round_their_labels_at_every_size(bool french, int step)
    {
        using var game = Start(1, french, step);
        Tap(game, KeyCode.W);
        PlayLevels.LampPuzzlePlay.Enter(game, "/Strongbox", new(7.0f, 0, -5.77f));
        // The touch build's Leave stands beside Reset: shown here as well, so all three are measured together.
        game.Object("/Canvas_PlayerInfos/btn_Mobile_ExitPuzzle").SetActive(true);
        game.Host.RunFrames(2);
        var buttons = ((string[])["btn_ResetPuzzle", "btn_Mobile_ExitPuzzle", "Grp_InfoPuzzle/btn_Clue"])
            .Select(b => game.Object("/Canvas_PlayerInfos/" + b)).ToList();
        Assert.All(buttons, b => Assert.True(b.ActiveInHierarchy, $"{b.Name} is not shown"));
        var faults = ButtonRoomAudit.CrampedLabels(game.Runtime, buttons);
        faults.AddRange(TextLayoutAudit.Faults(game.Runtime));
        AssertNone(faults);
    }

    /// <summary>
    /// The corner hints stay clear of every button of the screens that show them: the inventory, the diary, a document
    /// and the messages in it, and every page of the in-game menu; with the mouse's hints and with the pad's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_button_lies_over_a_corner_hint(bool pad)
    {
        using var game = Start(0, false, 0);
        game.StartNewGame();
        Tap(game, KeyCode.W);
        game.Manager.UseInputDevice(pad);
        var faults = new List<string>();
        void Look(string shows)
        {
            game.Host.RunFrames(2);
            faults.AddRange(ButtonRoomAudit.ButtonsOverHints(game.Runtime).Select(f => $"{shows}: {f}"));
        }
        var back = pad ? KeyCode.JoystickButton1 : KeyCode.Escape;

        Tap(game, pad ? KeyCode.JoystickButton3 : KeyCode.I);
        Look("inventory");
        Tap(game, back);
        game.Manager.currentPlayerDiaryList.Add(1);
        Tap(game, pad ? KeyCode.JoystickButton2 : KeyCode.J);
        Look("diary");
        game.Click("/Canvas_Diary/Diary_All_Entry/List/Slot0");
        Look("a document in the diary");
        Tap(game, back);
        game.Click("/Canvas_Diary/Diary_All_Entry/Btn_Messages");
        Look("messages");
        for (int i = 0; i < 4 && game.Manager.navigationList.Count > 0; i++) Tap(game, back);
        Assert.Empty(game.Manager.navigationList);
        Tap(game, pad ? KeyCode.JoystickButton1 : KeyCode.P);
        Assert.True(game.Manager.b_Ingame_Pause, "the in-game menu did not open");
        foreach (var frame in FrameContrast.EveryPage(game)) Look(frame.Shows);
        AssertNone(faults);
    }

    /// <summary>A game on the title or level 1, measured with the game font, in the language and at the size asked.</summary>
    private static DemoGame Start(int scene, bool french, int step)
    {
        var game = scene == 0 ? new DemoGame() : DemoGame.StartedAt(scene, DemoGame.Level1);
        game.Runtime.Ui.TextMeasurer = FontAdvanceMeasurer.Game;
        game.Host.RunFrames(10);
        if (french) game.Click(FrameContrast.Canvas + "/Options/Btn_NextLanguage");
        AccessibilitySettings.SetInterfaceScaleStep(game.Runtime, step);
        game.Host.RunFrames(2);
        return game;
    }

    /// <summary>Each fault once, with the first frame that showed it.</summary>
    private static void AssertNone(List<string> faults)
    {
        var distinct = faults.GroupBy(f => f[(f.IndexOf(": ", StringComparison.Ordinal) + 2)..]).Select(g => g.First()).ToList();
        Assert.True(distinct.Count == 0, $"{distinct.Count} faults:\n" + string.Join("\n", distinct));
    }

    private static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }
}
