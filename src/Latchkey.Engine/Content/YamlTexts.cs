using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Content;

/// <summary>
/// Parses YAML texts and shares each parse among every game of the process: all games read the same content files,
/// and parsing them is most of the cost of starting one (games side by side would also queue on the YAML reader's
/// shared buffers). The trees handed out are only ever read; a text that does not parse is never kept.
/// </summary>
public static class YamlTexts
{
    // Room for every content file of the game a few times over; generated test texts push the oldest out.
    private const int Capacity = 256;

    private static readonly Lock Gate = new();

    // Guarded by Gate; the oldest texts leave first once Capacity is reached.
    private static readonly Dictionary<string, YamlNode?> Parsed = new(StringComparer.Ordinal);
    private static readonly Queue<string> Oldest = new();

    /// <summary>The root node of the text's first document, or null when it holds none; throws a <see cref="YamlException"/>, with its place, for any text the YAML reader cannot read.</summary>
    public static YamlNode? Root(string text)
    {
        lock (Gate)
            if (Parsed.TryGetValue(text, out var known)) return known;
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(text));
        try
        {
            stream.Load(parser);
        }
        // The reader reports some malformed texts (an empty key in a list, odd nesting) as an invalid argument or
        // state rather than as a syntax error.
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            var at = parser.Current;
            throw new YamlException(at?.Start ?? Mark.Empty, at?.End ?? Mark.Empty, $"unexpected {at?.GetType().Name ?? "end"}: {ex.Message}", ex);
        }
        var root = stream.Documents.Count > 0 ? stream.Documents[0].RootNode : null;
        lock (Gate)
        {
            if (Parsed.TryAdd(text, root))
            {
                Oldest.Enqueue(text);
                if (Oldest.Count > Capacity) Parsed.Remove(Oldest.Dequeue());
            }
        }
        return root;
    }
}
