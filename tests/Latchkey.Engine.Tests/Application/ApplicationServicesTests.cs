/*
 * Checks the runtime's cursor, screen, quality and application services against small recording
 * devices. Each test makes its own headless host with a fresh data directory, attaches a fake
 * where one is needed, changes a service and compares what reached the fake with what the service
 * now reports. The fakes only record calls, apart from the display, which also takes over the mode
 * it is given.
 */
using Latchkey.Engine.Application;
using Latchkey.Engine.Hosting;

namespace Latchkey.Engine.Tests.Application;

public class ApplicationServicesTests
{
    private sealed class RecordingCursor : ICursorDevice
    {
        public readonly List<(CursorLockMode, bool)> Applied = new();

        public void Apply(CursorLockMode mode, bool visible) => Applied.Add((mode, visible));
    }

    /// <summary>
    /// Its current resolution stays fixed whatever is set, so a test can tell the display's own
    /// size from the size the screen was switched to.
    /// </summary>
    private sealed class FakeDisplay : IDisplayDevice
    {
        public readonly List<(int, int, WindowMode)> Switches = new();

        public Resolution CurrentResolution => new(1920, 1080, 60);

        public WindowMode Mode { get; set; }

        public IReadOnlyList<Resolution> GetResolutions() => [new(1280, 720), new(1920, 1080)];

        public void SetResolution(int width, int height, WindowMode mode)
        {
            Switches.Add((width, height, mode));
            Mode = mode;
        }
    }

    /// <summary>
    /// Has to sit on an object in the runtime to be told of focus changes, which is why the test
    /// adds it as a component.
    /// </summary>
    private sealed class FocusListener : Component, IApplicationFocusHandler
    {
        public readonly List<bool> Seen = new();

        public void OnApplicationFocus(bool hasFocus) => Seen.Add(hasFocus);
    }

    private static HeadlessHost NewHost(bool editor = false) =>
        new(new RuntimeOptions { ContentRoot = ".", DataDirectory = Storage.FreshDataDirectory.Path(), StartedInEditor = editor });

    [Fact]
    public void CursorChangesReachTheDeviceOncePerChange()
    {
        using var host = NewHost();
        var cursor = host.Runtime.Cursor;
        var device = new RecordingCursor();

        // The cursor starts visible, so the first entry is Confined with true, sent when the
        // device is assigned. The second Visible = false changes nothing and adds no entry: four
        // entries in all.
        cursor.LockMode = CursorLockMode.Confined; // before the device: applied when it arrives
        cursor.Device = device;
        cursor.LockMode = CursorLockMode.Locked;
        cursor.Visible = false;
        cursor.Visible = false;
        cursor.LockMode = CursorLockMode.None;

        Assert.Equal(
            new[] { (CursorLockMode.Confined, true), (CursorLockMode.Locked, true), (CursorLockMode.Locked, false), (CursorLockMode.None, false) },
            device.Applied);
    }

    [Fact]
    public void SwitchingResolutionGoesThroughTheDeviceAndUpdatesTheScreen()
    {
        using var host = NewHost();
        var screen = host.Runtime.Screen;
        var display = new FakeDisplay { Mode = WindowMode.FullScreen };
        screen.Device = display;
        Assert.True(screen.FullScreen);

        screen.SetResolution(1920, 1080, WindowMode.Borderless);
        // Each refused call has one bad argument and one good one, so each check is tested by
        // itself. Neither may reach the display or alter the screen's size and mode.
        screen.SetResolution(0, 1080, WindowMode.FullScreen); // not a size: ignored
        screen.SetResolution(1280, 720, (WindowMode)7); // not a mode: ignored

        Assert.Equal(new[] { (1920, 1080, WindowMode.Borderless) }, display.Switches);
        Assert.Equal((1920, 1080, WindowMode.Borderless), (screen.Width, screen.Height, screen.Mode));
        Assert.False(screen.FullScreen);
        Assert.Equal(new Resolution[] { new(1280, 720), new(1920, 1080) }, screen.Resolutions);
        // The text leaves out the third value the fake passes, giving only width and height.
        Assert.Equal("1920x1080", screen.CurrentResolution.ToString());
    }

    [Fact]
    public void WithoutADeviceTheScreenOffersItsOwnSize()
    {
        using var host = NewHost();
        var screen = host.Runtime.Screen;

        // With no device attached the screen keeps the size and mode itself, and that size becomes
        // the one resolution it offers.
        screen.SetResolution(1024, 768, WindowMode.FullScreen);

        Assert.Equal(new[] { new Resolution(1024, 768) }, screen.Resolutions);
        Assert.True(screen.FullScreen);
    }

    /// <summary>
    /// An index outside the table is clamped to its nearest end: 7 becomes 3 and -1 becomes 0.
    /// Asking for 2 repeats the starting level and must leave it in place.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    [InlineData(-1, 0)]
    public void QualityLevelsAreLowMediumHighUltraAndStartAtHigh(int asked, int expected)
    {
        using var host = NewHost();
        var screen = host.Runtime.Screen;
        Assert.Equal(new[] { "Low", "Medium", "High", "Ultra" }, screen.QualityLevels.Select(l => l.Name));
        Assert.Equal(2, screen.QualityLevelIndex);

        screen.SetQualityLevel(asked);

        Assert.Equal(expected, screen.QualityLevelIndex);
        // Quality has to be the very object in the list, not an equal copy.
        Assert.Same(screen.QualityLevels[expected], screen.Quality);
    }

    [Fact]
    public void QuitOnlyRaisesTheFlagTheHostReads()
    {
        using var host = NewHost(editor: true);
        var app = host.Runtime.Application;
        Assert.False(app.IsQuitRequested);
        Assert.True(app.IsEditor);
        // The platform's name depends on the machine running the test, so it is only required not
        // to be empty.
        Assert.False(string.IsNullOrEmpty(app.Platform));

        // A frame still runs after Quit and the flag outlasts it; ending the loop is left to
        // whoever reads the flag.
        app.Quit();
        host.RunFrame();

        Assert.True(app.IsQuitRequested);
    }

    [Fact]
    public void FocusChangesAreToldToListenersOnce()
    {
        using var host = NewHost();
        var listener = host.Runtime.CreateObject("Listener").AddComponent<FocusListener>();
        var app = host.Runtime.Application;

        // The application starts focused, so this call is no change. Of the four calls only the
        // second and the last switch the state, giving false and then true. No frame runs, so
        // listeners are told during the call.
        app.SetFocused(true); // already focused
        app.SetFocused(false);
        app.SetFocused(false);
        app.SetFocused(true);

        Assert.Equal(new[] { false, true }, listener.Seen);
        Assert.True(app.IsFocused);
    }
}
