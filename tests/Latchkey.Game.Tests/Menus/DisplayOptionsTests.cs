/*
 * Checks the quality, resolution, window mode and render scale settings, from the choice on the
 * page to the value read back. `Monitor` takes the place of the display device and records what it
 * was asked to do, and `Page` builds a quality page of just the parts the selector needs. Tests of
 * stored values run two games after each other on one temporary folder, the first being disposed
 * before the second opens. A property test fills the store with arbitrary values and checks the
 * limits of what is read.
 */
using CsCheck;
using Latchkey.Engine;
using Latchkey.Engine.Application;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The display page's quality level, resolution steps and window choices, on a monitor of the test's own.</summary>
public sealed class DisplayOptionsTests
{
    /// <summary>
    /// Serves the given modes and records requests. It does not touch the runtime's own screen
    /// size, so a test can check the two separately.
    /// </summary>
    private sealed class Monitor(params Resolution[] modes) : IDisplayDevice
    {
        public IReadOnlyList<Resolution> GetResolutions() => modes;

        /// <summary>
        /// The last mode listed counts as the monitor's current one, so the order in a test's list
        /// matters and the list can't be empty.
        /// </summary>
        public Resolution CurrentResolution => modes[^1];

        public WindowMode Mode { get; private set; }

        /// <summary>
        /// Null until the first request, and then the latest one.
        /// </summary>
        public (int Width, int Height, WindowMode Mode)? Last { get; private set; }

        public void SetResolution(int width, int height, WindowMode mode)
        {
            Last = (width, height, mode);
            Mode = mode;
        }
    }

    /// <summary>
    /// Reads sizes such as "1280x720 1600x900", parted by single spaces; anything else throws while
    /// parsing.
    /// </summary>
    private static Resolution[] Modes(string list) =>
        list.Split(' ').Select(m => m.Split('x')).Select(p => new Resolution(int.Parse(p[0]), int.Parse(p[1]))).ToArray();

    /// <summary>
    /// The device, the size, the label and the marks are all in place before the frame is run, so
    /// the selector finds them when it starts.
    /// </summary>
    private static QualitySelector Page(GameHost game, Monitor monitor, int width, int height)
    {
        game.Runtime.Screen.Device = monitor;
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        var page = game.Runtime.CreateObject("Quality");
        var selector = page.AddComponent<QualitySelector>();
        selector.txt_Resolution = game.Runtime.CreateObject("Txt_Resolution", page).AddComponent<Engine.UI.UiText>();
        // One mark per quality level, and the index in the list is the level.
        for (int i = 0; i < 4; i++) selector.l_QualityCheckmarks.Add(game.Runtime.CreateObject("Mark" + i, page));
        game.Host.RunFrame();
        return selector;
    }

    /// <summary>
    /// Entries are compared with the size the step began from. From 1280x720, +1 meets 1280x800
    /// (same width, skipped) and ends on 1366x768. In the last row both other modes are 1280 wide,
    /// so the search goes once round and ends where it began.
    /// </summary>
    [Theory]
    [InlineData("1280x720 1280x800 1366x768", "1280x720", +1, "1366x768")] // the same width is passed over
    [InlineData("1280x720 1280x800 1366x768", "1280x720", -1, "1366x768")] // below the first wraps to the last
    [InlineData("1280x720 1280x800 1366x768", "1366x768", +1, "1280x720")] // past the last wraps to the first
    [InlineData("1280x720 1280x800 1366x768", "1366x768", -1, "1280x800")]
    [InlineData("1024x768 1280x768 1600x900", "1024x768", +1, "1600x900")] // the same height is passed over
    [InlineData("1920x1080", "1920x1080", +1, "1920x1080")] // a single mode: the step ends on it
    [InlineData("1280x720 1280x800 1280x1024", "1280x800", +1, "1280x800")] // no other width: back where it began
    public void A_resolution_step_skips_entries_sharing_a_side_and_wraps(string modes, string current, int step, string expected)
    {
        using var game = new GameHost();
        var size = Modes(current)[0];
        var selector = Page(game, new Monitor(Modes(modes)), size.Width, size.Height);
        Assert.Equal(current, selector.txt_Resolution!.Text);

        selector.ChooseResolution(step);

        Assert.Equal(expected, selector.txt_Resolution.Text);
        // A step changes the label, while these fields keep the size from before it; applying the
        // choice takes `ValidateResolution`, as in the next test.
        Assert.Equal((size.Width, size.Height), (selector.LastWidthResolution, selector.LastHeightResolution));
    }

