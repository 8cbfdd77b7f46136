/*
 * Follows the consent answer from the dialog to the places that depend on it: AdvertisingChoice,
 * the options toggle, the ad service and the clue panel's padlock. Three tests play a DemoGame and
 * run half a second before looking at the dialog. The last uses a bare GameHost and talks to
 * OrvoAds and LocalAdService directly, to pin down when a request shows something.
 */
using Latchkey.Engine.Ads;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Hints;

/// <summary>
/// The advertising consent: asked once across runs by the touch build, never by the desktop build; refused, no
/// advertisement is ever shown and the hints still open after their wait.
/// </summary>
public sealed class AdvertisingConsentTests
{
    private const string Dialog = "/Canvas_Consent/Dialog";

    [Fact]
    public void The_touch_build_asks_once_across_runs_and_the_answer_becomes_the_options_switch()
    {
        // Both games below use this folder, so the second one finds what the first one stored, as
        // a second run would.
        var data = Directory.CreateTempSubdirectory("latchkey-consent-").FullName;
        try
        {
            // The block disposes the first game before the second opens the same folder.
            using (var game = new DemoGame(data, touchBuild: true, consentAsked: true))
            {
                game.Host.RunSeconds(0.5f);
                Assert.True(game.Object(Dialog).ActiveSelf, "the touch build did not ask");
                game.Click(Dialog + "/Btn_Yes");
                Assert.False(game.Object(Dialog).ActiveSelf);
                Assert.True(AdvertisingChoice.r_Allowed(game.Runtime));
                game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
                Assert.True(game.Object("/Canvas_MainMenu/Options/Tgl_Advertisements").GetComponent<Latchkey.Engine.UI.UiToggle>()!.IsOn,
                    "the options page does not show the answer");
            }
            // Scoped to the try block, so it is disposed before the finally clause deletes the
            // folder.
            using var again = new DemoGame(data, touchBuild: true, consentAsked: true);
            again.Host.RunSeconds(0.5f);
            Assert.False(again.Object(Dialog).ActiveSelf, "the question came again after it was answered");
            Assert.True(again.Runtime.Ads.HasConsentBeenAsked);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_desktop_build_never_asks_and_starts_without_advertisements()
    {
        using var game = new DemoGame();
        game.Host.RunSeconds(0.5f);
        Assert.False(game.Object(Dialog).ActiveSelf);
        Assert.False(game.Runtime.Ads.HasConsentBeenAsked);
        Assert.False(AdvertisingChoice.r_Allowed(game.Runtime));
        Assert.False(game.Object("/Canvas_MainMenu/Options/Tgl_Advertisements").GetComponent<Latchkey.Engine.UI.UiToggle>()!.IsOn);
    }

    [Fact]
    public void Consent_refused_no_advertisement_ever_shows_and_a_hint_still_opens_after_its_wait()
    {
        using var game = new DemoGame(touchBuild: true, consentAsked: true);
        game.Host.RunSeconds(0.5f);
        game.Click(Dialog + "/Btn_No");
        var ads = (LocalAdService)game.Runtime.Ads;
        game.StartNewGame();
        var clues = game.Object("/Canvas_MainMenu/ClueManager").GetComponent<Zel_ClueUIManager>()!;
        // A short wait: the first request below comes before the 2 seconds are over, the second
        // after 2.5 seconds.
        clues.f_HintWaitSeconds = 2f;
        var box = game.Object("/Strongbox/ClueBox").GetComponent<Zel_Clue>()!;
        // Makes the strongbox the active puzzle directly, without walking to it, so the clue
        // manager has a box to work on.
        game.Manager.currentPuzzle = game.Object("/Strongbox").GetComponent<conditionsToAccessThePuzzle>();
        game.Manager.currentPuzzle!.b_PuzzleIsActivated = true;

        clues.Zel_Btn_ShowAds();
        Assert.False(ads.IsShowing);
        Assert.True(box.clueList[0].b_Lock);
        // Asks for an interstitial by the other route as well, since the refusal has to hold there
        // too.
        game.Runtime.CreateObject("Interstitial").AddComponent<OrvoAds>().ShowInterstitialAds();
        Assert.False(ads.IsShowing);

        game.Host.RunSeconds(2.5f);
        clues.Zel_Btn_ShowAds();
        Assert.False(box.clueList[0].b_Lock);
        Assert.False(ads.IsShowing);
    }

    /// <summary>
    /// Row one is refused, so its single request shows nothing. Row two needs two requests, as the
    /// first only readies the service. Row three is ready beforehand and shows at the first
    /// request.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void An_interstitial_shows_only_with_consent_and_reports_its_close(bool consent, bool readyBefore, bool shown)
    {
        using var game = new GameHost();
        var ads = (LocalAdService)game.Runtime.Ads;
        ads.SetConsent(consent);
        if (readyBefore) ads.Initialize();
        var caller = game.Runtime.CreateObject("Interstitial").AddComponent<OrvoAds>();

        caller.ShowInterstitialAds();
        if (!readyBefore && consent)
        {
            // Not ready the first time: the service is readied, and the next request shows one.
            Assert.False(ads.IsShowing);
            caller.ShowInterstitialAds();
        }
        Assert.Equal(shown, ads.IsShowing);
        // Expected without consent too, although the test itself never calls Initialize in that
        // row.
        Assert.True(ads.IsInitialized);
        ads.Close();
        // Closing when nothing is showing must not report a close, so the log entry is expected
        // only where an interstitial was shown.
        Assert.Equal(shown, game.Runtime.Log.Contains("InterstitialClosed"));
    }
}
