/*
 * Turns the YAML text of the project data record into a datasProjectManager. Parse walks the root
 * mapping, matches each key to a field of the record and hands the value to the converter for that
 * field's type. The converters all rest on Text, which accepts only scalars. A wrong value throws
 * a FormatException naming path and line, which ContentCheck catches and lists as a fault.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Game;

/// <summary>Reads the project data record: a mapping of its field names to values.</summary>
public static class ProjectDataReader
{
    public static datasProjectManager Parse(string yaml, string path)
    {
        var top = YamlDocument.ReadRoot(yaml, path);
        var record = new datasProjectManager(path);
        // An empty document gives the record as constructed, just as an absent key leaves its
        // field untouched.
        if (top == null) return record;
        if (top is not YamlMappingNode root)
            throw new FormatException($"{path}: expected a mapping of field names to values.");

        foreach (var (keyNode, value) in root.Children)
        {
            var key = ((YamlScalarNode)keyNode).Value;
            // Messages carry the key's line, so a bad item three lines below its list's key is
            // still reported at the key.
            int line = (int)keyNode.Start.Line;
            // Matching is case-sensitive, and nameof ties the keys to the code: renaming a field
            // of the record also changes the key data files must use.
            switch (key)
            {
                case nameof(datasProjectManager.helpBoxEditor): record.helpBoxEditor = Bool(value, path, line); break;
                case nameof(datasProjectManager.currentDatasProjectFolder): record.currentDatasProjectFolder = Text(value, path, line); break;
                case nameof(datasProjectManager.int_CurrentDatasProjectFolder): record.int_CurrentDatasProjectFolder = Int(value, path, line); break;
                case nameof(datasProjectManager.int_CurrentDatasSaveSystem): record.int_CurrentDatasSaveSystem = Int(value, path, line); break;
                case nameof(datasProjectManager.firstSceneBuildInIndex): record.firstSceneBuildInIndex = Int(value, path, line); break;
                case nameof(datasProjectManager.buildinList): record.buildinList = Texts(value, path, line); break;
                case nameof(datasProjectManager.levelBuildInIndexes): record.levelBuildInIndexes = Ints(value, path, line); break;
                case nameof(datasProjectManager.languageList): record.languageList = Texts(value, path, line); break;
                case nameof(datasProjectManager.s_newProjectName): record.s_newProjectName = Text(value, path, line); break;
                case nameof(datasProjectManager.s_newLanguageName): record.s_newLanguageName = Text(value, path, line); break;
                case nameof(datasProjectManager.b_DesignerToolsInShippedStarts): record.b_DesignerToolsInShippedStarts = Bool(value, path, line); break;
                case nameof(datasProjectManager.newSceneName): record.newSceneName = Text(value, path, line); break;
                case nameof(datasProjectManager.specificChar): record.specificChar = Text(value, path, line); break;
                // Throwing here keeps a misspelt key from silently leaving its field at the
                // initial value.
                default: throw new FormatException($"{path}, line {line}: unknown field '{key}'.");
            }
        }
        return record;
    }

    private static string Text(YamlNode node, string path, int line) =>
        node is YamlScalarNode s ? s.Value ?? "" : throw new FormatException($"{path}, line {line}: expected a text.");

    /// <summary>
    /// A sign and surrounding spaces pass, so "-1" gives -1; "2.5", "1,000", an empty text or a
    /// number beyond the int range throws.
    /// </summary>
    private static int Int(YamlNode node, string path, int line) =>
        int.TryParse(Text(node, path, line), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"{path}, line {line}: expected a whole number.");

    /// <summary>
    /// Letter case is ignored, so "True" passes, while "yes" and "1" throw.
    /// </summary>
    private static bool Bool(YamlNode node, string path, int line) =>
        bool.TryParse(Text(node, path, line), out var v) ? v : throw new FormatException($"{path}, line {line}: expected true or false.");

    private static List<int> Ints(YamlNode node, string path, int line) =>
        [.. Texts(node, path, line).Select(text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"{path}, line {line}: expected a list of whole numbers."))];

    /// <summary>
    /// An empty sequence gives an empty list; a lone scalar is refused, not taken as one item.
    /// </summary>
    private static List<string> Texts(YamlNode node, string path, int line)
    {
        if (node is not YamlSequenceNode seq) throw new FormatException($"{path}, line {line}: expected a list.");
        var list = new List<string>();
        foreach (var item in seq) list.Add(Text(item, path, line));
        return list;
    }
}
