using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

/// <summary>
/// Parsed template files kept from one scene load to the next: most of a level's text is templates the scene before
/// already parsed. A template is parsed again when its file changed (its time or length), so an edited template is
/// picked up at the next load. The kept trees are only read, by any number of loads at once, never changed.
/// </summary>
internal sealed class TemplateCache
{
    private readonly ConcurrentDictionary<string, (DateTime Written, long Length, YamlMappingNode Root)> _parsed = new(StringComparer.Ordinal);

    /// <summary>The parsed template at a file, parsing it with <paramref name="parse"/> when it is new or changed.</summary>
    public YamlMappingNode Get(string fullPath, Func<YamlMappingNode> parse)
    {
        var file = new FileInfo(fullPath);
        var stamp = (file.LastWriteTimeUtc, file.Exists ? file.Length : -1);
        if (_parsed.TryGetValue(fullPath, out var kept) && (kept.Written, kept.Length) == stamp) return kept.Root;
        var root = parse();
        _parsed[fullPath] = (stamp.LastWriteTimeUtc, stamp.Item2, root);
        return root;
    }
}
