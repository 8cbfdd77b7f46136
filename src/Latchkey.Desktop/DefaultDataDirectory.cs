namespace Latchkey.Desktop;

/// <summary>Where preferences and saved games live when no --data-dir is given: the XDG data folder on Linux.</summary>
public static class DefaultDataDirectory
{
    public static string Get()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, "Latchkey");
    }
}
