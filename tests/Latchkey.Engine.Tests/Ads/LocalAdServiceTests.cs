using System.Numerics;
using Latchkey.Engine.Ads;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Ads;

public sealed class LocalAdServiceTests : IDisposable
{
    /// <summary>Clicks the left mouse button at a point in the next frame only.</summary>
    private sealed class OneClick(Vector2 at) : IInputSource
    {
        private int _frame;

        public void Poll(InputState state)
        {
            state.MousePosition = at;
            // The count rises with each poll, so only the first one presses; later polls release,
            // which keeps the button from staying held while the host runs on.
            if (_frame++ == 0) state.Press(KeyCode.Mouse0);
            else state.Release(KeyCode.Mouse0);
        }
    }

    /// <summary>Keeps the texts of each frame's overlay.</summary>
    private sealed class OverlayRecorder : IFrameRenderer
    {
        public List<string[]> Frames { get; } = new();

        /// <summary>
        /// ToArray runs the query at once, so the record keeps the texts of this frame whatever
        /// happens to the overlay later. A frame without text still adds an empty array, which
        /// keeps the index equal to the number of the draw.
        /// </summary>
        public void Draw(PreparedFrame frame) =>
            Frames.Add(frame.Overlay.Commands.Where(c => c.Kind == ScreenDrawKind.Text).Select(c => c.Text!).ToArray());
    }

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The caller owns the returned host and has to dispose it. The cast fails the test at once if
    /// the runtime carries another ad service.
    /// </summary>
    private (HeadlessHost, LocalAdService) Start()
    {
        var host = new HeadlessHost(_data.Options());
        var ads = (LocalAdService)host.Runtime.Ads;
        ads.DurationSeconds = 1f;
        ads.Initialize();
        return (host, ads);
    }

    [Fact]
    public void ARewardedVideoWatchedToTheEndReportsTrueOnce()
    {
        var (host, ads) = Start();
        using var _ = host;
        var results = new List<bool>();

        ads.ShowRewarded(results.Add);
        Assert.True(ads.IsShowing);
        Assert.False(ads.IsRewardedReady);
        host.RunSeconds(0.9f);
        Assert.Empty(results);

        // 0.9 s and 0.2 s make 1.1 s, just past the one-second page. The further second would
        // expose a callback that fires again.
        host.RunSeconds(0.2f);
        host.RunSeconds(1f);
        Assert.Equal(new[] { true }, results);
        Assert.False(ads.IsShowing);
        Assert.True(ads.IsRewardedReady);
    }

    [Fact]
    public void ClosingARewardedVideoEarlyReportsFalse()
    {
        var (host, ads) = Start();
        using var _ = host;
        var results = new List<bool>();
        ads.ShowRewarded(results.Add);
        host.RunSeconds(0.5f);

        // The rectangle is read while the page shows, and the click goes to its centre.
        var button = ads.CloseButtonRect;
        host.Runtime.Input.Source = new OneClick(new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));
        host.RunFrame();
        // Runs beyond the time at which the video would have ended, so a late true after the early
        // false would show up as a second result.
        host.RunSeconds(1f);

        Assert.Equal(new[] { false }, results);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void AClickOutsideTheCloseButtonDoesNotClose()
    {
        var (host, ads) = Start();
        using var _ = host;
        ads.ShowInterstitial(null);

        host.Runtime.Input.Source = new OneClick(new Vector2(10, 10));
        // A single frame is far shorter than the page's second, so the page cannot have ended by
        // itself before the check.
        host.RunFrame();

        Assert.True(ads.IsShowing);
    }

    [Fact]
    public void AnInterstitialReportsItsCloseAndIsDrawnWhileShowing()
    {
        var (host, ads) = Start();
        using var _ = host;
        int closed = 0;
        var list = new ScreenDrawList();

        ads.ShowInterstitial(() => closed++);
        ads.Draw(list);
        Assert.Contains(list.Commands, c => c.Kind == ScreenDrawKind.Rectangle && c.Rect.Width == host.Runtime.Screen.Width);

        // Close reports during the call: no frame runs before the count is checked. The list is
        // cleared because the first Draw's commands would otherwise still be in it.
        ads.Close();
        list.Clear();
        ads.Draw(list);
        Assert.Equal(1, closed);
        Assert.Empty(list.Commands);
    }

    [Fact]
    public void BeforeInitializingNothingIsReadyAndAShowReportsAtOnce()
    {
        // Built without Start, so Initialize has not been called. No frame runs either, which
        // means both callbacks must come from inside the Show calls.
        using var host = new HeadlessHost(_data.Options());
        var ads = host.Runtime.Ads;
        var results = new List<bool>();
        int closed = 0;

        Assert.False(ads.IsRewardedReady);
        Assert.False(ads.IsInterstitialReady);
        ads.ShowRewarded(results.Add);
        ads.ShowInterstitial(() => closed++);

        Assert.Equal(new[] { false }, results);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ConsentIsAskedOnceAndRememberedInTheNextRun(bool answer)
    {
        var (host, ads) = Start();
        // The first host is disposed before the second starts on the same folder, so the answer
        // can only reach the second through what was stored.
        using (host)
        {
            Assert.False(ads.HasConsentBeenAsked);
            Assert.False(ads.GetConsent());

            ads.SetConsent(answer);
            host.RunFrame();

            Assert.True(ads.HasConsentBeenAsked);
            Assert.Equal(answer, ads.GetConsent());
        }

        var (next, again) = Start();
        using var _ = next;
        Assert.True(again.HasConsentBeenAsked);
        Assert.Equal(answer, again.GetConsent());
        // The default of -1 tells a stored refusal (0) from a key that was never written.
        Assert.Equal(answer ? 1 : 0, next.Runtime.Prefs.GetInt(LocalAdService.ConsentKey, -1));
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndThePageStillWorks()
    {
        var (host, ads) = Start();
        using var _ = host;
        // The callback throws when the video ends, within the 1.1 s run. The exception must not
        // leave RunSeconds, and the second video must still be able to show and report.
        ads.ShowRewarded(_ => throw new InvalidOperationException("boom"));
        host.RunSeconds(1.1f);

        var results = new List<bool>();
        ads.ShowRewarded(results.Add);
        host.RunSeconds(1.1f);

        Assert.True(host.Runtime.Log.Contains("boom"));
        Assert.Equal(new[] { true }, results);
    }

    [Fact]
    public void TheRendererGetsThePageAsTheFramesOverlayOnlyWhileItShows()
    {
        var (host, ads) = Start();
        using var _ = host;
        var recorder = new OverlayRecorder();
        host.Runtime.Renderer = recorder;

        host.RunFrame();
        ads.ShowInterstitial(null);
        host.RunFrame();
        host.RunSeconds(1.1f);
        host.RunFrame();

        Assert.Empty(recorder.Frames[0]);
        Assert.Contains("Stand-in advertisement", recorder.Frames[1]);
        Assert.Contains("Closes in 1 s", recorder.Frames[1]);
        Assert.Contains("X", recorder.Frames[1]);
        Assert.Empty(recorder.Frames[^1]);
    }
}
