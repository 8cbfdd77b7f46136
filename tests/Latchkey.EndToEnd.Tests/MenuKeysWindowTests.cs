using System.Text.Json;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The menus' own keys in the window (MenuKeys.replay): "Menu up" is bound to K on the controls page's Menus tab, the
/// binding is stored, and back on the title K moves the focus up from Options to Load, which Return opens.
/// </summary>
public sealed class MenuKeysWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-menukeys-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void Menu_up_bound_to_K_moves_the_title_focus_and_Return_opens_the_focused_page()
    {
        DesktopRunner.RequireXvfb();
        string data = Path.Combine(_folder, "data"), focused = Path.Combine(_folder, "focused.png"), opened = Path.Combine(_folder, "opened.png");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--frame-time", "0.0166", "--frames", "460", "--data-dir", data,
            "--replay", Path.Combine(AppContext.BaseDirectory, "MenuKeys.replay"),
            "--screenshot-at", $"385:{focused}", "--screenshot", opened,
        ], TimeSpan.FromMinutes(3));
        Assert.True(run.ExitCode == 0, run.ToString());

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        var keys = prefs.RootElement.GetProperty("InputList").GetProperty("string").GetString()!.Split('_')[3].Split(':');
        Assert.Equal(["Return", "K", "DownArrow"], keys[22..25]);
        // The focus's amber fills the Load button, the second of the title's column, and not Options under it.
        var title = PngPicture.Load(focused);
        Assert.True(title.Count(470, 318, 810, 365, IsFocusAmber) > 8000, "K did not move the focus up to Load");
        Assert.True(title.Count(470, 390, 810, 437, IsFocusAmber) < 500, "Options kept the focus");
        // The load page: its first slot takes the focus.
        Assert.True(PngPicture.Load(opened).Count(270, 190, 1010, 270, IsFocusAmber) > 20000, "Return did not open the load page");
    }

    private static bool IsFocusAmber(int r, int g, int b) => r > 160 && g is > 110 and < 150 && b < 90;
}
