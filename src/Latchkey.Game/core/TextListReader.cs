/*
 * Turns YAML text into a filled TextList, in one pass from the top mapping down. Parse sets up one
 * empty table per language, then calls ReadSlot once per entry and language, and ReadSlot hands
 * each subtitle track to ReadTrack. The small typed readers at the end do the key lookups and
 * conversions: a missing optional key yields its fallback, while a value of the wrong shape throws
 * a FormatException. The class holds no state, and since the list is returned only at the end, a
 * failed parse yields no partial database.
 */
using System.Globalization;
using System.Numerics;
using Latchkey.Engine.Audio;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Game;

/// <summary>
/// Reads a text database file. Each entry lists its shared settings once (icon, viewer model, flags) and then one
/// block per language, named as in <c>languages</c>, with its title, pages, voice clips and subtitle tracks.
/// </summary>
public static class TextListReader
{
    /// <summary>
    /// Goes through Root first, so malformed YAML, an empty file and a top node that is no mapping
    /// all end as a FormatException before any table is built.
    /// </summary>
    public static TextList Parse(string yaml, string path, Func<string, AudioClip?> loadClip) => Parse(Root(yaml, path), path, loadClip);

    /// <summary>The file's top mapping; a <see cref="FormatException"/> naming the file when it is no mapping.</summary>
    public static YamlMappingNode Root(string yaml, string path) =>
        YamlDocument.ReadRoot(yaml, path) as YamlMappingNode
            ?? throw new FormatException($"{path}: expected a mapping with 'languages' and 'entries'.");

    /// <summary>Builds the database from its parsed top mapping, which it only reads.</summary>
    public static TextList Parse(YamlMappingNode root, string path, Func<string, AudioClip?> loadClip)
    {
        var list = new TextList(path)
        {
            multipleVoiceOver = Bool(root, "multipleVoiceOver", false, path),
        };
        // File order decides the language index: with [English, French], French is language 1 in
        // both listOfLanguage and diaryList.
        foreach (var name in Sequence(root, "languages", path)) list.listOfLanguage.Add(Scalar(name, path));
        if (list.listOfLanguage.Count == 0) throw new FormatException($"{path}: 'languages' lists no language.");
        // The tables must exist before the entries are read, because the loop below indexes
        // diaryList by language.
        foreach (var _ in list.listOfLanguage) list.diaryList.Add(new TextList.Diary());

        // An entry's ID is its position in the file, so inserting or reordering entries changes
        // the IDs after that point. An empty 'entries' list is accepted and leaves each table
        // empty.
        int id = 0;
        foreach (var node in Sequence(root, "entries", path))
        {
            if (node is not YamlMappingNode entry)
                throw new FormatException($"{path}, line {node.Start.Line}: entry {id} is not a mapping.");
            // Each entry adds one slot to every table, which keeps the IDs aligned: two languages
            // and three entries give two tables with IDs 0 to 2.
            for (int language = 0; language < list.listOfLanguage.Count; language++)
                list.diaryList[language]._languageSlot.Add(ReadSlot(entry, list.listOfLanguage[language], id, path, loadClip));
            id++;
        }
        return list;
    }

    /// <summary>
    /// Runs once per language for the same entry, so the shared settings are parsed again each time
    /// and each slot owns its lists.
    /// </summary>
    private static TextList.languageSlot ReadSlot(YamlMappingNode entry, string language, int id, string path, Func<string, AudioClip?> loadClip)
    {
        var slot = new TextList.languageSlot
        {
            showInInventory = Bool(entry, "showInInventory", false, path),
            refGameObject = Text(entry, "model", "", path),
            prefabSizeInViewer = Float(entry, "viewerSize", 1f, path),
            prefabRotationInViewer = Vector(entry, "viewerRotation", Vector3.One, path),
            uniqueItemID = Int(entry, "uniqueItemID", 0, path),
            itemType = Int(entry, "itemType", 0, path),
            audioPriority = Int(entry, "audioPriority", 0, path),
        };
        var sprite = Text(entry, "sprite", "", path);
        // With no sprite the list stays empty, which r_Sprite reports as an empty path.
        if (sprite.Length > 0) slot.diarySprite.Add(sprite);

        // The language block is required even if the entry has no text in that language; there is
        // no fall back to another one. The name must match 'languages' exactly, including case.
        if (!entry.Children.TryGetValue(new YamlScalarNode(language), out var block) || block is not YamlMappingNode texts)
            throw new FormatException($"{path}, line {entry.Start.Line}: entry {id} has no '{language}' block.");

        slot.diaryTitle.Add(Text(texts, "title", "", path));
        slot.speaker = Text(texts, "speaker", "", path);
        foreach (var page in Sequence(texts, "pages", path, optional: true))
        {
            slot.diaryText.Add(Scalar(page, path));
            // One state per page, so both lists share the page index.
            slot.diaryTextDisplayState.Add(true);
        }
        foreach (var clip in Sequence(texts, "audio", path, optional: true))
        {
            var clipPath = Scalar(clip, path);
            // An empty path adds null instead of being skipped, so later clips keep their page
            // number: ["a", "", "b"] puts the clip of "b" at index 2.
            slot.diaryAudioClip.Add(clipPath.Length == 0 ? null : loadClip(clipPath));
        }
        foreach (var track in Sequence(texts, "subtitles", path, optional: true))
            slot.diarySub.Add(ReadTrack(track, path));
        return slot;
    }

