using Latchkey.Engine.Audio;

namespace Latchkey.Game.Tests.Levels;

/// <summary>Each level plays its own quiet loop on the music group, and the loop changes with the level.</summary>
public sealed class DemoMusicTests
{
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
        Assert.All(new[] { "/Music/SolveCue", "/Music/EndingCue" },
            cue => Assert.False(game.Object(cue).GetComponent<SoundSource>()!.IsPlaying, cue + " plays before its moment"));
    }
}
