using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

public sealed partial class ProjectDataCheck
{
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

    /// <summary>The four text databases of the data folder, by the database kind's index; one that cannot be read stays null (its fault is told once).</summary>
    private TextList?[] LoadDatabases(string folder)
    {
        var suffixes = ingameGlobalManager.DatabaseSuffixes.ToArray();
        var lists = new TextList?[suffixes.Length];
        for (int i = 0; i < lists.Length; i++)
        {
            var path = folder + suffixes[i] + ".yaml";
            try
            {
                lists[i] = Content.Load<TextList>(path);
                _yamlFiles.Add(Content.Normalize(path));
            }
            catch (Exception e) when (e is FormatException or IOException or ArgumentException or InvalidOperationException or UnauthorizedAccessException)
            {
                // The text database check tells what is wrong with it; its IDs cannot be checked.
            }
        }
        return lists;
    }
}