    /// <summary>A track is a list of [start seconds, line] pairs.</summary>
    private static TextList.zelSubtitle ReadTrack(YamlNode node, string path)
    {
        var track = new TextList.zelSubtitle();
        if (node is not YamlSequenceNode lines)
            throw new FormatException($"{path}, line {node.Start.Line}: a subtitle track is a list of [seconds, text] pairs.");
        foreach (var line in lines)
        {
            if (line is not YamlSequenceNode pair || pair.Children.Count != 2)
                throw new FormatException($"{path}, line {line.Start.Line}: a subtitle line is [seconds, text].");
            // The pair [1.5, "Hello"] adds 1.5 here and "Hello" to textSub. The format has no
            // values for the other four lists; they get one default per line so that an index
            // means the same line in all six.
            track.startPointsClip.Add(ParseFloat(pair.Children[0], path));
            track.textSub.Add(Scalar(pair.Children[1], path));
            track.showMore.Add(false);
            track.firstLetter.Add(0);
            track.lastLetter.Add(0);
            track.bypasstextLayout.Add(false);
        }
        return track;
    }

    /// <summary>
    /// Optional covers only an absent key: 'pages:' with nothing after it is a scalar, not a list,
    /// and throws.
    /// </summary>
    private static IEnumerable<YamlNode> Sequence(YamlMappingNode map, string key, string path, bool optional = false)
    {
        if (!map.Children.TryGetValue(new YamlScalarNode(key), out var node))
        {
            if (optional) return Array.Empty<YamlNode>();
            throw new FormatException($"{path}, line {map.Start.Line}: '{key}' is missing.");
        }
        if (node is YamlSequenceNode seq) return seq.Children;
        throw new FormatException($"{path}, line {node.Start.Line}: '{key}' must be a list.");
    }

    private static string Scalar(YamlNode node, string path) =>
        node is YamlScalarNode s ? s.Value ?? "" : throw new FormatException($"{path}, line {node.Start.Line}: expected a text.");

    /// <summary>
    /// The fallback applies only when the key is absent; a key present with an empty value gives an
    /// empty string.
    /// </summary>
    private static string Text(YamlMappingNode map, string key, string fallback, string path) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var node) ? Scalar(node, path) : fallback;

    private static bool Bool(YamlMappingNode map, string key, bool fallback, string path)
    {
        if (!map.Children.TryGetValue(new YamlScalarNode(key), out var node)) return fallback;
        // Accepts "true" and "false" in any letter case; "yes", "1" or an empty value throws.
        return bool.TryParse(Scalar(node, path), out var b) ? b
            : throw new FormatException($"{path}, line {node.Start.Line}: '{key}' must be true or false.");
    }

    private static int Int(YamlMappingNode map, string key, int fallback, string path)
    {
        if (!map.Children.TryGetValue(new YamlScalarNode(key), out var node)) return fallback;
        // A sign is allowed, but "1.0" or a number beyond the int range throws.
        return int.TryParse(Scalar(node, path), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v
            : throw new FormatException($"{path}, line {node.Start.Line}: '{key}' must be a whole number.");
    }

    private static float Float(YamlMappingNode map, string key, float fallback, string path) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var node) ? ParseFloat(node, path) : fallback;

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every system; a decimal comma, as in "1,5",
    /// is rejected.
    /// </summary>
    private static float ParseFloat(YamlNode node, string path) =>
        float.TryParse(Scalar(node, path), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v
            : throw new FormatException($"{path}, line {node.Start.Line}: expected a number.");

    private static Vector3 Vector(YamlMappingNode map, string key, Vector3 fallback, string path)
    {
        if (!map.Children.TryGetValue(new YamlScalarNode(key), out var node)) return fallback;
        if (node is not YamlSequenceNode seq || seq.Children.Count != 3)
            throw new FormatException($"{path}, line {node.Start.Line}: '{key}' must be [x, y, z].");
        return new Vector3(ParseFloat(seq.Children[0], path), ParseFloat(seq.Children[1], path), ParseFloat(seq.Children[2], path));
    }
}
