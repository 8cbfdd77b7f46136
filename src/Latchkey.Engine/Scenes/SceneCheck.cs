using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

/// <summary>
/// A scene built as a load builds it, with every check a load makes, but never brought to life: nothing of it runs
/// and nothing replaces the active scene. It remembers where each component's fields were set, so a check of the
/// content can name the file and line of what it finds.
/// </summary>
public sealed class SceneCheck
{
    private readonly Dictionary<Component, List<(string File, YamlMappingNode Fields)>> _sources;

    internal SceneCheck(string name, ParsedScene parsed, IReadOnlyList<SceneObject> roots,
        Dictionary<Component, List<(string File, YamlMappingNode Fields)>> sources)
    {
        Name = name;
        BuildIndex = parsed.BuildIndex;
        Path = parsed.Path;
        Roots = roots;
        Files = [parsed.Path, .. parsed.Templates.Keys];
        _sources = sources;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The scene's build index.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene file's content path.</summary>
    public string Path { get; }

    /// <summary>The scene's root objects, detached and never started.</summary>
    public IReadOnlyList<SceneObject> Roots { get; }

    /// <summary>The content paths of the scene file and of every template it uses.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>
    /// Where a component's field was set: the last file (the template, or the scene's override) that set it, at the
    /// field's line; without a field, or for a field no file set, where the component was last configured.
    /// </summary>
    public SceneLocation Where(Component component, string? field = null)
    {
        if (!_sources.TryGetValue(component, out var sources) || sources.Count == 0) return new SceneLocation(Path, null);
        if (field != null)
            for (int i = sources.Count - 1; i >= 0; i--)
                if (YamlNodes.Get(sources[i].Fields, field) is { } value)
                    return new SceneLocation(sources[i].File, (int)value.Start.Line);
        var (file, fields) = sources[^1];
        return new SceneLocation(file, (int)fields.Start.Line);
    }
}
