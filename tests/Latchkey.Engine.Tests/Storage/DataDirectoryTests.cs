/*
 * Checks how the data folder is chosen: command line first, then the environment variable, then
 * XDG_DATA_HOME, then the home folder. Settings come in through a lookup function, so the real
 * environment is not touched.
 */
using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("cmd", "env", "xdg", "cmd")]
    [InlineData(null, "env", "xdg", "env")]
    [InlineData("", "env", "xdg", "env")]
    [InlineData(null, null, "xdg", "xdg/latchkey")]
    [InlineData(null, " ", "xdg", "xdg/latchkey")]
    [InlineData(null, null, null, "home/.local/share/latchkey")]
    [InlineData(null, null, "", "home/.local/share/latchkey")]
    public void The_first_source_given_wins_and_the_folder_is_created(string? commandLine, string? env, string? xdg, string expected)
    {
        // Blank values pass through unchanged, so the resolver itself must skip them; other values
        // become paths inside the temp folder.
        string? Rooted(string? v) => string.IsNullOrWhiteSpace(v) ? v : _temp[v];
        var environment = new Dictionary<string, string?>
        {
            [DataDirectory.EnvironmentVariable] = Rooted(env),
            ["XDG_DATA_HOME"] = Rooted(xdg),
        };

        var resolved = DataDirectory.Resolve(Rooted(commandLine), k => environment.GetValueOrDefault(k), _temp["home"]);

        Assert.Equal(Path.GetFullPath(_temp[expected]), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    /// <summary>
    /// The relative value counts as unset, so the choice falls through to the home folder.
    /// </summary>
    [Fact]
    public void A_relative_xdg_data_home_is_ignored()
    {
        var resolved = DataDirectory.Resolve(null, k => k == "XDG_DATA_HOME" ? "relative/data" : null, _temp["home"]);
        Assert.Equal(_temp["home/.local/share/latchkey"], resolved);
    }
}
