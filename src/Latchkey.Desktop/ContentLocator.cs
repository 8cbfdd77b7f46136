namespace Latchkey.Desktop;

/// <summary>Finds the game's content folder by walking up from the executable's folder.</summary>
public static class ContentLocator
{
    public static string? Find(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
        }
        return null;
    }
}
