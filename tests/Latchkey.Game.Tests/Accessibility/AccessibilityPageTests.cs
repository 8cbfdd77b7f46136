/*
 * Plays the accessibility page through clicks and key presses, then reads the outcome from the
 * page's labels, the running interface and the preference store. OpenPage gets there from the
 * title and Shown reads a label; the tests that begin inside a level click through the in-game
 * buttons instead. Each test owns and disposes its games, and the restart test links two of them
 * through one data folder. The property test leaves the page aside: it writes arbitrary values
 * straight into the store and checks what the settings' readers make of them.
 */
using CsCheck;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>The accessibility page of the options: reached from the options page, its choices stored at once and kept after a restart.</summary>
public sealed class AccessibilityPageTests
{
    private const string Canvas = "/Canvas_MainMenu";
    private const string Page = Canvas + "/Accessibility";

    /// <summary>
    /// Needs the title page to be showing, since it clicks the title's own Options button; the
    /// in-game menu has another, under IngameButtons.
    /// </summary>
    private static void OpenPage(DemoGame game)
    {
        game.Click(Canvas + "/MainMenu/TitleButtons/Btn_Options");
        game.Click(Canvas + "/Options/Btn_Accessibility");
    }

    private static string Shown(DemoGame game, string path) => game.Object(path).GetComponent<UiText>()!.Text;

