/*
 * Tests how volumes travel between the audio page's sliders, the mixer and the text kept in the
 * preferences, and how menu sounds, a fade-out and the persistent audio group behave. The volume
 * tests build a page with the Page helper and run one frame, after which the sliders, mixer and
 * stored text should agree; anything stored beforehand must be in place before that frame.
 * VolumeText is also tested alone, with fixed values and with random text. The remaining tests run
 * in a HudWorld and step its time by hand, so clip lengths and fades can be checked at chosen
 * moments.
 */
using CsCheck;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Hud;

namespace Latchkey.Game.Tests.Audio;

/// <summary>The volume groups and their stored text, the numbered menu sounds and the sound component of method lists.</summary>
public sealed class SoundsAndVolumesTests
{
    /// <summary>
    /// The order is that of the fields in the stored text, and of the sliders in Page: index 3 is
    /// the voice volume in all three.
    /// </summary>
    private static readonly string[] Parameters = ["masterVol", "musicVol", "ambianceVol", "voiceVol", "fxVol"];

    /// <summary>An audio page: five sliders from -80 to 0 dB starting at the given values.</summary>
    private static audioMenu Page(Runtime runtime, params float[] start)
    {
        // The mixer learns its parameter names before the page exists, so the names are known when
        // the first frame applies the volumes. The caller must run that frame: Page only builds
        // the objects.
        var mixer = runtime.Audio.Mixer;
        mixer.MasterParameter = Parameters[0];
        foreach (var (group, parameter) in new[] { ("Music", 1), ("Ambiance", 2), ("Voice", 3), ("Fx", 4) }) mixer.SetGroup(group, Parameters[parameter]);
        var page = runtime.CreateObject("AudioOptions");
        var menu = page.AddComponent<audioMenu>();
        var sliders = new UiSlider[5];
        for (int i = 0; i < 5; i++)
        {
            sliders[i] = runtime.CreateObject("Slider" + i, page).AddComponent<UiSlider>();
            sliders[i].MinValue = -80;
            sliders[i].MaxValue = 0;
            // Missing start values count as 0, so a page built without any has five sliders at 0
            // dB.
            sliders[i].Value = start.Length > i ? start[i] : 0;
        }
        (menu.slider_Master, menu.slider_Music, menu.slider_Ambiance, menu.slider_Voice, menu.slider_Fx) =
            (sliders[0], sliders[1], sliders[2], sliders[3], sliders[4]);
        return menu;
    }

    /// <summary>
    /// A name the mixer doesn't know fails here, rather than passing on a meaningless value that a
    /// check for zero might accept.
    /// </summary>
    private static float Read(Runtime runtime, string parameter)
    {
        Assert.True(runtime.Audio.Mixer.GetFloat(parameter, out float value));
        return value;
    }

    [Fact]
    public void The_first_start_stores_the_sliders_and_volumes_set_by_the_sliders_survive_a_restart()
    {
        using var first = new GameHost();
        var page = Page(first.Runtime, -3, -10, 0, -5.5f, -20);
        first.Host.RunFrame();
        // The master slider starts at -3, yet the first field is expected to be 0; the other four
        // fields keep their sliders' starts.
        Assert.Equal("0_-10_0_-5.5_-20", first.Runtime.Prefs.GetString(audioMenu.VolumesKey));
        Assert.Equal(0, Read(first.Runtime, "masterVol"));
        Assert.Equal(-10, Read(first.Runtime, "musicVol"));

        // No frame runs between moving a slider and reading the mixer, so SetValue must reach the
        // mixer at once.
        page.slider_Fx!.SetValue(-80);
        page.slider_Master!.SetValue(-6.25f);
        Assert.Equal(-80, Read(first.Runtime, "fxVol"));
        first.Runtime.Prefs.Save();

        // The second host opens the first one's data directory, which is why the preferences are
        // saved just before. Its page starts with every slider at 0, so the other values can only
        // come from the stored text.
        using var again = new GameHost(dataDirectory: first.DataDirectory);
        var reopened = Page(again.Runtime);
        again.Host.RunFrame();
        // Master and effects carry the moved values; the three untouched volumes must survive
        // along with them.
        float[] expected = [-6.25f, -10, 0, -5.5f, -80];
        for (int i = 0; i < 5; i++) Assert.Equal(expected[i], Read(again.Runtime, Parameters[i]));
        Assert.Equal(-80, reopened.slider_Fx!.Value);
        Assert.Equal(-6.25f, reopened.slider_Master!.Value);
    }

