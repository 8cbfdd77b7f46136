using System.Numerics;
using Latchkey.Engine.Audio;

namespace Latchkey.Engine.Tests.Audio;

public class SoundSourceTests
{
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.3f, 0.5f)]
    public void AClipThatDoesNotLoopStopsAfterItsLengthOverPitch(float length, float pitch)
    {
        using var scene = new AudioTestScene();
        var source = scene.Source(AudioTestScene.Clip(length));
        source.Pitch = pitch;
        // A clip of 0.3 s at pitch 0.5 lasts 0.6 s, or 36 frames. Rounding is needed because the
        // float result may fall just under the whole number, and the cast would then lose a frame.
        int frames = (int)MathF.Round(length / pitch * 60f);

        source.Play();
        // Stopping one frame short and then running one more pins the end to a single frame.
        scene.Host.RunFrames(frames - 1);
        Assert.True(source.IsPlaying);

        scene.Host.RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal("stop 1", scene.Device.Calls[^1]);
    }

    [Fact]
    public void ALoopingClipWrapsAndRestartsTheVoice()
    {
        using var scene = new AudioTestScene();
        var source = scene.Source(AudioTestScene.Clip(0.5f));
        source.Loop = true;

        source.Play();
        scene.Host.RunFrames(36); // 0.6 s

        Assert.True(source.IsPlaying);
        // 0.6 s played less one clip length of 0.5 s leaves 0.1 s.
        Assert.Equal(0.1f, source.Time, 3);
        // Cutting to eight characters keeps the voice and the whole seconds, so a restart slightly
        // past 0 still matches.
        Assert.Equal(new[] { "play 1 0", "play 1 0" }, scene.Device.Calls.Where(c => c.StartsWith("play")).Select(c => c[..8]));
    }

    [Fact]
    public void PlayStartsFromTheTimeSetBeforeIt()
    {
        using var scene = new AudioTestScene();
        var source = scene.Source(AudioTestScene.Clip(1f));

        source.Time = 0.75f;
        source.Play();
        Assert.Equal("play 1 0.75", scene.Device.Calls[^1]);

        // From 0.75 s, 15 frames cover the remaining 0.25 s of the clip.
        scene.Host.RunFrames(15);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheGlobalPauseHoldsEverySourceButTheOnesThatIgnoreIt()
    {
        using var scene = new AudioTestScene();
        var game = scene.Source(AudioTestScene.Clip(0.5f), "Game");
        var menu = scene.Source(AudioTestScene.Clip(0.5f), "Menu");
        menu.IgnoreListenerPause = true;
        game.Play();
        menu.Play();
        scene.Host.RunFrames(12); // 0.2 s

        scene.Audio.Paused = true;
        // The menu source has now had 42 frames and needs 30, so it ends during the pause, while
        // the game source stays at its first 12 frames.
        scene.Host.RunFrames(30);

        Assert.False(menu.IsPlaying);
        Assert.True(game.IsPlaying); // held, not stopped
        Assert.Equal(0.2f, game.Time, 3);
        Assert.Equal(new[] { 1 }, scene.Device.Paused);

        scene.Audio.Paused = false;
        // No frame is run in between: clearing the flag must resume the voice straight away.
        Assert.Empty(scene.Device.Paused);
        // 0.3 s are left, which is 18 frames: after 17 it still plays, and the next one ends it.
        scene.Host.RunFrames(17);
        Assert.True(game.IsPlaying);
        scene.Host.RunFrames(1);
        Assert.False(game.IsPlaying);
    }

    [Fact]
    public void ASourceStartedDuringTheGlobalPauseWaitsForIt()
    {
        using var scene = new AudioTestScene();
        var source = scene.Source(AudioTestScene.Clip(0.5f));
        scene.Audio.Paused = true;

        source.Play();
        // One second is twice the clip's length, so a clock that ran on during the pause would
        // show.
        scene.Host.RunFrames(60);

        Assert.Equal(new[] { 1 }, scene.Device.Paused);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseGoesOn()
    {
        using var scene = new AudioTestScene();
        var source = scene.Source(AudioTestScene.Clip(0.5f));
        source.Play();
        scene.Host.RunFrames(6);

        source.Pause();
        scene.Host.RunFrames(60);
        // A source's own pause makes IsPlaying false, whereas the global pause leaves it true.
        Assert.False(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 3);

        source.UnPause();
        Assert.True(source.IsPlaying);
        // 6 frames were used before the pause, so 24 of the clip's 30 remain.
        scene.Host.RunFrames(24);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsOnEnableAndDisablingStops()
    {
        using var scene = new AudioTestScene();
        var speaker = new SceneObject(scene.Host.Runtime, "Speaker");
        var source = speaker.AddComponent<SoundSource>();
        source.Clip = AudioTestScene.Clip(5f);
        // The object is built unspawned so that the clip is set before it is enabled. Objects from
        // CreateObject are live at once, and PlayOnAwake would find no clip on them.
        scene.Host.Runtime.Spawn(speaker);
        Assert.True(source.IsPlaying);

        speaker.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal("stop 1", scene.Device.Calls[^1]);
    }

    [Fact]
    public void ChangingTheClipWhilePlayingStopsAndTheNextPlayLoadsANewVoice()
    {
        using var scene = new AudioTestScene();
        var source = scene.Source();
        source.Play();

        source.Clip = AudioTestScene.Clip(2f);
        scene.Host.RunFrame();
        Assert.False(source.IsPlaying);

        source.Play();
        // Voice 2 shows that the new clip was loaded afresh, after the old voice was stopped and
        // unloaded.
        Assert.Equal(new[] { "play 1 0", "stop 1", "unload 1", "play 2 0" }, scene.Device.Calls);
    }

    [Fact]
    public void WithoutAClipPlayDoesNothing()
    {
        using var scene = new AudioTestScene();
        var source = scene.Source();
        source.Clip = null;

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(scene.Device.Calls);
    }

    /// <summary>
    /// Gain is 10^(dB/20), so -20 dB is 0.1, and with volume 0.5 gives 0.05. The formula would make
    /// -80 dB 0.0001, which differs from 0 at four places, so that level must count as silence. The
    /// last case shows that a group may boost: 2 * 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(-6.0206f, 0f, 1f, 0.5f)]
    [InlineData(0f, -20f, 0.5f, 0.05f)]
    [InlineData(-6.0206f, -6.0206f, 1f, 0.25f)]
    [InlineData(-80f, 0f, 1f, 0f)]
    [InlineData(0f, 6.0206f, 0.5f, 1f)]
    public void EffectiveVolumeIsVolumeTimesGroupAndMasterGain(float masterDb, float musicDb, float volume, float expected)
    {
        using var scene = new AudioTestScene();
        var source = scene.Source();
        source.OutputGroup = "Music";
        source.Volume = volume;
        scene.Audio.Mixer.SetFloat("MasterVolume", masterDb);
        scene.Audio.Mixer.SetFloat("MusicVolume", musicDb);

        source.Play();

        Assert.Equal(expected, scene.Device.Volume[1], 4);
    }

    [Fact]
    public void AMixerChangeReachesAPlayingSourceInTheNextFrame()
    {
        using var scene = new AudioTestScene();
        var voice = scene.Source();
        voice.OutputGroup = "Voice";
        var music = scene.Source();
        music.OutputGroup = "Music";
        // Voices are numbered in the order of the Play calls, which makes this one 1 and the music
        // 2.
        voice.Play();
        music.Play();

        scene.Audio.Mixer.SetFloat("VoiceVolume", -20f);
        scene.Host.RunFrame();
        Assert.Equal(0.1f, scene.Device.Volume[1], 4);
        Assert.Equal(1f, scene.Device.Volume[2], 4);

        scene.Audio.Mixer.ClearFloat("VoiceVolume");
        scene.Host.RunFrame();
        Assert.Equal(1f, scene.Device.Volume[1], 4);
    }

    /// <summary>
    /// The source is 4 units to the right of the listener. Full blend gives gain 0.25 and pan 1,
    /// and blend 0 leaves the sound flat. Halfway between lies (1 + 0.25) / 2 = 0.625, with half
    /// the pan.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 1f)]
    [InlineData(0.5f, 0.625f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    public void ASpatialSourceFadesWithDistanceAndPansTowardItsSide(float blend, float gain, float pan)
    {
        using var scene = new AudioTestScene();
        scene.Host.Runtime.CreateObject("Camera").AddComponent<AudioListener>();
        var source = scene.Source();
        source.Transform.Position = new Vector3(4, 0, 0);
        source.SpatialBlend = blend;

        source.Play();

        Assert.Equal(gain, scene.Device.Volume[1], 4);
        Assert.Equal(pan, scene.Device.Pan[1], 4);
    }

    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(0.5f, 0.625f)]
    public void InMonoEverySourceSitsInTheCentreAndStillFadesWithDistance(float blend, float gain)
    {
        using var scene = new AudioTestScene();
        scene.Host.Runtime.CreateObject("Camera").AddComponent<AudioListener>();
        var sources = new[] { new Vector3(4, 0, 0), new Vector3(-4, 0, 0), new Vector3(0, 0, 4) }.Select(at =>
        {
            var source = scene.Source();
            source.Transform.Position = at;
            source.SpatialBlend = blend;
            source.Play();
            return source;
        }).ToList();
        Assert.NotEqual(0f, scene.Device.Pan[1]);

        scene.Audio.Mono = true;
        scene.Host.RunFrame();

        Assert.True(scene.Device.Mono);
        Assert.All(new[] { 1, 2, 3 }, voice => Assert.Equal(0f, scene.Device.Pan[voice]));
        Assert.Equal(gain, scene.Device.Volume[1], 4);

        scene.Audio.Mono = false;
        scene.Host.RunFrame();
        Assert.False(scene.Device.Mono);
        Assert.Equal(-scene.Device.Pan[1], scene.Device.Pan[2], 4);
        Assert.NotEqual(0f, scene.Device.Pan[1]);
    }

    [Fact]
    public void ANewDeviceIsToldTheMonoChoiceAlreadyMade()
    {
        using var scene = new AudioTestScene();
        scene.Audio.Mono = true;
        var next = new RecordingAudioDevice();

        scene.Audio.Device = next;

        Assert.True(next.Mono);
    }
}
