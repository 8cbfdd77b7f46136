/*
 * Checks which voice request wins, what the subtitle line shows as time passes, and when a title
 * is announced. Each test builds its own VoiceWorld, shapes an entry with Entry, requests it with
 * Play, moves the game on with RunFrame or RunSeconds where time matters, and then reads the
 * voice, source, line and notices. Times add up within a test, so changing one RunSeconds moves
 * the later checks. Play passes alreadyInDiary as true unless told otherwise, which matters
 * wherever announcements are counted.
 */
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.Audio;

/// <summary>One voice at a time by priority, subtitles at their times in the current language, and the subtitle switches.</summary>
public sealed class VoiceOverTests
{
    /// <summary>
    /// Start second, English text, French text. The gaps of 2.5 and 3.5 seconds leave room to check
    /// just before and just after a change.
    /// </summary>
    private static readonly (float, string, string)[] ThreeLines = [(0, "One", "Un"), (2.5f, "Two", "Deux"), (6, "Three", "Trois")];

    [Fact]
    public void A_line_of_equal_priority_is_dropped_and_announced_and_a_higher_one_replaces_the_playing_line()
    {
        using var w = new VoiceWorld();
        int playing = w.Entry("Playing", 2, false, (5, [(0, "playing", "")]));
        int equal = w.Entry("Equal", 2, true, (5, [(0, "equal", "")]));
        int higher = w.Entry("Higher", 3, false, (5, [(0, "higher", "")]));
        w.Play(playing);
        w.RunSeconds(1);

        w.Play(equal);
        Assert.Equal(playing, w.Voice.currentID);
        Assert.Equal(1, w.Announced("Equal"));
        Assert.Equal("playing", w.Line.Text);

        // Asking for the line that is already playing is again 2 against 2, and must not add
        // another notice for the entry dropped earlier.
        w.Play(playing);
        Assert.Equal(1, w.Announced("Equal"));

        w.Play(higher);
        Assert.Equal(higher, w.Voice.currentID);
        // Entry names a clip by title, language and page number counted from 1, so this is page
        // one in language 0.
        Assert.Equal("Higher-0-1.wav", w.Source.Clip!.Path);
        Assert.Equal("higher", w.Line.Text);
        Assert.True(w.Source.IsPlaying);
    }

