namespace Latchkey.Engine.Storage;

/// <summary>Finds the persistent data folder of the game and makes sure it exists.</summary>
public static class DataDirectory
{
    /// <summary>The environment variable that names the data folder.</summary>
    public const string EnvironmentVariable = "LATCHKEY_DATA_DIR";

    /// <summary>
    /// The folder given on the command line, else $LATCHKEY_DATA_DIR, else $XDG_DATA_HOME/latchkey,
    /// else ~/.local/share/latchkey; created when missing. Returns a full path.
    /// </summary>
    public static string Resolve(string? fromCommandLine) =>
        Resolve(fromCommandLine, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? fromCommandLine, Func<string, string?> environment, string home)
    {
        var chosen = NonEmpty(fromCommandLine) ?? NonEmpty(environment(EnvironmentVariable));
        if (chosen == null)
        {
            // Relative XDG_DATA_HOME values are invalid by the XDG rules and are ignored.
            var xdg = NonEmpty(environment("XDG_DATA_HOME"));
            var dataHome = xdg != null && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            chosen = Path.Combine(dataHome, "latchkey");
        }
        var full = Path.GetFullPath(chosen);
        Directory.CreateDirectory(full);
        return full;
    }

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
