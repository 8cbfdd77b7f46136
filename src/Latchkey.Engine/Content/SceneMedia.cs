using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using System.Collections.Frozen;

namespace Latchkey.Engine.Content;

/// <summary>
/// The pictures, sounds and models a scene names: every value in the scene file and its templates that is the path
/// of a media file in content, and those named by the other content files it points to (the text databases with their
/// item pictures and voice clips). Runs on the loading task, so a host can read them before the scene's first frame.
/// </summary>
public static class SceneMedia
{
    private static readonly FrozenSet<string> MediaExtensions = new[]
    {
        ".png", ".jpg", ".jpeg", ".bmp", ".tga", ".gif", ".wav", ".ogg", ".mp3", ".flac", ".glb", ".gltf", ".obj",
    }.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>The media content paths, normalised, each once, in the order first named.</summary>
    public static IReadOnlyList<string> Collect(ContentStore content, IEnumerable<YamlNode> files, IReadOnlySet<string> alreadyRead)
    {
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var read = new HashSet<string>(alreadyRead, StringComparer.Ordinal);
        var pending = new Queue<YamlNode>(files);
        while (pending.TryDequeue(out var node))
            foreach (var value in Scalars(node))
            {
                if (!IsContentFile(content, value, out var path)) continue;
                if (MediaExtensions.Contains(Path.GetExtension(path)))
                {
                    if (seen.Add(path)) found.Add(path);
                }
                else if (path.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase) && read.Add(path) && Parse(content, path) is { } other)
                    pending.Enqueue(other);
            }
        return found;
    }

    private static bool IsContentFile(ContentStore content, string value, out string path)
    {
        path = "";
        if (value.Length == 0 || value.Length > 260 || !value.Contains('.') || value.Contains('\n')) return false;
        try
        {
            if (!content.Exists(value)) return false;
            path = content.Normalize(value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException)
        {
            return false;
        }
    }

    // A file that cannot be read here is left for its own reader to report.
    private static YamlNode? Parse(ContentStore content, string path)
    {
        try
        {
            return YamlTexts.Root(content.ReadText(path));
        }
        catch (Exception e) when (e is YamlException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static IEnumerable<string> Scalars(YamlNode node)
    {
        var stack = new Stack<YamlNode>();
        stack.Push(node);
        while (stack.TryPop(out var n))
            switch (n)
            {
                case YamlScalarNode { Value: { } v }: yield return v; break;
                case YamlMappingNode m:
                    foreach (var (_, value) in m.Children) stack.Push(value);
                    break;
                case YamlSequenceNode s:
                    foreach (var item in s.Children) stack.Push(item);
                    break;
            }
    }
}
