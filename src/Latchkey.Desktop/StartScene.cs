using Latchkey.Engine.Content;

namespace Latchkey.Desktop;

/// <summary>Which scene the window opens with: the title (build index 0) or the one --scene names.</summary>
public static class StartScene
{
    /// <summary>
    /// The build index to load, checked against the project record before any window opens; null with the reason
    /// when the record cannot be read or lists no such scene.
    /// </summary>
    public static int? Choose(ContentStore content, int? requested, out string? error)
    {
        int count;
        try
        {
            count = content.Project.Scenes.Count;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            error = $"the project record cannot be read: {e.Message}";
            return null;
        }
        int index = requested ?? 0;
        if (index < count)
        {
            error = null;
            return index;
        }
        error = count == 0
            ? $"{ProjectRecord.FileName} lists no scenes"
            : $"there is no scene {index}; {ProjectRecord.FileName} lists {count} (--scene 0 to {count - 1})";
        return null;
    }
}
