/*
 * Checks that mixer parameters can be set, read and cleared by name, and that a MixerLayout in the
 * scene replaces the built-in names and groups.
 */
using Latchkey.Engine.Audio;

namespace Latchkey.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void ParametersReadZeroUntilSetAndAgainAfterClearing()
    {
        var mixer = new AudioMixer();

        Assert.True(mixer.GetFloat("MusicVolume", out float value));
        Assert.Equal(0f, value);

        mixer.SetFloat("MusicVolume", -12.5f);
        Assert.True(mixer.GetFloat("MusicVolume", out value));
        Assert.Equal(-12.5f, value);

        mixer.ClearFloat("MusicVolume");
        Assert.True(mixer.GetFloat("MusicVolume", out value));
        Assert.Equal(0f, value);

        Assert.False(mixer.GetFloat("NoSuchParameter", out _));
    }

    [Fact]
    public void ASceneLayoutRenamesTheParameters()
    {
        using var scene = new AudioTestScene();
        var mixerObject = new SceneObject(scene.Host.Runtime, "Mixer");
        var layout = mixerObject.AddComponent<MixerLayout>();
        layout.MasterParameter = "masterVol";
        layout.Groups.Add(new MixerGroup { Name = "Fx", VolumeParameter = "fxVol" });
        // The layout is filled in before Spawn brings its object to life, so the names are in
        // place when the mixer is used below.
        scene.Host.Runtime.Spawn(mixerObject);
        var mixer = scene.Audio.Mixer;

        mixer.SetFloat("masterVol", -6.0206f);
        mixer.SetFloat("fxVol", -6.0206f);

        // Decibels become gain as 10^(dB/20), so -6.0206 is 0.5, and Fx gets master times group,
        // 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, mixer.GainFor("Fx"), 4);
        Assert.Equal(0.5f, mixer.GainFor("Music"), 4); // no longer a group: master only
        Assert.False(mixer.GetFloat("MusicVolume", out _));
    }
}
