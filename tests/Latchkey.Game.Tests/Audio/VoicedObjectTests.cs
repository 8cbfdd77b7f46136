/*
 * Drives voiced objects through variousVoiceOverMethods.voiceOver and checks the voice source, the
 * player's diary list and the posted notices. Letter ties a scene object to a database entry and
 * gives it a save record component, so that a record written from one object can be loaded into
 * another. Time is run a little past the clip length wherever a test needs the line to have ended.
 * The last test drives the voice manager directly, without an object.
 */
using Latchkey.Engine;

namespace Latchkey.Game.Tests.Audio;

/// <summary>Voiced world objects: the diary entry they file, playing once, and the played flag in their save record.</summary>
public sealed class VoicedObjectTests
{
    /// <summary>
    /// b_PlayOnce is left at its default, which the tests rely on to mean that a second use stays
    /// silent; the replay test turns it off.
    /// </summary>
    private static (SceneObject Obj, VoiceProperties Voice, isObjectActivated Saved) Letter(VoiceWorld w, int id, string name = "Letter")
    {
        var obj = w.Runtime.CreateObject(name);
        var voice = obj.AddComponent<VoiceProperties>();
        voice.managerID = id;
        voice.textList = w.Lines;
        var saved = obj.AddComponent<isObjectActivated>();
        saved.firstTimeEnabledObject = true;
        return (obj, voice, saved);
    }

    [Fact]
    public void A_play_once_object_used_twice_plays_once_files_the_entry_once_and_announces_it_once_as_it_starts()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Keeper's letter", 1, true, (2, [(0, "Dear Elias", "Cher Elias")]));
        var (obj, voice, _) = Letter(w, id);
        new variousVoiceOverMethods().voiceOver(obj);
        Assert.True(w.Source.IsPlaying);
        Assert.Equal([id], w.Manager.currentPlayerDiaryList);
        Assert.Equal(1, w.Announced("Keeper's letter"));

        w.RunSeconds(2.2f);
        Assert.False(w.Source.IsPlaying);
        Assert.Equal(1, w.Announced("Keeper's letter"));

        // A new helper object is used for each call, so its own fields cannot be what blocks the
        // second play; the test checks b_alreadyPlayed on the voiced object instead.
        new variousVoiceOverMethods().voiceOver(obj);
        Assert.False(w.Source.IsPlaying);
        // Runs past the 2 s clip length again, so that a late start, a second filing or a second
        // notice would have time to show.
        w.RunSeconds(2.2f);
        Assert.Equal([id], w.Manager.currentPlayerDiaryList);
        Assert.Equal(1, w.Announced("Keeper's letter"));
        Assert.True(voice.b_alreadyPlayed);
    }

    [Fact]
    public void A_played_line_stays_played_after_its_record_is_saved_and_loaded_and_an_unplayed_one_plays()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Keeper's letter", 1, true, (2, [(0, "Dear Elias", "Cher Elias")]));
        var (played, _, savedPlayed) = Letter(w, id);
        new variousVoiceOverMethods().voiceOver(played);
        w.RunSeconds(2.2f);
        var (fresh, _, savedFresh) = Letter(w, id, "Other");
        // Both records are taken after the first line has ended: one from the object that played,
        // one from an object never used.
        string playedRecord = savedPlayed.ReturnSaveData(), freshRecord = savedFresh.ReturnSaveData();
        Assert.Equal("T_T", playedRecord);

        var (loaded, loadedVoice, loadedSaved) = Letter(w, id, "Loaded");
        loadedSaved.saveSystemInitGameObject(playedRecord);
        Assert.True(loadedVoice.b_alreadyPlayed);
        new variousVoiceOverMethods().voiceOver(loaded);
        Assert.False(w.Source.IsPlaying);

        var (again, againVoice, againSaved) = Letter(w, id, "Again");
        // Set by hand so that loading the unplayed record has something to clear. If the flag
        // stayed true, the object would remain silent and the last assertion would fail.
        againVoice.b_alreadyPlayed = true;
        againSaved.saveSystemInitGameObject(freshRecord);
        new variousVoiceOverMethods().voiceOver(again);
        Assert.True(w.Source.IsPlaying);
    }

    [Fact]
    public void A_line_that_may_replay_plays_each_time_and_an_entry_that_cannot_be_kept_files_nothing()
    {
        using var w = new VoiceWorld();
        // The false makes the entry one that is not shown in the inventory, and that alone keeps
        // it out of the diary list and the notices.
        int id = w.Entry("Gull", 1, false, (1, [(0, "Caw", "Cri")]));
        var (obj, voice, _) = Letter(w, id);
        voice.b_PlayOnce = false;
        new variousVoiceOverMethods().voiceOver(obj);
        w.RunSeconds(1.2f);
        new variousVoiceOverMethods().voiceOver(obj);
        Assert.True(w.Source.IsPlaying);
        w.RunSeconds(1.2f);
        Assert.Empty(w.Manager.currentPlayerDiaryList);
        Assert.Equal(0, w.Announced("Gull"));
    }

    [Fact]
    public void Loading_a_slot_stops_the_voice_and_leaves_no_subtitle_behind()
    {
        using var w = new VoiceWorld();
        int id = w.Entry("Keeper's letter", 1, true, (4, [(0, "Dear Elias", "Cher Elias"), (1, "the boat", "le bateau")]));
        w.Play(id, alreadyInDiary: false);
        // Stops before any frame has run, ahead of the second cue at 1 s. The 4.5 s that follow
        // pass both that cue and the end of the 4 s clip, so a subtitle still waiting to appear
        // would be caught.
        w.Voice.StopVoiceOver();
        w.RunSeconds(4.5f);
        Assert.False(w.Source.IsPlaying);
        Assert.Equal("", w.Line.Text);
        Assert.False(w.Line.GameObject.ActiveSelf);
        // Announced as it started, and not again once stopped.
        Assert.Equal(1, w.Announced("Keeper's letter"));
    }
}