    [Fact]
    public void Resetting_the_mixer_stores_five_zeros_and_puts_every_slider_and_group_at_zero()
    {
        using var game = new GameHost();
        // Five different numbers show which field feeds which group: -4 is the fourth field, the
        // voice.
        game.Runtime.Prefs.SetString(audioMenu.VolumesKey, "-1_-2_-3_-4_-5");
        var page = Page(game.Runtime);
        game.Host.RunFrame();
        // Proves the stored volumes were loaded, since otherwise the zeros after the reset would
        // show nothing.
        Assert.Equal(-4, Read(game.Runtime, "voiceVol"));
        page.clearMixer();
        Assert.Equal("0_0_0_0_0", game.Runtime.Prefs.GetString(audioMenu.VolumesKey));
        Assert.All(Parameters, p => Assert.Equal(0, Read(game.Runtime, p)));
        Assert.Equal(0, page.slider_Voice!.Value);
    }

    /// <summary>
    /// The cases include too few and too many fields, numbers that aren't finite, a decimal comma
    /// and letters. One bad field spoils the whole text: the good fields beside it are not applied
    /// either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1_2_3_4")]
    [InlineData("1_2_3_4_5_6")]
    [InlineData("0_0_NaN_0_0")]
    [InlineData("0_0_Infinity_0_0")]
    [InlineData("0_0_0,5_0_0")]
    [InlineData("a_b_c_d_e")]
    public void A_damaged_stored_text_leaves_the_mixer_at_its_defaults(string stored)
    {
        using var game = new GameHost();
        game.Runtime.Prefs.SetString(audioMenu.VolumesKey, stored);
        Page(game.Runtime);
        game.Host.RunFrame();
        Assert.All(Parameters, p => Assert.Equal(0, Read(game.Runtime, p)));
        // Damaged text stays as it was stored and is not replaced by the defaults.
        Assert.Equal(stored, game.Runtime.Prefs.GetString(audioMenu.VolumesKey));
    }

    [Fact]
    public void Stored_volumes_have_at_most_seven_significant_digits_like_every_stored_float_and_read_back()
    {
        // Seven significant digits turn -26.666666 into -26.66667 and a third into 0.3333333.
        // Reading therefore gives back the rounded numbers, which the last assertion compares
        // with, and not the exact floats written.
        var text = VolumeText.Write([-26.666666f, 1f / 3f, -80f, 0f, 12.345678f]);
        Assert.Equal("-26.66667_0.3333333_-80_0_12.34568", text);
        var read = VolumeText.Read(text);
        Assert.NotNull(read);
        Assert.Equal([-26.66667f, 0.3333333f, -80f, 0f, 12.34568f], read);
    }

