using Latchkey.Engine;
using Latchkey.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Game;

/// <summary>
/// Checks of the prepared data a level designer edits by hand, each fault naming its file and line: the project's
/// scene list against the project data record, and the text databases. The game runs them at start; the data check
/// of the command line prints them.
/// </summary>
public static class ContentCheck
{
    /// <summary>Where the demo keeps its project data record.</summary>
    public const string ProjectDataPath = "Default/datasProjectManager.yaml";

    /// <summary>
    /// The faults of the scene list: every listed scene exists and is the scene the data record names at that build
    /// index; index 0 is the title, not a level; the first level is a level of the build. Nothing is checked in a
    /// content folder without the data record.
    /// </summary>
    public static List<string> ProjectFaults(ContentStore content, string projectDataPath = ProjectDataPath)
    {
        var faults = new List<string>();
        // A content folder without the game's data record (an engine test project) has nothing to check it against.
        if (!content.Exists(projectDataPath)) return faults;
        if (!TryRead(content, ProjectRecord.FileName, faults, out var projectRoot) || !TryRead(content, projectDataPath, faults, out var dataRoot))
            return faults;
        var scenes = Sequence(projectRoot, "scenes");
        var names = Sequence(dataRoot, "buildinList");
        if (scenes == null)
        {
            faults.Add($"{ProjectRecord.FileName}: there is no \"scenes\" list.");
            return faults;
        }
        if (names == null)
        {
            faults.Add($"{projectDataPath}: there is no \"buildinList\" naming the scenes of {ProjectRecord.FileName}.");
            return faults;
        }
        for (int i = 0; i < scenes.Children.Count; i++)
        {
            var entry = scenes.Children[i];
            var where = $"{ProjectRecord.FileName}, line {entry.Start.Line}";
            var path = (entry as YamlScalarNode)?.Value ?? "";
            if (path.Trim().Length == 0) faults.Add($"{where}: scene {i} is a blank entry.");
            else if (!content.Exists(path)) faults.Add($"{where}: scene {i}, \"{path}\", does not exist.");
            else if (SceneName(content, path, out var problem) is not { } name) faults.Add($"{where}: scene {i}, \"{path}\", {problem}.");
            else if (i >= names.Children.Count) faults.Add($"{where}: scene {i}, \"{name}\", is not named in {projectDataPath}'s buildinList.");
            else if ((names.Children[i] as YamlScalarNode)?.Value != name)
                faults.Add($"{where}: scene {i} is \"{name}\", but {projectDataPath}, line {names.Children[i].Start.Line}, names scene {i} \"{(names.Children[i] as YamlScalarNode)?.Value}\".");
        }
        if (names.Children.Count > scenes.Children.Count)
            faults.Add($"{projectDataPath}, line {names.Children[scenes.Children.Count].Start.Line}: buildinList names more scenes than {ProjectRecord.FileName} lists ({scenes.Children.Count}).");
        LevelFaults(dataRoot, content, projectDataPath, scenes.Children.Count, faults);
        return faults;
    }

    private static void LevelFaults(YamlMappingNode dataRoot, ContentStore content, string path, int sceneCount, List<string> faults)
    {
        datasProjectManager data;
        try
        {
            data = ProjectDataReader.Parse(content.ReadText(path), path);
        }
        catch (FormatException ex)
        {
            faults.Add(ex.Message);
            return;
        }
        if (!data.IsLevel(data.firstSceneBuildInIndex) || data.firstSceneBuildInIndex <= 0 || data.firstSceneBuildInIndex >= sceneCount)
            faults.Add($"{path}, line {Line(dataRoot, "firstSceneBuildInIndex")}: the first level, {data.firstSceneBuildInIndex}, is not a level of the build (scene 0 is the title; the build has {sceneCount} scenes).");
        foreach (var level in data.levelBuildInIndexes)
            if (level <= 0 || level >= sceneCount)
                faults.Add($"{path}, line {Line(dataRoot, "levelBuildInIndexes")}: level {level} is not a scene of the build other than the title.");
    }

    /// <summary>The faults of the four text databases of a data folder: each one that is missing or cannot be read.</summary>
    public static List<string> TextDatabaseFaults(Runtime runtime, string dataFolder = "Default")
    {
        var faults = new List<string>();
        foreach (var suffix in ingameGlobalManager.DatabaseSuffixes)
        {
            var path = dataFolder + suffix + ".yaml";
            try
            {
                runtime.Content.Load<TextList>(path);
            }
            catch (Exception ex) when (ex is FormatException or IOException or ArgumentException or InvalidOperationException)
            {
                faults.Add(ex.Message.Contains(path, StringComparison.Ordinal) ? ex.Message : $"{path}: {ex.Message}");
            }
        }
        return faults;
    }

    private static bool TryRead(ContentStore content, string path, List<string> faults, out YamlMappingNode root)
    {
        root = new YamlMappingNode();
        try
        {
            if (YamlDocument.ReadRoot(content.ReadText(path), path) is YamlMappingNode mapping)
            {
                root = mapping;
                return true;
            }
            faults.Add($"{path}: expected a mapping of settings.");
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            faults.Add(ex.Message.Contains(path, StringComparison.Ordinal) ? ex.Message : $"{path}: {ex.Message}");
        }
        return false;
    }

    private static YamlSequenceNode? Sequence(YamlMappingNode root, string key) =>
        root.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node as YamlSequenceNode : null;

    private static long Line(YamlMappingNode root, string key) =>
        root.Children.Keys.FirstOrDefault(k => (k as YamlScalarNode)?.Value == key)?.Start.Line ?? 1;

    /// <summary>The name a scene file gives itself; null with the reason when it gives none.</summary>
    private static string? SceneName(ContentStore content, string path, out string problem)
    {
        problem = "";
        try
        {
            if (YamlDocument.ReadRoot(content.ReadText(path), path) is YamlMappingNode scene
                && scene.Children.TryGetValue(new YamlScalarNode("name"), out var name) && name is YamlScalarNode { Value: { Length: > 0 } text })
                return text;
            problem = "has no name";
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read: " + ex.Message;
        }
        return null;
    }
}
