/*
 * Plays through the demo game's real menus to check that audio and subtitle choices take effect,
 * are stored and come back. The first test runs two games one after the other on one data
 * directory: the first makes and saves the choices, the second must show them in the mixer and on
 * the page. The second test starts a level and checks which volume group each sound source feeds.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Audio;

/// <summary>The audio and subtitles page of the title menu: volumes and subtitle choices, kept across a restart.</summary>
public sealed class AudioPageTests
{
    private const string Page = "/Canvas_MainMenu/AudioOptions/MenuAudio";

    /// <summary>
    /// Clicks the way a player would, so the game must be showing the title menu when this is
    /// called.
    /// </summary>
    private static void OpenAudioPage(DemoGame game)
    {
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Audio");
    }

    private static float Parameter(DemoGame game, string name)
    {
        // The lookup itself is asserted, so an unknown parameter name fails the test instead of
        // passing as a volume of 0.
        Assert.True(game.Runtime.Audio.Mixer.GetFloat(name, out float value));
        return value;
    }

    [Fact]
    public void Choices_made_on_the_page_apply_at_once_and_again_after_a_restart_and_back_returns_to_the_options()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-audio-").FullName;
        try
        {
            using (var game = new DemoGame(data))
            {
                OpenAudioPage(game);
                Assert.True(game.Object(Page).ActiveSelf);
                Assert.Equal("MenuAudio", game.Manager.navigationList[^1]);
                Assert.Same(game.Object(Page + "/Sld_Master"), game.Runtime.Ui.EventSystem!.CurrentSelected);

                game.Object(Page + "/Sld_Fx").GetComponent<UiSlider>()!.SetValue(-80);
                game.Object(Page + "/Sld_Voice").GetComponent<UiSlider>()!.SetValue(-12);
                Assert.Equal(-80, Parameter(game, "fxVol"));
                // The bottom of the slider means real silence: -80 dB taken literally would be a
                // gain of 0.0001, not 0.
                Assert.Equal(0, game.Runtime.Audio.Mixer.GainFor("Fx"));
                game.Click(Page + "/Btn_LargerSubtitles");
                game.Click(Page + "/Btn_LargerSubtitles");
                Assert.Equal("Small", game.Object(Page + "/Txt_SizeChoice").GetComponent<UiText>()!.Text);
                game.Object(Page + "/Tgl_SubtitleSpeaker").GetComponent<UiToggle>()!.SetIsOn(false);

                game.Click(Page + "/Btn_Back");
                Assert.False(game.Object(Page).ActiveSelf);
                Assert.True(game.Object("/Canvas_MainMenu/Options").ActiveSelf);
                // The data directory is all that the two games share, so the choices have to be
                // written before the second one starts.
                game.Runtime.Prefs.Save();
            }
            using (var again = new DemoGame(data))
            {
                // Read before the page is opened: the stored volumes must apply at start, without
                // a visit to the audio page.
                Assert.Equal(-80, Parameter(again, "fxVol"));
                Assert.Equal(-12, Parameter(again, "voiceVol"));
                Assert.Equal(0, Parameter(again, "masterVol"));
                OpenAudioPage(again);
                Assert.Equal(-80, again.Object(Page + "/Sld_Fx").GetComponent<UiSlider>()!.Value);
                Assert.Equal("Small", again.Object(Page + "/Txt_SizeChoice").GetComponent<UiText>()!.Text);
                Assert.False(again.Object(Page + "/Tgl_SubtitleSpeaker").GetComponent<UiToggle>()!.IsOn);
                // This toggle was not touched in the first game, so it shows that storing one
                // subtitle choice leaves the other alone.
                Assert.True(again.Object(Page + "/Tgl_SubtitleBand").GetComponent<UiToggle>()!.IsOn);

                again.Click(Page + "/Btn_ResetVolumes");
                Assert.Equal(0, Parameter(again, "fxVol"));
                Assert.Equal(0, again.Object(Page + "/Sld_Fx").GetComponent<UiSlider>()!.Value);
            }
        }
        finally
        {
            // Both games are disposed by their using blocks before this runs, also when an
            // assertion fails.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_voice_the_menus_and_the_level_ambiance_feed_their_own_volume_groups()
    {
        using var game = new DemoGame();
        // The player and the level's ambiance are looked up in the running level, so a game has to
        // be started first.
        game.StartNewGame();
        Assert.Equal("Voice", game.Player.FindChild("VoiceOver")!.GetComponent<Engine.Audio.SoundSource>()!.OutputGroup);
        Assert.Equal("Fx", game.Runtime.Find("audioMenu")!.GetComponent<Engine.Audio.SoundSource>()!.OutputGroup);
        var ambiance = game.Object("/Ambiance").GetComponent<Engine.Audio.SoundSource>()!;
        Assert.Equal("Ambiance", ambiance.OutputGroup);
        Assert.True(ambiance.IsPlaying);
        // The manager must point at the very component on this object, not at another clip list.
        Assert.Same(game.Runtime.Find("audioMenu")!.GetComponent<audioMenuClipList>(), game.Manager.audioMenuClips);
    }
}