    [Fact]
    public void Reading_any_stored_volumes_text_never_throws_and_gives_finite_values_in_range()
    {
        // Mixes readable floats with junk, NaN, an empty field and -1e39, which lies beyond the
        // range of a float.
        var fields = Gen.OneOf(Gen.Float.Select(f => f.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            Gen.String, Gen.Const("NaN"), Gen.Const("-1e39"), Gen.Const(""));
        // Zero to seven fields are joined, so the right count of five turns up among wrong ones;
        // plain random strings are tried as well.
        Gen.OneOf(fields.Array[0, 7].Select(f => string.Join("_", f)), Gen.String).Sample(text =>
        {
            var values = VolumeText.Read(text);
            // Null is the proper answer to text that can't be used, so only accepted text is
            // checked for its count and range.
            if (values == null) return;
            Assert.Equal(5, values.Length);
            Assert.All(values, v => Assert.True(float.IsFinite(v) && v >= Decibels.Silence && v <= VolumeText.MaxDecibels));
        });
    }

    [Theory]
    [InlineData(0, "back")]
    [InlineData(2, "viewer")]
    [InlineData(5, "inventory")]
    public void A_menu_sound_plays_its_own_clip_at_its_own_volume_cutting_off_the_one_still_playing(int number, string clip)
    {
        using var world = new HudWorld();
        var o = world.Runtime.CreateObject("audioMenu");
        var source = o.AddComponent<SoundSource>();
        source.PlayOnAwake = false;
        var sounds = o.AddComponent<audioMenuClipList>();
        sounds._source = source;
        // Clips last three seconds; the timing below depends on it.
        AudioClip Clip(string name) => new(name, "/nowhere/" + name, 3, 22050, 1);
        (sounds.BackButton, sounds.openViewer3D, sounds.openInventory, sounds.openDiary) = (Clip("back"), Clip("viewer"), Clip("inventory"), Clip("diary"));
        (sounds.BackButtonVolume, sounds.openViewer3DVolume, sounds.openInventoryVolume) = (0.2f, 0.3f, 0.9f);
        // The diary's sound starts first and is one second in when the tested sound cuts it off.
        sounds.playASound(4);
        world.RunSeconds(1);

        sounds.playASound(number);
        Assert.Equal(clip, source.Clip!.Path);
        Assert.Equal(number switch { 0 => 0.2f, 2 => 0.3f, _ => 0.9f }, source.Volume);
        // The diary's clip would have ended by now, 3.5 seconds after it began. The tested clip is
        // only 2.5 seconds in, so a source still playing shows that it started from its beginning.
        world.RunSeconds(2.5f);
        Assert.True(source.IsPlaying);

        // Number 6 has no clip in this setup, and asking for it still silences the sound before
        // it.
        sounds.playASound(6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_fade_out_started_while_paused_waits_for_the_pause_to_end_and_takes_a_second_from_full()
    {
        using var world = new HudWorld();
        var o = world.Runtime.CreateObject("Radio");
        var source = o.AddComponent<SoundSource>();
        source.Clip = new AudioClip("hum", "/nowhere/hum", 30, 22050, 1);
        // The hum loops so that it can't end by itself and be mistaken for the fade stopping it.
        source.Loop = true;
        source.Play();
        var sound = o.AddComponent<PlayASound>();
        world.RunFrame();
        world.Manager.onlyPauseGame();
        sound.Zel_AudioFadeOut();
        // Two seconds is longer than the whole fade, so a volume still at 1 shows that paused time
        // doesn't count.
        world.RunSeconds(2);
        Assert.Equal(1, source.Volume);

        world.Manager.onlyUnPauseGame();
        world.RunSeconds(0.5f);
        // Half of the one-second fade has run, so the volume is near 0.5; the margin allows for
        // whole frames.
        Assert.InRange(source.Volume, 0.45f, 0.55f);
        world.RunSeconds(0.6f);
        Assert.Equal(0, source.Volume);
        // The fade brings the volume to 0 without stopping the source.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_second_persistent_audio_group_removes_itself()
    {
        using var world = new HudWorld();
        var first = world.Runtime.CreateObject("Grp_Audio").AddComponent<Grp_Audio>();
        // A frame runs before the second group is created, so the first is already established and
        // is the one that must remain.
        world.RunFrame();
        var second = world.Runtime.CreateObject("Grp_Audio").AddComponent<Grp_Audio>();
        world.RunFrame();
        Assert.Same(first, Grp_Audio.Of(world.Runtime));
        Assert.True(second.IsDestroyed);
    }
}
