using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>Teaches a runtime the game's own content: text databases and the project data record.</summary>
public static class GameSetup
{
    /// <summary>Registers the game's asset loaders; call once, before the first scene loads.</summary>
    public static void Register(Runtime runtime)
    {
        var content = runtime.Content;
        content.RegisterLoader((full, path) =>
            TextListReader.Parse(content.ParsedData(full, () => TextListReader.Root(File.ReadAllText(full), path)), path,
                clip => LoadClip(runtime, clip, path)));
        content.RegisterLoader((full, path) => ProjectDataReader.Parse(File.ReadAllText(full), path));
        content.RegisterLoader((full, path) => KeyNameTable.Parse(File.ReadAllText(full), path));
    }

    /// <summary>
    /// Reads and parses the text databases of the default data folder on a background task, so the title's manager
    /// finds them parsed when it wakes; a file that cannot be read ahead is read, and its fault told, when it loads.
    /// </summary>
    public static Task ReadTextDatabasesAhead(Runtime runtime)
    {
        var content = runtime.Content;
        var paths = ingameGlobalManager.DatabaseSuffixes.Select(suffix => DefaultDataFolder + suffix + ".yaml").ToArray();
        return Task.Run(() =>
        {
            foreach (var path in paths)
            {
                try
                {
                    var full = content.ResolvePath(path);
                    if (File.Exists(full)) content.ParsedData(full, () => TextListReader.Root(File.ReadAllText(full), path));
                }
                catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException or ArgumentException) { }
            }
        });
    }

    /// <summary>The data folder a project uses unless its record names another.</summary>
    private const string DefaultDataFolder = "Default";

    // A missing voice clip leaves that page silent rather than losing the whole database.
    private static AudioClip? LoadClip(Runtime runtime, string clipPath, string databasePath)
    {
        try
        {
            return runtime.Content.Load<AudioClip>(clipPath);
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or InvalidOperationException)
        {
            runtime.Log.Warning($"{databasePath}: voice clip \"{clipPath}\" could not be loaded: {ex.Message}");
            return null;
        }
    }

    /// <summary>A text database by resource name ("Default/TextList/wItem"); null, with a log line, when it is missing or broken.</summary>
    public static TextList? LoadTextList(Runtime runtime, string resourceName)
    {
        try
        {
            return runtime.Content.Load<TextList>(resourceName + ".yaml");
        }
        catch (Exception ex) when (ex is FormatException or IOException or ArgumentException or InvalidOperationException)
        {
            runtime.Log.Error($"Text database \"{resourceName}\" could not be loaded: {ex.Message}");
            return null;
        }
    }
}
