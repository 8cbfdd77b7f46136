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
            TextListReader.Parse(File.ReadAllText(full), path, clip => LoadClip(runtime, clip, path)));
        content.RegisterLoader((full, path) => ProjectDataReader.Parse(File.ReadAllText(full), path));
        content.RegisterLoader((full, path) => KeyNameTable.Parse(File.ReadAllText(full), path));
    }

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
