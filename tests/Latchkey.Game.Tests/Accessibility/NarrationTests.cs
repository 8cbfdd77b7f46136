/*
 * Compares the names of the clips sent to a HeardSounds device with the file names worked out from
 * the texts on screen. Listening prepares a game with that device and the narration choice, Clip
 * turns a language and a text into the path expected, and Spoken keeps only names shaped like
 * narration clips. Most tests empty the list of played sounds just before the step they check, so
 * that menu clicks made on the way there do not count. The last test plays nothing and looks for
 * the clip files of the menu labels on disk.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Audio;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// Narration as a player with it on hears it: the focused menu item, each notice and each document page is spoken
/// from the clips rendered by the content scripts, in the language chosen; with it off, nothing is.
/// </summary>
public sealed class NarrationTests
{
    private const string Canvas = "/Canvas_MainMenu";

    /// <summary>
    /// The file name comes from the text itself through NarrationClips.Key, so a reworded text
    /// points to another file and needs a clip of its own.
    /// </summary>
    private static string Clip(string language, string text) =>
        Path.Combine(GameHost.RealContentRoot, NarrationClips.Folder, language, NarrationClips.Key(text) + ".ogg");

    /// <summary>
    /// The device is replaced before narration is set, so nothing spoken from then on is missed.
    /// The game handed in is the one returned, and the caller disposes it.
    /// </summary>
    private static (DemoGame Game, HeardSounds Heard) Listening(DemoGame game, bool narration)
    {
        var heard = new HeardSounds();
        game.Runtime.Audio.Device = heard;
        ListeningSettings.SetNarration(game.Runtime, narration);
        return (game, heard);
    }

    /// <summary>The narration clips heard, leaving out the game's other sounds (a notice's chime).</summary>
    private static IEnumerable<string> Spoken(HeardSounds heard) =>
        heard.Played.Where(name => name.EndsWith(".ogg", StringComparison.Ordinal) && name.Length == 20 && name[..16].All(char.IsAsciiHexDigitLower));

    /// <summary>
    /// Inactive children count too, so a label can be read even while its part of the menu is
    /// hidden.
    /// </summary>
    private static string Label(DemoGame game, string path) => game.Object(path).GetComponentInChildren<UiText>(includeInactive: true)!.Text;

    /// <summary>
    /// A null folder stands for silence. The other two rows name the language folder in which the
    /// spoken clip must be found.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, "Back")]
    [InlineData(true, false, "en", "Back")]
    [InlineData(true, true, "fr", "Retour")]
    public void A_focused_button_speaks_its_label_in_the_language_chosen_only_with_narration_on(bool narration, bool french, string? folder, string back)
    {
        var (game, heard) = Listening(new DemoGame(), narration);
        using (game)
        {
            game.Click(Canvas + "/MainMenu/TitleButtons/Btn_Options");
            if (french) game.Click(Canvas + "/Options/Btn_NextLanguage");
            // The clicks above may have spoken labels of their own; from here only the change of
            // focus is recorded.
            heard.Played.Clear();

            game.Runtime.Ui.EventSystem!.SetSelectedGameObject(game.Object(Canvas + "/Options/Btn_Back"));
            game.Host.RunFrames(2);

            Assert.Equal(back, Label(game, Canvas + "/Options/Btn_Back"));
            if (folder == null) Assert.Empty(heard.Played);
            else
            {
                string clip = Clip(folder, back);
                Assert.True(File.Exists(clip), $"no clip {clip}");
                // The whole list is compared after two frames, so a label spoken again while the
                // focus stays put would fail.
                Assert.Equal([Path.GetFileName(clip)], heard.Played);
            }
        }
    }

    [Fact]
    public void A_row_control_without_words_speaks_the_row_label()
    {
        var (game, heard) = Listening(new DemoGame(), narration: true);
        using (game)
        {
            game.Click(Canvas + "/MainMenu/TitleButtons/Btn_Options");
            game.Click(Canvas + "/Options/Btn_Accessibility");
            heard.Played.Clear();

            game.Runtime.Ui.EventSystem!.SetSelectedGameObject(game.Object(Canvas + "/Accessibility/Tgl_Narration"));
            // Each control keeps the focus for a frame of its own, so that both are noticed and
            // the two row labels are heard in order.
            game.Host.RunFrame();
            game.Runtime.Ui.EventSystem!.SetSelectedGameObject(game.Object(Canvas + "/Accessibility/Btn_NextNarrationVolume"));
            game.Host.RunFrame();

            Assert.Equal([Path.GetFileName(Clip("en", "Read aloud")), Path.GetFileName(Clip("en", "Read-aloud volume"))], heard.Played);
        }
    }

    [Fact]
    public void Notices_and_document_pages_are_spoken_as_they_appear_each_stopping_the_one_before()
    {
        var (game, heard) = Listening(DemoGame.StartedAt(1, DemoGame.Level1), narration: true);
        using (game)
        {
            var texts = game.Manager;
            heard.Played.Clear();
            texts.ShowFeedbackNotice(8);
            game.Host.RunFrames(3);
            // Spoken is needed here because a notice also plays a chime, which would otherwise
            // stand in the list.
            Assert.Equal([Path.GetFileName(Clip("en", texts.currentFeedback!.r_Title(0, 8)))], Spoken(heard));

            var narrator = Narrator.Of(game.Runtime)!;
            var reader = game.Object("/Game_ObjectReaderConnect/Game_ObjectReader").GetComponent<ingameMultiPageText>()!;
            reader.showDiaryEntry(10, texts.currentDiary);
            game.Host.RunFrame();
            // The first page must still be sounding when the page is turned, or the next step
            // would not show that one text stops another.
            Assert.True(narrator.voice!.IsPlaying);
            reader.F_nextPageReader();
            game.Host.RunFrame();

            string[] pages = [texts.currentDiary!.r_Page(0, 10, 0), texts.currentDiary.r_Page(0, 10, 1)];
            // Skip(1) passes over the notice's clip from the first half, leaving the two pages in
            // the order they were opened.
            Assert.Equal(pages.Select(p => Path.GetFileName(Clip("en", p))), Spoken(heard).Skip(1));
            // The narrator's own voice now holds the second page's clip, so the first was replaced
            // and not left playing beside it.
            Assert.Equal(Path.GetFileName(Clip("en", pages[1])), Path.GetFileName(narrator.voice.Clip!.FullPath));
        }
    }

    [Fact]
    public void A_text_with_no_clip_is_skipped_silently_and_the_volume_arrows_set_the_narration_volume()
    {
        var (game, heard) = Listening(new DemoGame(), narration: true);
        using (game)
        {
            // No file matches this text, so the narrator has to pass over it without an exception
            // and without a sound.
            Narrator.Of(game.Runtime)!.Say("A line nobody rendered\n1234");
            game.Host.RunFrames(2);
            Assert.Empty(heard.Played);

            game.Click(Canvas + "/MainMenu/TitleButtons/Btn_Options");
            game.Click(Canvas + "/Options/Btn_Accessibility");
            game.Click(Canvas + "/Accessibility/Btn_LastNarrationVolume");
            game.Click(Canvas + "/Accessibility/Btn_LastNarrationVolume");
            Assert.Equal("80 %", game.Object(Canvas + "/Accessibility/Txt_NarrationVolumeValue").GetComponent<UiText>()!.Text);
            // The page shows a percentage while the voice takes a fraction, so 80 on the page is
            // 0.8 here, compared to three decimals.
            Assert.Equal(0.8f, Narrator.Of(game.Runtime)!.voice!.Volume, 3);
            // One click more than went down, so the volume must stop at 100 and not pass it.
            for (int i = 0; i < 3; i++) game.Click(Canvas + "/Accessibility/Btn_NextNarrationVolume");
            Assert.Equal(100, ListeningSettings.NarrationVolume(game.Runtime));
        }
    }

    /// <summary>Every label of the menus has its clip in both languages: the clips were rendered from the texts as they now stand.</summary>
    [Fact]
    public void Every_menu_label_has_a_narration_clip_in_both_languages()
    {
        using var game = new DemoGame();
        var info = game.Manager.currentInfo!;
        // Gaps are gathered first and reported together, so one run names each label that needs a
        // clip and its language.
        var missing = new List<string>();
        foreach (var label in game.Object(Canvas).GetComponentsInChildren<TextProperties>(includeInactive: true).Where(t => t.editorType == 2))
            foreach (var (language, folder) in (ReadOnlySpan<(int, string)>)[(0, "en"), (1, "fr")])
            {
                string text = info.r_Title(language, label.managerID).Trim();
                // Empty labels have nothing to say, and a text with a brace is not fixed wording
                // that one clip could hold, so both are passed over.
                if (text.Length > 0 && !text.Contains('{') && !File.Exists(Clip(folder, text))) missing.Add($"{folder} {label.managerID} \"{text}\"");
            }
        Assert.True(missing.Count == 0, "labels without a clip (run scripts/make-audio.py narration):\n" + string.Join("\n", missing));
    }
}
