using Latchkey.Engine;
using Latchkey.Engine.Content;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>
/// The check of the whole project a designer runs before handing a build over (--check-data, and the start screen
/// of a developer's start): every listed scene loads, the project data agrees with the scene list (<see cref="ContentCheck"/>), every text ID a
/// scene uses exists in every language, every media file named exists and decodes, every method-list entry fits its
/// operation, every puzzle's lists fit its board, and each level has distinct savable names and the tags the game
/// looks for. Each fault names the file, the line, the object and the field. Nothing of the project is started.
/// </summary>
public sealed partial class ProjectDataCheck
{
    private readonly Runtime _runtime;
    private readonly IMediaDecoder _media;
    private readonly List<DataFault> _faults = new();
    private readonly List<SceneCheck> _scenes = new();
    private readonly HashSet<string> _yamlFiles = new(StringComparer.Ordinal);

    private ProjectDataCheck(Runtime runtime, IMediaDecoder media)
    {
        _runtime = runtime;
        _media = media;
    }

    /// <summary>Every fault of the runtime's content, in the order found; empty when the project is clean.</summary>
    public static IReadOnlyList<DataFault> Run(Runtime runtime, IMediaDecoder? media = null)
    {
        var check = new ProjectDataCheck(runtime, media ?? new HeaderMediaDecoder());
        check.RunAll();
        return check._faults;
    }

    private ContentStore Content => _runtime.Content;

    private void RunAll()
    {
        int count;
        try
        {
            count = Content.Project.Scenes.Count;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Fault(new SceneLocation(ProjectRecord.FileName, null), null, null, $"the project record cannot be read: {e.Message}");
            return;
        }
        if (count == 0) Fault(new SceneLocation(ProjectRecord.FileName, null), null, "scenes", "the project lists no scenes");
        for (int i = 0; i < count; i++) BuildScene(i);

        var data = FindProjectData();
        // The scene list and the text databases have their own checks, which the game also runs at start.
        foreach (var fault in ContentCheck.ProjectFaults(Content, data?.Path ?? ContentCheck.ProjectDataPath)) _faults.Add(DataFault.FromText(fault));
        var folder = data?.currentDatasProjectFolder ?? "Default";
        foreach (var fault in ContentCheck.TextDatabaseFaults(_runtime, folder)) _faults.Add(DataFault.FromText(fault));
        var databases = LoadDatabases(folder);
        foreach (var scene in _scenes)
        {
            CheckTextIds(scene, databases);
            CheckMethodLists(scene);
            CheckPuzzleLists(scene);
            if (data?.IsLevel(scene.BuildIndex) == true) CheckLevel(scene);
        }
        CheckMediaFiles();
    }

    private void BuildScene(int index)
    {
        try
        {
            var scene = _runtime.Scenes.CheckScene(index);
            _scenes.Add(scene);
            foreach (var file in scene.Files) _yamlFiles.Add(file);
        }
        catch (SceneLoadException e)
        {
            _faults.Add(new DataFault(e.File, e.Line, e.ObjectPath, e.Field, $"scene {index} does not load: {e.Problem}"));
        }
    }

    // A template placed in several scenes has one fault, told once.
    private void Fault(SceneLocation where, string? objectPath, string? field, string problem)
    {
        var fault = new DataFault(where, objectPath, field, problem);
        if (!_faults.Contains(fault)) _faults.Add(fault);
    }

    /// <summary>Every object of a built scene, depth first, inactive ones included.</summary>
    private static IEnumerable<SceneObject> AllObjects(SceneCheck scene)
    {
        var stack = new Stack<SceneObject>(scene.Roots.Reverse());
        while (stack.TryPop(out var o))
        {
            yield return o;
            for (int i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    private static IEnumerable<T> All<T>(SceneCheck scene) where T : Component =>
        AllObjects(scene).SelectMany(o => o.GetComponents<T>());
}
