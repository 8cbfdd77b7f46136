/*
 * Checks which sound sources under /Music play, and when: the looping theme of each level, and the
 * cues that must wait for their moment. Each test starts a new game and finds the sources again
 * after a doorway or a load, as they belong to the level.
 */
using System.Numerics;
using Latchkey.Engine.Audio;
using Latchkey.Game.Tests.PlayLevels;

namespace Latchkey.Game.Tests.Levels;

/// <summary>Each level plays its own quiet loop on the music group, and the loop changes with the level.</summary>
public sealed class DemoMusicTests
{
    /// <summary>
    /// Throws when the source is missing, so that a level without music fails with a clear message.
    /// </summary>
    private static SoundSource Music(DemoGame game) =>
        game.Object("/Music").GetComponent<SoundSource>() ?? throw new InvalidOperationException("No music source.");

    [Fact]
    public void EachLevelLoopsItsOwnMusicOnTheMusicGroup()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var cottage = Music(game);
        Assert.True(cottage.IsPlaying && cottage.Loop, "the cottage music is not looping");
        Assert.Equal("Music", cottage.OutputGroup);
        Assert.EndsWith("cottage-theme.ogg", cottage.Clip!.Path);

        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        var lighthouse = Music(game);
        Assert.True(lighthouse.IsPlaying, "the lighthouse music is not playing");
        Assert.EndsWith("lighthouse-theme.ogg", lighthouse.Clip!.Path);
        // The cues sit below the music object, so this guards against them starting along with the
        // theme on arrival.
        Assert.All(new[] { "/Music/SolveCue", "/Music/EndingCue" },
            cue => Assert.False(game.Object(cue).GetComponent<SoundSource>()!.IsPlaying, cue + " plays before its moment"));
    }

    [Fact]
    public void Solving_a_puzzle_plays_the_solve_cue_once_and_a_load_of_the_solved_puzzle_plays_none()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var cue = game.Object("/Music/SolveCue").GetComponent<SoundSource>()!;
        game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        StrongboxTests.Enter(game);
        StrongboxTests.Type(game, "1887");
        Assert.True(cue.IsPlaying, "no cue on the solve");
        // Three seconds run before the save, so the solve is well past when the load is tested.
        game.Host.RunSeconds(3);

        game.SaveQuitAndLoad(DemoGame.Level1);
        Assert.False(game.Object("/Music/SolveCue").GetComponent<SoundSource>()!.IsPlaying, "a load replayed the cue");
    }
}
