using Latchkey.Engine.Content;

namespace Latchkey.Desktop;

/// <summary>Finds the game's content folder (the one holding project.yaml) by walking up from the executable's folder.</summary>
public static class ContentLocator
{
    public static string? Find(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ProjectRecord.FileName))) return candidate;
        }
        return null;
    }
}
