/*
 * Each test adds an entry to a VoiceWorld, reshapes its language slots by hand where needed,
 * starts it with Play and moves time on with RunSeconds. The result is read from the subtitle
 * line, the voice source or the posted notices. Language and slots are set before Play, which
 * reads the current language as it starts the voice.
 */
namespace Latchkey.Game.Tests.Audio;

/// <summary>What a player sees of a voice line in the cases the plain ones miss: the second language's notice, a
/// speaker between lines, and pages whose subtitles are missing or shorter in one language.</summary>
public sealed class VoiceLinePlayTests
{
    [Fact]
    public void A_new_document_heard_in_French_is_announced_under_its_French_title()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, true, (2, [(0, "One", "Un")]));
        // Replaces the "Letter (fr)" that Entry wrote. Announced matches by ending, and "Lettre"
        // does not end with "Letter", so neither count can pick up the other title.
        w.Lines.diaryList[1]._languageSlot[id].diaryTitle[0] = "Lettre";
        w.Manager.currentLanguage = 1;
        w.Play(id, alreadyInDiary: false);
        w.RunSeconds(3);

        Assert.Equal(1, w.Announced("Lettre"));
        Assert.Equal(0, w.Announced("Letter"));
        w.RunSeconds(3);
        Assert.Equal(1, w.Announced("Lettre"));
    }

    [Fact]
    public void Between_two_lines_of_a_named_speaker_the_line_is_empty_not_the_name_alone()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, false, (6, [(0, "One", "Un"), (1, "", ""), (2, "Two", "Deux")]));
        w.Lines.diaryList[0]._languageSlot[id].speaker = "Marthe";
        w.Play(id);
        Assert.Equal("Marthe: One", w.Line.Text);
        // 1.2 s lies between the blank cue at 1 and "Two" at 2; one more second gives 2.2, past
        // the last cue.
        w.RunSeconds(1.2f);
        Assert.Equal("", w.Line.Text);
        w.RunSeconds(1);
        Assert.Equal("Marthe: Two", w.Line.Text);
    }

    [Fact]
    public void A_last_page_without_subtitles_still_plays_with_an_empty_line()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, false, (1, [(0, "One", "Un")]), (1, [(0, "Two", "Deux")]));
        foreach (var table in w.Lines.diaryList) table._languageSlot[id].diarySub.RemoveAt(1);   // the last page has no track

        w.Play(id);
        Assert.Equal("One", w.Line.Text);
        w.RunSeconds(1.3f);
        // Clip names hold the title, the language index and the page counted from 1, so this is
        // the second page in language 0.
        Assert.Equal("Letter-0-2.wav", w.Source.Clip!.Path);
        Assert.True(w.Source.IsPlaying);
        Assert.Equal("", w.Line.Text);
        w.RunSeconds(1);
        Assert.False(w.Source.IsPlaying);
        Assert.False(w.Line.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_French_line_the_first_language_does_not_time_keeps_its_own_time()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Letter", 1, false, (8, [(0, "One", "Un")]));
        var french = w.Lines.diaryList[1]._languageSlot[id].diarySub[0];
        // Entry put "Un" at 0 + 100 s, yet it shows at once on the first language's time of 0.
        // This second line has no English partner, so its own 3 s counts: still "Un" at 2.8,
        // "Deux" at 3.2.
        french.startPointsClip.Add(3);
        french.textSub.Add("Deux");
        w.Lines.diaryList[1]._languageSlot[id].diarySub[0] = french;
        w.Manager.currentLanguage = 1;

        w.Play(id);
        Assert.Equal("Un", w.Line.Text);
        w.RunSeconds(2.8f);
        Assert.Equal("Un", w.Line.Text);
        w.RunSeconds(0.4f);
        Assert.Equal("Deux", w.Line.Text);
    }
}
