/*
 * Checks the voice lines at two levels: first the text list itself, loaded in a bare GameHost,
 * then playback in a running DemoGame. The playback tests trigger a line by using a document,
 * entering a zone or focusing on a puzzle, and then compare the player's VoiceOver source, the
 * subtitle line and the diary list. Clip paths carry the page number and the language, so they
 * tell which page is being read.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Levels;

/// <summary>The demo's voice lines: their clips and timings, the letter read aloud, and the line on entering the lighthouse.</summary>
public sealed class DemoVoiceTests
{
    /// <summary>
    /// These are slot numbers in the voice list. The tests below meet 1 as the letter, 3 as the
    /// lighthouse arrival and 4 as the painting.
    /// </summary>
    private static readonly int[] VoicedEntries = [1, 2, 3, 4];

    [Fact]
    public void Every_voiced_entry_has_a_clip_per_page_in_both_languages_of_one_length_and_its_subtitles_fit_inside()
    {
        using var game = new GameHost();
        var voices = GameSetup.LoadTextList(game.Runtime, "Default/TextList/wTextnVoices");
        Assert.NotNull(voices);
        foreach (int id in VoicedEntries)
        {
            // The first argument is the language: 0 for English, 1 for French.
            var english = voices.r_Slot(0, id)!;
            var french = voices.r_Slot(1, id)!;
            Assert.NotEqual("", english.speaker);
            Assert.Equal(english.diaryText.Count, english.diaryAudioClip.Count);
            Assert.Equal(english.diaryText.Count, french.diaryAudioClip.Count);
            for (int page = 0; page < english.diaryAudioClip.Count; page++)
            {
                AudioClip en = english.diaryAudioClip[page]!, fr = french.diaryAudioClip[page]!;
                Assert.NotSame(en, fr);
                // Lengths are compared to two decimals, because both languages run on the same
                // subtitle times.
                Assert.Equal(en.Length, fr.Length, 2);
                var times = english.diarySub[page].startPointsClip;
                // The start times are read from the English slot only, so the French page needs
                // exactly one subtitle for each of them.
                Assert.Equal(times.Count, french.diarySub[page].textSub.Count);
                Assert.Equal(0, times[0]);
                // Each time is paired with the next: 0, 2, 5 gives (0, 2) and (2, 5), and both
                // must rise. A page with a single time has no pairs and passes.
                Assert.True(times.Zip(times.Skip(1)).All(pair => pair.First < pair.Second), $"entry {id} page {page}: times out of order");
                // The last line needs more than half a second: in a 6 second clip it must start
                // before 5.5.
                Assert.True(times[^1] < en.Length - 0.5f, $"entry {id} page {page}: the last line starts too late for its clip");
            }
        }
    }

    [Fact]
    public void Reading_the_letter_reads_it_aloud_with_its_subtitles_at_their_times_and_files_it_once()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var source = game.Player.FindChild("VoiceOver")!.GetComponent<SoundSource>()!;
        var line = game.Object("/VoiceOver_Manager/Subtitles/Line").GetComponent<UiText>()!;
        Read(game, game.Object("/KeepersLetter"));

        Assert.True(source.IsPlaying);
        Assert.Equal("sounds/voice/keepers-letter-1-en.ogg", source.Clip!.Path);
        Assert.True(line.GameObject.ActiveInHierarchy);
        Assert.Equal("Marthe: Dear Elias, the supply boat will be late this month.", line.Text);
        // By now the second subtitle has come up while the first page's clip is still playing.
        game.Host.RunSeconds(4.3f);
        Assert.Equal("Marthe: Keep the lamp turning.", line.Text);
        // Waits at most 600 frames for the second page. Its first subtitle is checked at once, so
        // clip and text must change together.
        Assert.True(game.Host.RunUntil(() => source.Clip!.Path.EndsWith("keepers-letter-2-en.ogg"), 600));
        Assert.Equal("Marthe: If the mechanism jams again,", line.Text);
        // Two pages have been started by now, yet the letter is filed a single time.
        Assert.Equal([1], game.Manager.currentPlayerDiaryList);
        Assert.True(game.Object("/KeepersLetter").GetComponent<VoiceProperties>()!.b_alreadyPlayed);
    }

    [Fact]
    public void The_open_reader_turns_to_the_page_being_read_aloud()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var source = game.Player.FindChild("VoiceOver")!.GetComponent<SoundSource>()!;
        var reader = game.Manager.Game_ObjectReader!;
        Read(game, game.Object("/KeepersLetter"));
        Assert.True(reader.GameObject.ActiveInHierarchy, "the letter did not open in the reader");
        // Reader pages count from 0, so the clip numbered 2 belongs to page 1.
        Assert.Equal(0, reader.currentPageReader);

        Assert.True(game.Host.RunUntil(() => source.Clip!.Path.EndsWith("keepers-letter-2-en.ogg"), 600));
        Assert.Equal(1, reader.currentPageReader);
        Assert.Contains("spare gear is in your strongbox", reader.diaryReaderTxt!.Text);
        Assert.True(reader.lastPageReader!.ActiveSelf, "the previous-page button is not offered on the second page");
    }

    [Fact]
    public void The_line_on_entering_the_lighthouse_plays_once_and_not_again_after_a_save_and_a_load()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        var zone = game.Object("/ArrivalVoice").Transform.Position;
        var source = game.Player.FindChild("VoiceOver")!.GetComponent<SoundSource>()!;
        // The player arrives outside the zone, so the silence here shows that the entry below is
        // what starts the line.
        Assert.False(source.IsPlaying);

        // Only X and Z come from the zone; the character is put on the floor at height 0.
        game.PutCharacterAt(new Vector3(zone.X, 0, zone.Z));
        Assert.True(source.IsPlaying);
        Assert.Equal("sounds/voice/lighthouse-arrival-1-en.ogg", source.Clip!.Path);
        Assert.Contains(3, game.Manager.currentPlayerDiaryList);

        game.SaveQuitAndLoad(DemoGame.Level2);
        source = game.Player.FindChild("VoiceOver")!.GetComponent<SoundSource>()!;
        Assert.False(source.IsPlaying);
        // Stepping two units out first makes the return a real new entry; otherwise the silence
        // would prove nothing about the line being spent.
        game.PutCharacterAt(new Vector3(zone.X, 0, zone.Z - 2));
        game.PutCharacterAt(new Vector3(zone.X, 0, zone.Z));
        Assert.False(source.IsPlaying);
        Assert.True(game.Object("/ArrivalVoice").GetComponent<VoiceProperties>()!.b_alreadyPlayed);
    }

    [Fact]
    public void Looking_closely_at_the_painting_says_its_line_in_the_chosen_language()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.Manager.currentLanguage = 1;
        game.PutCharacterAt(new Vector3(-1, 0, -4.6f));
        game.Host.RunFrames(5);
        var source = game.Player.FindChild("VoiceOver")!.GetComponent<SoundSource>()!;
        var hud = game.Manager.canvasPlayerInfos!;
        // The HUD keeps two parallel lists: the index of an object in gameobjectList is the index
        // of its icon in objrefList. With no icon shown the index is -1 and the lookup throws.
        var icon = hud.objrefList[hud.gameobjectList.IndexOf(game.Object("/Easel/Canvas/IconPosition"))];
        icon.GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunSeconds(1);

        Assert.True(source.IsPlaying);
        Assert.Equal("sounds/voice/painting-year-1-fr.ogg", source.Clip!.Path);
        Assert.Equal("Ada : Le phare, le jour où il fut allumé pour la première fois.", game.Object("/VoiceOver_Manager/Subtitles/Line").GetComponent<UiText>()!.Text);
        // Unlike the letter and the arrival line, the painting's line is spoken without being
        // filed in the diary.
        Assert.DoesNotContain(4, game.Manager.currentPlayerDiaryList);
    }

    /// <summary>Uses a document the way its HUD button does.</summary>
    private static void Read(DemoGame game, SceneObject document)
    {
        // Builds its own button for the document, so the player need not stand near it. The two
        // frames let the reading start before the caller checks it.
        var button = game.Runtime.CreateObject("ItemButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
        button.SetupButton(document, document.GetComponent<TextProperties>()!.managerID, false);
        button.VisualizeGameobject();
        game.Host.RunFrames(2);
    }
}