    [Fact]
    public void Subtitles_show_at_their_start_times_and_a_pause_shifts_the_later_ones()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, false, (8, ThreeLines));
        w.Play(id);
        Assert.True(w.Line.GameObject.ActiveSelf);
        Assert.Equal("One", w.Line.Text);
        w.RunSeconds(2.4f);
        Assert.Equal("One", w.Line.Text);
        w.RunSeconds(0.2f);
        Assert.Equal("Two", w.Line.Text);

        // Ten paused seconds add nothing to the subtitle clock, which resumes at 2.6: 3.2 more
        // gives 5.8, still line two, and 0.4 more gives 6.2, past the third start at 6. IsPlaying
        // stays true while paused, so it can't tell a paused voice from a running one.
        w.Manager.onlyPauseGame();
        w.RunSeconds(10);
        Assert.False(w.Line.GameObject.ActiveSelf);
        Assert.True(w.Source.IsPlaying);
        w.Manager.onlyUnPauseGame();
        w.RunSeconds(3.2f);
        Assert.Equal("Two", w.Line.Text);
        Assert.True(w.Line.GameObject.ActiveSelf);
        w.RunSeconds(0.4f);
        Assert.Equal("Three", w.Line.Text);

        // 6.2 plus 2.5 is 8.7, past the 8-second clip, and by then the line must be both emptied
        // and hidden.
        w.RunSeconds(2.5f);
        Assert.False(w.Source.IsPlaying);
        Assert.Equal("", w.Line.Text);
        Assert.False(w.Line.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Entry stores the French starts at 100, 102.5 and 106. Seeing the second text at 2.6 and the
    /// third at 6.2 proves that the starts come from language 0 while clip and text come from
    /// language 1.
    /// </summary>
    [Fact]
    public void In_the_second_language_the_lines_change_and_the_times_stay_those_of_the_first()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, false, (8, ThreeLines));
        w.Manager.currentLanguage = 1;
        w.Play(id);
        Assert.Equal("Letter-1-1.wav", w.Source.Clip!.Path);
        Assert.Equal("Un", w.Line.Text);
        w.RunSeconds(2.6f);
        Assert.Equal("Deux", w.Line.Text);
        w.RunSeconds(3.6f);
        Assert.Equal("Trois", w.Line.Text);
    }

    /// <summary>
    /// The clip must outlast the French start at 106. Removing the third text leaves two texts for
    /// three starts: 102.6 shows the second, and 106.2 reaches a start that has no text.
    /// </summary>
    [Fact]
    public void A_track_with_fewer_lines_than_start_points_shows_an_empty_line_rather_than_the_last_one()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Short", 1, false, (110, ThreeLines));
        w.Lines.diaryList[1]._languageSlot[id].diarySub[0].textSub.RemoveAt(2);
        // A page in the second language with a track the first language lacks: it keeps its own times.
        w.Lines.diaryList[0]._languageSlot[id].diarySub.Clear();
        w.Manager.currentLanguage = 1;
        w.Play(id);
        w.RunSeconds(102.6f);
        Assert.Equal("Deux", w.Line.Text);
        w.RunSeconds(3.6f);
        Assert.Equal("", w.Line.Text);
        Assert.True(w.Source.IsPlaying);
    }

    /// <summary>
    /// Zero seconds makes Entry store a null clip for page two. File names count pages from 1 and
    /// currentPage from 0, so 3 and 2 are the same page. Starts count from the beginning of their
    /// page: the text due at 0.5 is absent about 0.1 seconds in and shown at about 0.6.
    /// </summary>
    [Fact]
    public void Pages_play_in_order_and_a_page_without_a_clip_is_skipped_with_its_subtitles()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Pages", 1, false, (2, [(0, "first", "")]), (0, [(0, "silent", "")]), (3, [(0.5f, "third", "")]));
        w.Play(id);
        w.RunSeconds(2.1f);
        Assert.Equal("Pages-0-3.wav", w.Source.Clip!.Path);
        Assert.Equal(2, w.Voice.currentPage);
        Assert.Equal("", w.Line.Text);
        w.RunSeconds(0.5f);
        Assert.Equal("third", w.Line.Text);
    }

    [Fact]
    public void The_subtitles_switch_empties_the_line_while_the_voice_goes_on_and_switching_back_shows_it_again()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, false, (8, ThreeLines));
        w.Manager.subtitlesState = false;
        w.Play(id);
        w.RunFrame();
        Assert.Equal("", w.Line.Text);
        w.RunSeconds(2.6f);
        Assert.Equal("", w.Line.Text);
        Assert.True(w.Source.IsPlaying);

        // Subtitle timing ran on while the text was off, so the line returns with the text due
        // after 2.6 seconds, not with the first one.
        w.Manager.subtitlesState = true;
        w.RunFrame();
        Assert.Equal("Two", w.Line.Text);
    }

    [Fact]
    public void The_inventory_hides_the_line_and_closing_it_restores_the_line_as_it_was()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, false, (8, ThreeLines));
        // With nothing playing the line is already hidden, and closing the inventory must not
        // bring it up.
        w.Voice.deactivateObSubtitle();
        w.Voice.activateObSubtitle();
        Assert.False(w.Line.GameObject.ActiveSelf);

        w.Play(id);
        w.Voice.deactivateObSubtitle();
        Assert.False(w.Line.GameObject.ActiveSelf);
        w.Voice.activateObSubtitle();
        Assert.True(w.Line.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_speaker_s_name_goes_before_each_line_in_the_chosen_size_and_band_until_the_player_turns_it_off()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, false, (8, ThreeLines));
        w.Lines.diaryList[0]._languageSlot[id].speaker = "Marthe";
        w.Runtime.Prefs.SetInt(SubtitleStyle.SizeKey, 2);
        w.Play(id);
        Assert.Equal("Marthe: One", w.Line.Text);
        Assert.Equal(SubtitleStyle.FontSizes[2], w.Line.FontSize);
        Assert.Equal(SubtitleStyle.Band, w.Line.BackgroundColor);

        // These change while the voice plays and must show by the second line. A stored size of 7
        // gives the font size at index 1.
        w.Runtime.Prefs.SetInt(SubtitleStyle.SpeakerKey, 0);
        w.Runtime.Prefs.SetInt(SubtitleStyle.BandKey, 0);
        w.Runtime.Prefs.SetInt(SubtitleStyle.SizeKey, 7);
        w.RunSeconds(2.6f);
        Assert.Equal("Two", w.Line.Text);
        Assert.Equal(Engine.Color.Clear, w.Line.BackgroundColor);
        Assert.Equal(SubtitleStyle.FontSizes[1], w.Line.FontSize);
    }

    [Fact]
    public void The_skip_key_ends_the_line_at_once_and_a_new_document_is_still_announced()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, true, (3, [(0, "One", "Un")]));
        // The skip key is read from index 9 of this list, so nine empty keys go before it.
        w.Manager.inputListOfStringKeyboardButton.AddRange(Enumerable.Repeat(KeyCode.None, 9).Append(KeyCode.Space));
        w.Play(id, alreadyInDiary: false);
        w.RunSeconds(1);
        w.Runtime.Input.Press(KeyCode.Space);
        w.RunFrame();
        w.Runtime.Input.Release(KeyCode.Space);

        Assert.False(w.Source.IsPlaying);
        Assert.False(w.Line.GameObject.ActiveSelf);
        Assert.Equal(1, w.Announced("Letter"));
        // The total passes the clip's 3 seconds, so a second announcement at the natural end would
        // be counted here.
        w.RunSeconds(2.5f);
        Assert.Equal(1, w.Announced("Letter"));
    }

    [Fact]
    public void Without_a_voice_source_a_request_is_ignored()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, true, (8, ThreeLines));
        w.Voice.audiosourceVoiceOver = null;
        w.Play(id, alreadyInDiary: false);
        // Nine seconds outlast the 8-second clip, so an announcement held back until the end would
        // show up too.
        w.RunSeconds(9);
        Assert.Equal("", w.Line.Text);
        Assert.Equal(0, w.Announced("Letter"));
    }
}
