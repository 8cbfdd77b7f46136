using YamlDotNet.RepresentationModel;
using Latchkey.Engine.Scenes;
using System.Collections.Immutable;

namespace Latchkey.Game;

public sealed partial class ProjectDataCheck
{
    private static readonly ImmutableArray<string> DatabaseSuffixes = ["/TextList/wTextnVoices", "/TextList/wItem", "/TextList/wUI", "/TextList/wFeedback"];

    /// <summary>The project data record the first manager of the build names (the title scene's).</summary>
    private datasProjectManager? FindProjectData()
    {
        foreach (var scene in _scenes)
            foreach (var manager in All<ingameGlobalManager>(scene))
                if (manager.dataFolder != null) return manager.dataFolder;
        var first = _scenes.Count > 0 ? _scenes[0].Path : Engine.Content.ProjectRecord.FileName;
        Fault(new SceneLocation(first, null), null, "dataFolder", "no scene's ingameGlobalManager names the project data record");
        return null;
    }

    /// <summary>The save manager's level names, by build index, must be the scenes' names (erasing a slot deletes parts by them).</summary>
    private void CheckProjectData(datasProjectManager data, int sceneCount)
    {
        var names = data.buildinList;
        if (names.Count != sceneCount)
            Fault(KeyLine(data.Path, nameof(data.buildinList)), null, nameof(data.buildinList),
                $"it names {names.Count} scenes, the project lists {sceneCount}");
        foreach (var scene in _scenes)
            if (scene.BuildIndex < names.Count && names[scene.BuildIndex] != scene.Name)
                Fault(KeyLine(data.Path, nameof(data.buildinList)), null, $"{nameof(data.buildinList)}[{scene.BuildIndex}]",
                    $"\"{names[scene.BuildIndex]}\" is not the name of scene {scene.BuildIndex} ({scene.Path}), \"{scene.Name}\"");
        int first = data.firstSceneBuildInIndex;
        if (first <= 0 || first >= sceneCount)
            Fault(KeyLine(data.Path, nameof(data.firstSceneBuildInIndex)), null, nameof(data.firstSceneBuildInIndex),
                first == 0 ? "the first level cannot be the title scene (0)" : $"{first} is outside the scene list (1 to {sceneCount - 1})");
    }

    /// <summary>The four text databases of the data folder, by the database kind's index; a missing or unreadable one is a fault.</summary>
    private TextList?[] LoadDatabases(datasProjectManager? data)
    {
        var lists = new TextList?[DatabaseSuffixes.Length];
        if (data == null) return lists;
        for (int i = 0; i < lists.Length; i++)
        {
            var path = data.currentDatasProjectFolder + DatabaseSuffixes[i] + ".yaml";
            try
            {
                lists[i] = Content.Load<TextList>(path);
                _yamlFiles.Add(Content.Normalize(path));
            }
            catch (Exception e) when (e is FormatException or IOException or ArgumentException or InvalidOperationException or UnauthorizedAccessException)
            {
                Fault(new SceneLocation(path, null), null, null, $"the text database cannot be read: {e.Message}");
            }
        }
        return lists;
    }

    /// <summary>The line of a top-level key of a content file; the file alone when it cannot be read.</summary>
    private SceneLocation KeyLine(string path, string key)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(Content.ReadText(path)));
            if (stream.Documents.Count > 0 && stream.Documents[0].RootNode is YamlMappingNode root)
                foreach (var (k, _) in root.Children)
                    if (k is YamlScalarNode { Value: var v } && v == key) return new SceneLocation(path, (int)k.Start.Line);
        }
        catch (Exception e) when (e is YamlDotNet.Core.YamlException or IOException or ArgumentException)
        {
            // The record's own reader tells what is wrong with the file; here only the line is missing.
        }
        return new SceneLocation(path, null);
    }
}