    [Fact]
    public void The_chosen_quality_and_resolution_are_applied_shown_and_kept_for_the_next_start()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-display-").FullName;
        try
        {
            var monitor = new Monitor(Modes("1280x720 1600x900 1920x1080"));
            // This game is disposed at the end of the block, so the second one has to get its
            // values from the folder and not from shared memory.
            using (var game = new GameHost(dataDirectory: data))
            {
                var selector = Page(game, monitor, 1280, 720);
                // With nothing stored yet, level 2 is the one marked.
                Assert.True(selector.l_QualityCheckmarks[2]!.ActiveSelf);

                selector.ChooseQualitySettings(0);
                Assert.Equal(1, game.Runtime.Screen.Quality.MaxLights);
                Assert.Equal([true, false, false, false], selector.l_QualityCheckmarks.Select(m => m!.ActiveSelf));

                selector.ChooseResolution(+1);
                // Until this call the new size is just a choice on the page; here it reaches both
                // the device and the runtime's screen.
                selector.ValidateResolution();
                Assert.Equal((1600, 900, WindowMode.Windowed), monitor.Last);
                Assert.Equal((1600, 900), (game.Runtime.Screen.Width, game.Runtime.Screen.Height));
            }

            using var again = new GameHost(dataDirectory: data);
            Assert.Equal(0, DisplaySettings.StoredQuality(again.Runtime));
            Assert.Equal((1600, 900), DisplaySettings.StoredSize(again.Runtime));
            Assert.Equal(WindowMode.Windowed, DisplaySettings.StoredMode(again.Runtime));
        }
        finally
        {
            // `again` belongs to the try block, so it is disposed before the folder is deleted.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Full_screen_toggles_at_the_monitor_mode_and_back_to_the_window_it_left()
    {
        using var game = new GameHost();
        var monitor = new Monitor(Modes("1280x720 1920x1080"));
        game.Runtime.Screen.Device = monitor;
        // 1100x650 is not among the monitor's modes, so the way back can come only from the window
        // size remembered on leaving it.
        game.Runtime.Screen.Width = 1100;
        game.Runtime.Screen.Height = 650;

        DisplaySettings.ToggleFullScreen(game.Runtime);
        // Full screen takes the monitor's current mode, here the last in the list, and not the
        // size of the window.
        Assert.Equal((1920, 1080, WindowMode.FullScreen), monitor.Last);
        Assert.Equal(WindowMode.FullScreen, DisplaySettings.StoredMode(game.Runtime));

        DisplaySettings.ToggleFullScreen(game.Runtime);
        Assert.Equal((1100, 650, WindowMode.Windowed), monitor.Last);
        Assert.Equal(WindowMode.Windowed, DisplaySettings.StoredMode(game.Runtime));
    }

    /// <summary>Whatever the store holds under the display and player keys, reading it never throws and gives a usable value or none.</summary>
    [Fact]
    public void Stored_display_and_player_values_of_any_kind_read_as_in_range_or_none()
    {
        using var game = new GameHost();
        var runtime = game.Runtime;
        string[] keys = [DisplaySettings.WindowModeKey, DisplaySettings.WindowWidthKey, DisplaySettings.WindowHeightKey,
            DisplaySettings.QualityLevelKey, DisplaySettings.RenderScaleKey, PlayerSettings.FieldOfViewKey, PlayerSettings.CrouchHoldKey];
        var value = StoredPreferences.AnyValue();
        // A sample is up to eight writes, each a key index and a value. It may be empty, which
        // tests a store without these keys, and may name the same key more than once.
        Gen.Select(Gen.Int[0, keys.Length - 1], value).Array[0, 8].Sample(writes =>
        {
            StoredPreferences.Replace(runtime.Prefs, keys, writes);
            // A null result means "none" and passes; a mode that is returned must be a defined
            // one.
            if (DisplaySettings.StoredMode(runtime) is { } mode) Assert.True(Enum.IsDefined(mode));
            // The pattern matches only when a size is returned, and then both sides must lie
            // within 320 to 16384.
            if (DisplaySettings.StoredSize(runtime) is var (w, h)) Assert.True(w is >= 320 and <= 16384 && h is >= 320 and <= 16384);
            if (DisplaySettings.StoredQuality(runtime) is { } q) Assert.InRange(q, 0, runtime.Screen.QualityLevels.Count - 1);
            if (DisplaySettings.StoredRenderScale(runtime) is { } scale) Assert.InRange(scale, 50, 100);
            if (PlayerSettings.FieldOfView(runtime) is { } fov)
                Assert.True(float.IsFinite(fov) && fov >= PlayerSettings.MinFieldOfView && fov <= PlayerSettings.MaxFieldOfView);
            // Either answer is fine here: the call is made to show that reading the key does not
            // throw.
            _ = PlayerSettings.CrouchHold(runtime);
        }, iter: 2000, threads: 1); // one store, so one thread
    }

    [Theory]
    [InlineData(75f, 75)]
    [InlineData(50f, 50)]
    [InlineData(20f, 50)] // below the smallest share: the smallest
    [InlineData(140f, 100)]
    [InlineData(float.NaN, 100)] // not a number: the whole window
    public void The_render_scale_is_applied_shown_and_kept_for_the_next_start(float chosen, int expected)
    {
        var data = Directory.CreateTempSubdirectory("latchkey-render-scale-").FullName;
        try
        {
            using (var game = new GameHost(dataDirectory: data))
            {
                var page = game.Runtime.CreateObject("Quality");
                var options = page.AddComponent<RenderScaleOptions>();
                options.txtRenderScale = game.Runtime.CreateObject("Txt_RenderScaleValue", page).AddComponent<Engine.UI.UiText>();
                game.Host.RunFrame();
                // Without a stored value the page shows the full scale, which the screen holds as
                // the share 1.
                Assert.Equal(("100 %", 1f), (options.txtRenderScale.Text, game.Runtime.Screen.RenderScale));

                // The method returns the percentage it settled on after limiting: 20 gives 50 and
                // 140 gives 100. The screen gets the same value as a share, so 75 becomes 0.75.
                Assert.Equal(expected, DisplaySettings.SetRenderScale(game.Runtime, chosen));
                Assert.Equal(expected / 100f, game.Runtime.Screen.RenderScale);
                // The preferences are written out before this game ends, so the next one can read
                // them from the folder.
                game.Runtime.Prefs.Save();
            }
            using var next = new GameHost(dataDirectory: data);
            Assert.Equal(expected, DisplaySettings.StoredRenderScale(next.Runtime));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