    [Fact]
    public void The_text_size_steps_both_ways_round_its_six_sizes_and_a_restart_keeps_it()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-access-").FullName;
        try
        {
            // This block disposes the first game before the second opens the same folder, so the
            // second can learn the choice only from what was stored there.
            using (var game = new DemoGame(data))
            {
                OpenPage(game);
                var menu = game.Object(Canvas).GetComponent<Menu_Manager>()!;
                Assert.Same(game.Object(Page), menu.List_GroupCanvas[menu.CurrentPage].GameObject);
                Assert.Equal("100 %", Shown(game, Page + "/Txt_TextSizeValue"));

                // From 100 %, one step back wraps round to the last size, 150 %; two steps on then
                // pass 100 % again and stop at 110 %.
                game.Click(Page + "/Btn_LastTextSize");
                Assert.Equal(("150 %", 1.5f), (Shown(game, Page + "/Txt_TextSizeValue"), game.Runtime.Ui.TextScale));
                game.Click(Page + "/Btn_NextTextSize");
                game.Click(Page + "/Btn_NextTextSize");
                Assert.Equal(("110 %", 1.1f), (Shown(game, Page + "/Txt_TextSizeValue"), game.Runtime.Ui.TextScale));
                game.Click(Page + "/Btn_NextTextSize");
                // The store holds the size as a whole percentage, 120, which the restarted game
                // turns into the scale 1.2.
                Assert.Equal(120, game.Runtime.Prefs.GetInt(AccessibilitySettings.InterfaceScaleKey));
            }

            // Declared inside the try, so this game is disposed before the finally block deletes
            // its folder.
            using var again = new DemoGame(data);
            Assert.Equal(1.2f, again.Runtime.Ui.TextScale);
            OpenPage(again);
            Assert.Equal("120 %", Shown(again, Page + "/Txt_TextSizeValue"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.JoystickButton1)]
    public void Back_leads_to_the_options_page_with_the_accessibility_button_focused(KeyCode back)
    {
        using var game = new DemoGame();
        OpenPage(game);
        game.Runtime.Input.Press(back);
        game.Host.RunFrame();
        game.Runtime.Input.Release(back);
        game.Host.RunFrames(3);
        var menu = game.Object(Canvas).GetComponent<Menu_Manager>()!;
        Assert.Equal(MenuPageNames.Options, menu.List_GroupCanvas[menu.CurrentPage].GameObject.Name);
        // Focus must land on the button that opened the page, not merely somewhere on the options
        // page.
        Assert.Equal(game.Object(Canvas + "/Options/Btn_Accessibility"), game.Runtime.Ui.EventSystem!.CurrentSelected);
    }

    [Fact]
    public void The_page_opens_from_the_in_game_menu_of_both_levels()
    {
        foreach (var (index, level) in (ReadOnlySpan<(int, string)>)[(1, DemoGame.Level1), (2, DemoGame.Level2)])
        {
            // Disposed at the end of each pass, so the two levels' games never run side by side.
            using var game = DemoGame.StartedAt(index, level);
            game.Click(Canvas + "/MainMenu/IngameButtons/Btn_Options");
            game.Click(Canvas + "/Options/Btn_Accessibility");
            var menu = game.Object(Canvas).GetComponent<Menu_Manager>()!;
            Assert.Same(game.Object(Page), menu.List_GroupCanvas[menu.CurrentPage].GameObject);
        }
    }

    /// <summary>Whatever the store holds under the accessibility keys, reading it gives one of the steps and a finite scale.</summary>
    [Fact]
    public void Stored_values_of_any_kind_read_as_a_step_or_the_default()
    {
        using var game = new GameHost();
        var runtime = game.Runtime;
        string[] keys = [AccessibilitySettings.InterfaceScaleKey, AccessibilitySettings.NoticeSecondsKey, AccessibilitySettings.CaptionsKey,
            SubtitleStyle.BandOpacityKey, AccessibilitySettings.ReticuleSizeKey, ReticuleColours.Key];
        var value = StoredPreferences.AnyValue((90, 160));
        // A sample is up to six writes, each pairing a key's index with a value, so one key may be
        // written twice and another not at all; an empty array tries the readers without any
        // write.
        Gen.Select(Gen.Int[0, keys.Length - 1], value).Array[0, 6].Sample(writes =>
        {
            StoredPreferences.Replace(runtime.Prefs, keys, writes);
            Assert.InRange(AccessibilitySettings.InterfaceScaleStep(runtime), 0, AccessibilitySettings.InterfaceScales.Length - 1);
            AccessibilitySettings.ApplyInterfaceScale(runtime);
            Assert.True(runtime.Ui.TextScale is >= 1f and <= 1.5f);
            float stay = AccessibilitySettings.NoticeStay(runtime, 5f);
            Assert.True(stay == 5f || AccessibilitySettings.NoticeSeconds.Contains((int)stay));
            // Either answer is acceptable here; the call only has to return without throwing.
            _ = AccessibilitySettings.CaptionsOn(runtime);
            // Rounded because a float scale times 100 may fall just beside the whole percentage in
            // the list.
            Assert.Contains((int)MathF.Round(AccessibilitySettings.ReticuleScale(runtime) * 100), AccessibilitySettings.ReticuleSizes);
            Assert.Contains(SubtitleStyle.BandOpacities[SubtitleStyle.BandOpacityStep(runtime.Prefs)], SubtitleStyle.BandOpacities);
            Assert.InRange(ReticuleColours.Choice(runtime), 0, ReticuleColours.LabelIds.Length - 1);
        }, iter: 2000, threads: 1); // one store, so one thread
    }

    [Fact]
    public void Notices_stay_the_time_chosen_and_captions_switched_off_still_reach_the_messages()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        game.Click(Canvas + "/MainMenu/IngameButtons/Btn_Options");
        game.Click(Canvas + "/Options/Btn_Accessibility");
        Assert.Equal("5 s", Shown(game, Page + "/Txt_NoticeTimeValue"));
        game.Click(Page + "/Btn_NextNoticeTime");
        game.Click(Page + "/Btn_NextNoticeTime");
        Assert.Equal("15 s", Shown(game, Page + "/Txt_NoticeTimeValue"));
        var captions = game.Object(Page + "/Tgl_Captions").GetComponent<UiToggle>()!;
        Assert.True(captions.IsOn);
        captions.OnSubmit();
        Assert.False(AccessibilitySettings.CaptionsOn(game.Runtime));
        game.Click(Page + "/Btn_Back");
        game.Click(Canvas + "/Options/Btn_Back");
        game.Click(Canvas + "/MainMenu/IngameButtons/Btn_Resume");

        var notices = game.Manager.canvasPlayerInfos!._infoUI!;
        game.Manager.ShowFeedbackNotice(8);
        // 12 s is past the first setting of 5 s but short of the chosen 15 s, so the notice must
        // still be listed; after 5 s more, 17 s in all, it must be gone.
        game.Host.RunSeconds(12);
        Assert.Single(notices.listUi_Info);
        game.Host.RunSeconds(5);
        Assert.Empty(notices.listUi_Info);

        SoundCaptions.Show(game.Runtime, 63);
        game.Host.RunFrame();
        Assert.False(game.Object("/Captions/Line").ActiveSelf, "a caption showed with captions off");
        // The caption's line stays hidden, yet its text must still arrive as the newest entry of
        // the log.
        Assert.Equal("[A buzz from the keypad: wrong code]", MessageLog.Of(game.Runtime).Entries[^1]);
    }
}
