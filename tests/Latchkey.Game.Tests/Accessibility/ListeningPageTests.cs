/*
 * Checks that the mono and read-aloud choices reach the audio runtime, the sound device and the
 * preference store. The first test swaps in a HeardSounds device, clicks through the in-game menu
 * and compares the pan of two test sounds before, during and after mono. The second runs two games
 * one after the other on the same temporary data folder, so that only what was stored can carry
 * over. The third leaves the page out and feeds generated preference values straight to
 * ListeningSettings.
 */
using System.Numerics;
using CsCheck;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Audio;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>The listening rows of the accessibility page: what the player hears changes at once and stays after a restart.</summary>
public sealed class ListeningPageTests
{
    private const string Canvas = "/Canvas_MainMenu";
    private const string Page = Canvas + "/Accessibility";

    private static void OpenPageInGame(DemoGame game)
    {
        game.Click(Canvas + "/MainMenu/IngameButtons/Btn_Options");
        game.Click(Canvas + "/Options/Btn_Accessibility");
    }

    /// <summary>
    /// Puts a sound two units from the listener along its right axis: a side of -1 lands on the
    /// left, +1 on the right. The full spatial blend lets that position decide the pan, and
    /// ignoring the listener pause keeps the sound going while a menu holds the game. A listener
    /// must already exist.
    /// </summary>
    private static SoundSource SoundBeside(DemoGame game, float side)
    {
        var head = game.Runtime.Audio.Listener!.Transform;
        var source = game.Runtime.CreateObject("Beside").AddComponent<SoundSource>();
        source.Clip = new AudioClip("sounds/test-beep.wav", "/nowhere/test-beep.wav", 30f, 22050, 1);
        source.SpatialBlend = 1f;
        source.IgnoreListenerPause = true;
        source.Transform.Position = head.Position + head.Right * side * 2f;
        return source;
    }

    [Fact]
    public void Mono_on_the_page_centres_every_sound_at_once_and_off_puts_them_back()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var heard = new HeardSounds();
        // The recording device goes in before either sound plays, so both voices are reported to
        // it.
        game.Runtime.Audio.Device = heard;
        SoundBeside(game, -1f).Play();
        SoundBeside(game, +1f).Play();
        game.Host.RunFrame();
        // Without this check the centring below would prove nothing, since sounds that were never
        // to either side would pass it too.
        Assert.True(heard.Pan.Values.Any(pan => pan < -0.5f) && heard.Pan.Values.Any(pan => pan > 0.5f), "the test sounds are not to either side");

        OpenPageInGame(game);
        var mono = game.Object(Page + "/Tgl_Mono").GetComponent<UiToggle>()!;
        Assert.False(mono.IsOn);
        mono.OnSubmit();
        // The toggle changes the setting; the frame run here carries the new pans to the device.
        game.Host.RunFrame();

        Assert.True(heard.Mono, "the sound card was not told to mix down");
        Assert.All(heard.Pan, voice => Assert.Equal(0f, voice.Value));
        Assert.Equal(1, game.Runtime.Prefs.GetInt(ListeningSettings.MonoKey));

        mono.OnSubmit();
        game.Host.RunFrame();
        Assert.False(heard.Mono);
        // Neither source has moved or been restarted, so the pan to the left has to be worked out
        // again from its position.
        Assert.True(heard.Pan.Values.Any(pan => pan < -0.5f), "mono off left the sounds centred");
    }

    [Fact]
    public void The_mono_choice_is_kept_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-mono-").FullName;
        try
        {
            // This game is disposed before the next one opens the same folder, as a real exit
            // would come before a restart.
            using (var game = new DemoGame(data))
            {
                game.Click(Canvas + "/MainMenu/TitleButtons/Btn_Options");
                game.Click(Canvas + "/Options/Btn_Accessibility");
                game.Object(Page + "/Tgl_Mono").GetComponent<UiToggle>()!.OnSubmit();
                Assert.True(game.Runtime.Audio.Mono);
            }

            using var again = new DemoGame(data);
            // Read before any menu is opened, so it is the start of the game that applies the
            // stored choice and not the page.
            Assert.True(again.Runtime.Audio.Mono);
            again.Click(Canvas + "/MainMenu/TitleButtons/Btn_Options");
            again.Click(Canvas + "/Options/Btn_Accessibility");
            Assert.True(again.Object(Page + "/Tgl_Mono").GetComponent<UiToggle>()!.IsOn);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Whatever the store holds under the listening keys, reading it never throws and gives a valid choice.</summary>
    [Fact]
    public void Stored_values_of_any_kind_read_as_a_valid_choice()
    {
        using var game = new GameHost();
        var runtime = game.Runtime;
        string[] keys = [ListeningSettings.MonoKey, ListeningSettings.NarrationKey, ListeningSettings.NarrationVolumeKey];
        // Both ranges run past the valid values: -1 and 2 lie around an on/off flag, -20 and 120
        // around a volume of 0 to 100.
        var value = StoredPreferences.AnyValue((-1, 2), (-20, 120));
        // Each sample is up to six pairs of key index and value; it may be empty, or write one key
        // more than once.
        Gen.Select(Gen.Int[0, keys.Length - 1], value).Array[0, 6].Sample(writes =>
        {
            StoredPreferences.Replace(runtime.Prefs, keys, writes);
            ListeningSettings.Apply(runtime);
            // Only a stored 1 means on, so a 2 or a -1 has to give mono off.
            Assert.Equal(runtime.Prefs.GetInt(ListeningSettings.MonoKey) == 1, runtime.Audio.Mono);
            _ = ListeningSettings.NarrationOn(runtime);
            Assert.InRange(ListeningSettings.NarrationVolume(runtime), 0, 100);
            // A step down must stay in range as well, even when the volume read is already 0.
            Assert.InRange(ListeningSettings.StepNarrationVolume(runtime, -1), 0, 100);
        }, iter: 2000, threads: 1); // one store, so one thread
    }
}
