/*
 * Checks the options page in two settings. Tests that click, submit or press keys run a whole
 * DemoGame and reach the real canvas by object path, while the language-stepping tests build a
 * MenuFixture around a small three-language database. Both kinds compare the manager's state with
 * what the page shows, and often with the stored preference as well. The restart tests open a
 * second DemoGame on the data directory of the first, which must be disposed by then, and delete
 * that directory in a finally block.
 */
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The options page of the real menus: language, input device and subtitles, chosen by playing.</summary>
public sealed class GameOptionsTests
{
    private const string Options = "/Canvas_MainMenu/Options";

    /// <summary>Every language-following label of the menus reads its entry in <paramref name="language"/>; hidden pages too unless <paramref name="shownOnly"/>.</summary>
    private static void AssertMenuLabelsIn(DemoGame game, int language, bool shownOnly = false)
    {
        var info = game.Manager.currentInfo!;
        // Inactive children are fetched as well, because pages that are not shown are inactive;
        // shownOnly filters them out again. Labels with another editorType, or that do not update
        // by themselves, are left out, as their text need not match the interface table.
        var labels = game.Object("/Canvas_MainMenu").GetComponentsInChildren<TextProperties>(includeInactive: true)
            .Where(l => l.editorType == 2 && l.language_AutoUpdate && l.GameObject.GetComponent<UiText>() != null)
            .Where(l => !shownOnly || l.GameObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so a filter that matched nothing would look like
        // success. At least four labels are required.
        Assert.True(labels.Count > 3, "the menu has too few labels to tell");
        // A label naming keys names them as bound.
        var keyNames = KeyNameTable.Load(game.Runtime, game.Manager);
        // The expected text is built from the title in the table with its key placeholders filled
        // in, because the raw title of such a label would never equal what is displayed.
        Assert.All(labels, l => Assert.Equal(BoundKeyNames.Fill(info.r_Title(language, l.managerID), game.Manager, keyNames, language),
            l.GameObject.GetComponent<UiText>()!.Text));
    }

    private static string LabelOf(DemoGame game, string button) => game.Object(button + "/Label").GetComponent<UiText>()!.Text;

    /// <summary>
    /// Language 0 is English and 1 is French here. The test switches on the title, restarts on the
    /// same directory, then opens the in-game menu of a level and switches back from there.
    /// </summary>
    [Fact]
    public void French_relabels_the_menus_at_once_is_kept_after_a_restart_and_reaches_the_level()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-options-").FullName;
        try
        {
            // The block form disposes this game before the second one opens the same directory, so
            // the second can only know the language from what was stored.
            using (var game = new DemoGame(data))
            {
                AssertMenuLabelsIn(game, 0);
                game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
                Assert.Equal("English", game.Object(Options + "/Txt_CurrentLanguage").GetComponent<UiText>()!.Text);

                // The click goes straight to the button instead of through game.Click, so the
                // relabelling has to happen inside the click handler and cannot wait for a later
                // update.
                game.Object(Options + "/Btn_NextLanguage").GetComponent<UiButton>()!.InvokeClick();

                // The same frame: no frame has run since the click.
                Assert.Equal(1, game.Manager.currentLanguage);
                AssertMenuLabelsIn(game, 1);
                Assert.Equal("Français", game.Object(Options + "/Txt_CurrentLanguage").GetComponent<UiText>()!.Text);
                // This button belongs to the in-game menu, although the game is still on the
                // title: a page out of use must be relabelled too.
                Assert.Equal("Reprendre", LabelOf(game, "/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Resume"));
                Assert.Equal(1, game.Runtime.Prefs.GetInt("currentLanguage"));
                game.Click(Options + "/Btn_Back");
            }

            // Declared inside the try block, so it is disposed before the finally block deletes
            // its directory.
            using var again = new DemoGame(data);
            Assert.Equal(1, again.Manager.currentLanguage);
            Assert.Equal("Nouvelle partie", LabelOf(again, "/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame"));
            AssertMenuLabelsIn(again, 1);
            Assert.Equal("Français", again.Object(Options + "/Txt_CurrentLanguage").GetComponent<UiText>()!.Text);

            // In the level the in-game menu speaks French, and its options page switches back to English.
            again.StartNewGame();
            again.Manager.GetComponent<backInputs>()!.MainMenuIngame();
            again.Host.RunFrames(3);
            Assert.Equal("Sauvegarder", LabelOf(again, "/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save"));
            // Only labels on active objects are compared at this point; hidden pages are checked
            // again after the switch back to English.
            AssertMenuLabelsIn(again, 1, shownOnly: true);
            again.Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Options");
            Assert.Equal("Français", again.Object(Options + "/Txt_CurrentLanguage").GetComponent<UiText>()!.Text);
            AssertMenuLabelsIn(again, 1, shownOnly: true);
            again.Click(Options + "/Btn_LastLanguage");
            AssertMenuLabelsIn(again, 0);
            Assert.Equal(0, again.Runtime.Prefs.GetInt("currentLanguage"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The save is made in language 0 and the language is changed to 1 on the title before loading.
    /// If loading brought back the language in use at the time of saving, the manager would return
    /// to 0 and the last assertions would fail.
    /// </summary>
    [Fact]
    public void A_game_saved_in_English_loads_in_the_language_chosen_since()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save");
        // Saving takes several frames, so the host runs until the flag is set; leaving for the
        // title earlier could cut the save short.
        Assert.True(Save.Fixtures.Frames.RunUntilLoaded(game.Host, () => game.Saves.b_saveProcessFinished), "the save did not finish");
        game.Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_BackToTitle");
        game.Click("/Canvas_MainMenu/AreYouSure/Btn_Yes");
        game.Settle(DemoGame.Title);
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click(Options + "/Btn_NextLanguage");
        game.Click(Options + "/Btn_Back");

        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Load");
        game.Click("/Canvas_MainMenu/LoadMenu/Slots/Btn_Slot0");
        game.Settle(DemoGame.Level1);

        Assert.Equal(1, game.Manager.currentLanguage);
        game.Manager.GetComponent<backInputs>()!.MainMenuIngame();
        game.Host.RunFrames(3);
        Assert.Equal("Reprendre", LabelOf(game, "/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Resume"));
    }

    /// <summary>
    /// The preference holds 1 for the gamepad and 0 for keyboard and mouse. The marks are compared
    /// by ActiveSelf, their own flag, which does not depend on whether the page around them is
    /// shown.
    /// </summary>
    [Fact]
    public void The_device_buttons_switch_to_the_gamepad_and_back_and_mark_the_device_in_use()
    {
        using var game = new DemoGame();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        var keyboardMark = game.Object(Options + "/Btn_KeyboardMouse/Mark");
        var gamepadMark = game.Object(Options + "/Btn_Gamepad/Mark");
        Assert.True(keyboardMark.ActiveSelf);
        Assert.False(gamepadMark.ActiveSelf);

        game.Click(Options + "/Btn_Gamepad");
        Assert.True(game.Manager.b_Joystick);
        Assert.Equal(1, game.Runtime.Prefs.GetInt(InputPreferenceKeys.InputsType));
        Assert.False(keyboardMark.ActiveSelf);
        Assert.True(gamepadMark.ActiveSelf);

        game.Click(Options + "/Btn_KeyboardMouse");
        Assert.False(game.Manager.b_Joystick);
        Assert.Equal(0, game.Runtime.Prefs.GetInt(InputPreferenceKeys.InputsType));
        Assert.True(keyboardMark.ActiveSelf);
    }

    [Fact]
    public void The_page_is_played_with_arrows_and_the_pad_submit_button()
    {
        using var game = new DemoGame();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        var events = game.Runtime.Ui.EventSystem!;
        // The selection is set by hand so that the arrow steps below start from a known button.
        events.SetSelectedGameObject(game.Object(Options + "/Btn_LastLanguage"));

        // One frame runs with the key down and one after its release, so each tap counts as a new
        // press, even when the same key is tapped twice in a row.
        void Tap(KeyCode key)
        {
            game.Runtime.Input.Press(key);
            game.Host.RunFrame();
            game.Runtime.Input.Release(key);
            game.Host.RunFrame();
        }

        Tap(KeyCode.RightArrow);
        Assert.Equal(game.Object(Options + "/Btn_NextLanguage"), events.CurrentSelected);
        Tap(KeyCode.Return);
        Assert.Equal(1, game.Manager.currentLanguage);

        Tap(KeyCode.DownArrow);
        Assert.Equal(game.Object(Options + "/Btn_KeyboardMouse"), events.CurrentSelected);
        Tap(KeyCode.RightArrow);
        Assert.Equal(game.Object(Options + "/Btn_Gamepad"), events.CurrentSelected);
        Tap(KeyCode.JoystickButton0);
        Assert.True(game.Manager.b_Joystick);

        // The gamepad is now the chosen device, yet the keyboard arrows must still move the
        // selection.
        Tap(KeyCode.LeftArrow);
        Tap(KeyCode.DownArrow);
        Assert.Equal(game.Object(Options + "/Tgl_Advertisements"), events.CurrentSelected);
        Tap(KeyCode.DownArrow);
        Assert.Equal(game.Object(Options + "/Tgl_Subtitles"), events.CurrentSelected);
        // Subtitles start switched on, so a single submit on the focused toggle turns them off.
        Tap(KeyCode.Return);
        Assert.False(game.Manager.subtitlesState);
    }

    /// <summary>
    /// The state is stored as the text "False", not as a number like the language, so the check
    /// reads it with GetString.
    /// </summary>
    [Fact]
    public void Subtitles_are_on_until_switched_off_and_stay_off_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-options-").FullName;
        try
        {
            using (var game = new DemoGame(data))
            {
                var toggle = game.Object(Options + "/Tgl_Subtitles").GetComponent<UiToggle>()!;
                Assert.True(game.Manager.subtitlesState);
                Assert.True(toggle.IsOn);
                game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");

                toggle.OnSubmit();

                Assert.False(game.Manager.subtitlesState);
                Assert.Equal("False", game.Runtime.Prefs.GetString("subtitleState"));
            }

            using var again = new DemoGame(data);
            Assert.False(again.Manager.subtitlesState);
            Assert.False(again.Object(Options + "/Tgl_Subtitles").GetComponent<UiToggle>()!.IsOn);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>A menu fixture whose interface database has three languages and one label on the canvas.</summary>
    private static (MenuFixture Menu, GameOptionsManager Options, UiText Label) ThreeLanguages(int? storedLanguage = null)
    {
        // The caller receives the fixture along with the parts and has to dispose it.
        var f = new MenuFixture();
        // Stored before the first frame and before initData, so the language is already in the
        // preferences when the options read them. Null leaves the preference unset.
        if (storedLanguage is { } stored) f.Runtime.Prefs.SetInt("currentLanguage", stored);
        var label = MenuFixture.Add<UiText>(f.Canvas, "Txt_Title");
        label.GameObject.AddComponent<TextProperties>().editorType = 2;
        var text = f.Runtime.CreateObject("Txt_Language").AddComponent<UiText>();
        var options = f.Runtime.CreateObject("OptionsManager").AddComponent<GameOptionsManager>();
        options.txtCurrentLanguage = text;
        f.Start();
        var info = new TextList("three");
        // Each language gets one table with a single slot whose title contains the language's
        // name. Index 1 gives "title in Two", so a label's text tells which table it was read
        // from.
        foreach (var name in new[] { "One", "Two", "Three" })
        {
            info.listOfLanguage.Add(name);
            var table = new TextList.Diary();
            table._languageSlot.Add(new TextList.languageSlot { diaryTitle = { "title in " + name } });
            info.diaryList.Add(table);
        }
        // This must follow f.Start(), which sets currentInfo to the shipped interface texts and
        // would overwrite the small database. initData comes after it so that the options work on
        // these three languages.
        f.Manager.currentInfo = info;
        options.initData();
        return (f, options, label);
    }

    /// <summary>
    /// With three languages the valid indexes are 0 to 2. Stepping back from 0 wraps to 2 and
    /// stepping on from 2 wraps to 0; the two cases from 1 move without wrapping.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(2, true, 0)]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 0)]
    public void The_language_steps_round_the_list_in_both_directions(int from, bool next, int expected)
    {
        var (f, options, label) = ThreeLanguages(from);
        using var _ = f;
        // Confirms that the stored language was taken up, so the step below really starts from it.
        Assert.Equal(from, f.Manager.currentLanguage);

        if (next) options.nextLanguage();
        else options.lastLanguage();

        Assert.Equal(expected, f.Manager.currentLanguage);
        Assert.Equal(expected, f.Runtime.Prefs.GetInt("currentLanguage"));
        Assert.Equal(options.data!.listOfLanguage[expected], options.txtCurrentLanguage!.Text);
        // No frame runs after the step, so the label must have been rewritten during the call
        // itself.
        Assert.Equal("title in " + options.data.listOfLanguage[expected], label.Text);
    }

    /// <summary>
    /// Index 7 lies outside the three entries, 0 to 2. It must be ignored rather than used to index
    /// the list, which leaves language 0 and its name "One" on display.
    /// </summary>
    [Fact]
    public void A_stored_language_the_database_lacks_leaves_the_current_one()
    {
        var (f, options, _) = ThreeLanguages(storedLanguage: 7);
        using var __ = f;
        Assert.Equal(0, f.Manager.currentLanguage);
        Assert.Equal("One", options.txtCurrentLanguage!.Text);
    }
}
