using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Content;

/// <summary>
/// The project record (content/project.yaml): the scenes by build index, and the other top-level
/// values for the game's own project settings.
/// </summary>
public sealed class ProjectRecord
{
    /// <summary>The project record's file name in the content folder.</summary>
    public const string FileName = "project.yaml";

    private readonly YamlMappingNode _root;

    private ProjectRecord(YamlMappingNode root, string file)
    {
        _root = root;
        var scenes = GetList("scenes") ?? throw new InvalidDataException($"{file} has no \"scenes\" list.");
        Scenes = scenes;
    }

    /// <summary>Content paths of the scenes; the position in the list is the build index.</summary>
    public IReadOnlyList<string> Scenes { get; }

    /// <summary>The top-level keys, in file order.</summary>
    public IEnumerable<string> Keys => _root.Children.Keys.OfType<YamlScalarNode>().Select(k => k.Value ?? "");

    /// <summary>The text of a top-level scalar value, or null when the key is missing or holds a list or mapping.</summary>
    public string? GetValue(string key) => Find(key) is YamlScalarNode s ? s.Value : null;

    /// <summary>The texts of a top-level list of scalars, or null when the key is missing or holds something else.</summary>
    public IReadOnlyList<string>? GetList(string key)
    {
        if (Find(key) is not YamlSequenceNode seq) return null;
        var list = new List<string>();
        foreach (var item in seq)
            if (item is YamlScalarNode s && s.Value != null) list.Add(s.Value);
            else return null;
        return list;
    }

    private YamlNode? Find(string key) => _root.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;

    /// <summary>Reads the record's text; <paramref name="file"/> names the file in error messages.</summary>
    public static ProjectRecord Parse(string text, string file)
    {
        YamlNode? parsed;
        try
        {
            parsed = YamlTexts.Root(text);
        }
        catch (YamlException ex)
        {
            throw new InvalidDataException($"{file}:{ex.Start.Line}: not valid YAML: {ex.Message}", ex);
        }
        if (parsed is not YamlMappingNode root)
            throw new InvalidDataException($"{file} does not hold a mapping of project settings.");
        return new ProjectRecord(root, file);
    }
}
