/*
 * Checks that notices and subtitles keep time with the spoken lines. `Posted` counts a title in
 * the message log and `Subtitle` reads what the voice-over manager shows, so a test can compare
 * both at chosen moments. `ReadTheLetter` takes the letter by aim and use key, and the tests then
 * run game time or turn pages on the reader. Each count is made twice, early in the line and long
 * after, to catch a notice that comes late or a second time.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.PlayLevels;

namespace Latchkey.Game.Tests.Levels;

/// <summary>
/// A spoken document or arrival line is told when it happens: its new-document notice comes as the line starts, once,
/// and the subtitle under the reader is always the line of the page the reader shows.
/// </summary>
public sealed class ReadAloudTimingTests
{
    /// <summary>
    /// Entries are matched by their ending, so text in front of the title does not matter. The
    /// count covers the log so far, not just the notices on screen.
    /// </summary>
    private static int Posted(DemoGame game, string title) => MessageLog.Of(game.Runtime).Entries.Count(e => e.EndsWith(title));

    private static string Subtitle(DemoGame game) => game.Object("/VoiceOver_Manager").GetComponent<VoiceOver_Manager>()!.txtSubTitle!.Text;

    private static void ReadTheLetter(DemoGame game)
    {
        var letter = game.Object("/KeepersLetter").Transform.Position;
        AimAtObjectTests.AimAt(game, letter + new Vector3(0, 0, -1.0f) with { Y = 0 }, letter);
        InputOnlyPlay.Tap(game, KeyCode.E);
    }

    [Fact]
    public void The_letter_read_aloud_is_announced_as_it_is_taken_and_never_again_once_its_voice_ends()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        ReadTheLetter(game);
        game.Host.RunSeconds(0.6f);
        Assert.Equal(1, Posted(game, "A letter to the keeper"));
        // Besides the log, the notice itself is checked: the first text that isn't empty, with
        // inactive labels included, must hold the title.
        Assert.Contains("A letter to the keeper", game.Manager.canvasPlayerInfos!._infoUI!.listUi_Info
            .SelectMany(n => n.GameObject.GetComponentsInChildren<UiText>(includeInactive: true)).Select(t => t.Text).First(t => t.Length > 0));

        // Twenty seconds leave the voice time to end; a notice posted at that point would make the
        // count 2.
        game.Host.RunSeconds(20);
        Assert.Equal(1, Posted(game, "A letter to the keeper"));
    }

    [Fact]
    public void Turning_the_reader_to_a_later_page_brings_the_voice_and_its_subtitle_to_that_page_and_back()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        ReadTheLetter(game);
        game.Host.RunSeconds(1);
        Assert.Equal("Marthe: Dear Elias, the supply boat will be late this month.", Subtitle(game));
        var reader = game.Manager.Game_ObjectReader!;

        // Both turns come in the same frame, from page 0 to page 2, so the voice has to skip the
        // line between.
        reader.F_nextPageReader();
        reader.F_nextPageReader();
        game.Host.RunFrames(2);
        Assert.Equal(2, reader.currentPageReader);
        Assert.Equal("Marthe: Write back soon.", Subtitle(game));

        // Despite its name, this goes back one page, here from 2 to 1, and not to the final page.
        reader.F_lastPageReader();
        game.Host.RunFrames(2);
        Assert.Equal("Marthe: If the mechanism jams again,", Subtitle(game));
        // The voice then goes on to the next page, and the reader follows it there.
        Assert.True(game.Host.RunUntil(() => Subtitle(game) == "Marthe: Write back soon.", maxFrames: 600), $"the voice stopped at \"{Subtitle(game)}\"");
        // No call turned the reader this time, so page 2 can come only from the voice moving on.
        Assert.Equal(2, reader.currentPageReader);
    }

    [Fact]
    public void The_tower_arrival_line_is_announced_as_it_starts_a_step_in_from_the_door_not_when_it_ends()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        // Arriving alone must not post the notice; it waits for the step onto the arrival spot
        // below.
        Assert.Equal(0, Posted(game, "Inside the lighthouse"));
        game.PutCharacterAt(game.Object("/ArrivalVoice").Transform.Position with { Y = 0 });
        game.Host.RunSeconds(0.5f);
        // The line is still playing when the notice is counted, which shows that the notice did
        // not wait for its end.
        Assert.True(game.Object("/VoiceOver_Manager").GetComponent<VoiceOver_Manager>()!.audiosourceVoiceOver!.IsPlaying, "the arrival line did not start");
        Assert.Equal(1, Posted(game, "Inside the lighthouse"));
        game.Host.RunSeconds(10);
        Assert.Equal(1, Posted(game, "Inside the lighthouse"));
    }
}
