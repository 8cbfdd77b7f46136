using Latchkey.Engine.Content;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

/// <summary>
/// Reads and parses a scene file and the templates it uses, and lists the media they name, touching nothing but
/// files; runs on a background task.
/// </summary>
internal static class SceneFileReader
{
    public static ParsedScene Read(ContentStore content, int buildIndex, string path)
    {
        var root = ParseMapping(content, path, () => new SceneLoadException(path, null, null, null, "the scene file does not exist"));
        var parsed = ReadNode(content, buildIndex, path, root);
        var read = new HashSet<string>(parsed.Templates.Keys, StringComparer.Ordinal) { content.Normalize(path) };
        return parsed with { Media = SceneMedia.Collect(content, parsed.Templates.Values.Prepend<YamlNode>(root), read) };
    }

    /// <summary>Collects the templates of an already parsed scene mapping (its media are not listed).</summary>
    public static ParsedScene ReadNode(ContentStore content, int buildIndex, string path, YamlMappingNode root)
    {
        var templates = new Dictionary<string, YamlMappingNode>(StringComparer.Ordinal);
        if (YamlNodes.Get(root, "objects") is YamlSequenceNode objects)
            foreach (var o in objects.OfType<YamlMappingNode>()) CollectTemplates(content, o, path, "", templates);
        return new ParsedScene(buildIndex, path, root, templates, []);
    }

    /// <summary>Loads every template below an object node; the builder reports anything else that is malformed.</summary>
    private static void CollectTemplates(ContentStore content, YamlMappingNode node, string file, string parentPath,
        Dictionary<string, YamlMappingNode> templates)
    {
        var objectPath = parentPath + "/" + (YamlNodes.Text(YamlNodes.Get(node, "name")) ?? "<unnamed>");
        if (YamlNodes.Get(node, "template") is YamlScalarNode reference && reference.Value is { Length: > 0 } templatePath)
        {
            var key = TemplateKey(content, reference, file, objectPath);
            if (!templates.ContainsKey(key))
            {
                templates[key] = ParseTemplate(content, key, () => new SceneLoadException(
                    file, (int)reference.Start.Line, objectPath, "template", $"template file \"{templatePath}\" does not exist"));
                CollectTemplates(content, templates[key], key, "", templates);
            }
        }
        if (YamlNodes.Get(node, "children") is YamlSequenceNode children)
            foreach (var child in children.OfType<YamlMappingNode>()) CollectTemplates(content, child, file, objectPath, templates);
    }

    /// <summary>The canonical content path of a template reference.</summary>
    public static string TemplateKey(ContentStore content, YamlScalarNode reference, string file, string? objectPath)
    {
        try
        {
            return content.Normalize(reference.Value ?? "");
        }
        catch (ArgumentException ex)
        {
            throw new SceneLoadException(file, (int)reference.Start.Line, objectPath, "template", ex.Message);
        }
    }

    /// <summary>A template file's tree, kept from earlier loads while the file is unchanged.</summary>
    private static YamlMappingNode ParseTemplate(ContentStore content, string path, Func<SceneLoadException> missing)
    {
        string full;
        try
        {
            full = content.ResolvePath(path);
        }
        catch (ArgumentException ex)
        {
            throw new SceneLoadException(path, null, null, null, ex.Message);
        }
        return content.Templates.Get(full, () => ParseMapping(content, path, missing));
    }

    /// <summary>Parses a file whose top level is a mapping.</summary>
    private static YamlMappingNode ParseMapping(ContentStore content, string path, Func<SceneLoadException> missing)
    {
        bool exists;
        try
        {
            exists = content.Exists(path);
        }
        catch (ArgumentException ex)
        {
            throw new SceneLoadException(path, null, null, null, ex.Message);
        }
        if (!exists) throw missing();
        YamlNode? parsed;
        try
        {
            parsed = YamlTexts.Root(content.ReadText(path));
        }
        catch (YamlException ex)
        {
            throw new SceneLoadException(path, (int)ex.Start.Line, null, null, $"not valid YAML: {ex.Message}", ex);
        }
        if (parsed is not YamlMappingNode root)
            throw new SceneLoadException(path, null, null, null, "the file does not hold a mapping at its top level");
        return root;
    }
}
