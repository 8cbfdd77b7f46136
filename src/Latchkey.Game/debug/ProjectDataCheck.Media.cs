/*
 * Searches the YAML files gathered in _yamlFiles for text that looks like a picture, sound or
 * model path, and tests each path found. CheckMediaFiles parses a file, MediaScalars walks its
 * node tree, and MediaProblem asks the media decoder about each path, remembering the answer in
 * _decoded. Files must be in _yamlFiles before the check runs, or their media go unexamined.
 */
using YamlDotNet.RepresentationModel;
using Latchkey.Engine.Scenes;
using System.Collections.Frozen;

namespace Latchkey.Game;

public sealed partial class ProjectDataCheck
{
    private static readonly FrozenSet<string> MediaExtensions = new[]
    {
        ".png", ".jpg", ".jpeg", ".bmp", ".tga", ".gif", ".wav", ".ogg", ".mp3", ".flac", ".glb", ".gltf", ".obj",
    }.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Answers by content path. A stored null means the file decodes, so a lookup must test for the
    /// key and not for null.
    /// </summary>
    private readonly Dictionary<string, string?> _decoded = new(StringComparer.Ordinal);

    /// <summary>Every picture, sound and model a scene, template or text database names exists and decodes.</summary>
    private void CheckMediaFiles()
    {
        // Sorted so that faults come out in the same order on every run.
        foreach (var file in _yamlFiles.Order(StringComparer.Ordinal))
        {
            YamlNode? root;
            try
            {
                root = Latchkey.Engine.Content.YamlTexts.Root(Content.ReadText(file));
                if (root == null) continue;
            }
            catch (Exception e) when (e is YamlDotNet.Core.YamlException or IOException)
            {
                continue;   // the file's own reader failed the scene or database already, with its line
            }
            // A broken path named in two places gives two faults, each with its own line, though
            // the file is decoded only once.
            foreach (var (value, key) in MediaScalars(root, null))
                if (MediaProblem(value.Value!) is { } problem)
                    Fault(new SceneLocation(file, (int)value.Start.Line), null, key, $"\"{value.Value}\" {problem}");
        }
    }

    private string? MediaProblem(string contentPath)
    {
        if (_decoded.TryGetValue(contentPath, out var known)) return known;
        string? problem;
        try
        {
            // The text "does not exist" doubles as a marker: the next line compares against it to
            // leave out the decoding prefix, so both must change together.
            problem = Content.Exists(contentPath) ? _media.Problem(Content.ResolvePath(contentPath)) : "does not exist";
            if (problem != null && problem != "does not exist") problem = "does not decode: " + problem;
        }
        catch (ArgumentException e)
        {
            problem = e.Message;
        }
        _decoded[contentPath] = problem;
        return problem;
    }

    /// <summary>Scalars whose text ends in a media extension, with the mapping key they stand under.</summary>
    private static IEnumerable<(YamlScalarNode Value, string? Key)> MediaScalars(YamlNode node, string? key)
    {
        switch (node)
        {
            // The length limit and the newline test keep long or multi-line prose that happens to
            // end in ".png" from being taken for a path.
            case YamlScalarNode { Value: { Length: > 0 and < 260 } v } s when MediaExtensions.Contains(Path.GetExtension(v)) && !v.Contains('\n'):
                yield return (s, key);
                break;
            case YamlMappingNode m:
                // Only values are searched, not keys. A key that is not a scalar falls back to the
                // enclosing one.
                foreach (var (k, v) in m.Children)
                    foreach (var found in MediaScalars(v, (k as YamlScalarNode)?.Value ?? key)) yield return found;
                break;
            case YamlSequenceNode seq:
                // Items inherit the list's key: both entries of "icons: [a.png, b.png]" are
                // reported under "icons".
                foreach (var item in seq.Children)
                    foreach (var found in MediaScalars(item, key)) yield return found;
                break;
        }
    }
}
