using Latchkey.Engine.Content;

namespace Latchkey.Desktop;

/// <summary>
/// Finds the game's content folder (the one holding project.yaml): the --content folder when one is given, else the
/// first "content" folder walking up from the executable's folder, which is the copy a build puts next to the
/// binaries, or in a development tree without one, the repository's own.
/// </summary>
public static class ContentLocator
{
    public static string? Find(string startDirectory, string? requested = null)
    {
        if (requested != null) return IsContent(requested) ? Path.GetFullPath(requested) : null;
        for (var dir = new DirectoryInfo(startDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (IsContent(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsContent(string folder) => File.Exists(Path.Combine(folder, ProjectRecord.FileName));
}
