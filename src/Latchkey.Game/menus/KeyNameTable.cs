using Latchkey.Engine;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Game;

/// <summary>
/// The names the controls page shows for keys, buttons and axes, by language (positions as in the interface texts'
/// languages), and the shorter names the help lines and the controls card use. A name the table does not list, or
/// lists for fewer languages, is shown as it is stored.
/// </summary>
public sealed class KeyNameTable : IAsset
{
    /// <summary>The table's file in the project's data folder.</summary>
    public const string FileName = "KeyNames.yaml";

    private readonly Dictionary<string, string[]> _names = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _short = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _caps = new(StringComparer.Ordinal);

    private KeyNameTable(string path) => Path = path;

    public string Path { get; }

    /// <summary>The name to show for a stored key name in a language.</summary>
    public string Show(string keyName, int language) => Pick(_names, keyName, language) ?? keyName;

    /// <summary>The name a help line shows: the short name where the table has one, else <see cref="Show"/>.</summary>
    public string ShowShort(string keyName, int language) => Pick(_short, keyName, language) ?? Show(keyName, language);

    /// <summary>The few letters a key cap glyph shows: the cap name where the table has one, else <see cref="ShowShort"/>.</summary>
    public string ShowCap(string keyName, int language) => Pick(_caps, keyName, language) ?? ShowShort(keyName, language);

    private static string? Pick(Dictionary<string, string[]> table, string keyName, int language) =>
        table.TryGetValue(keyName, out var names) && language >= 0 && language < names.Length && names[language].Length > 0
            ? names[language] : null;

    /// <summary>
    /// Reads "keys:", a mapping of stored names to a list of shown names, one per language, and the optional "short:"
    /// and "caps:" of the same shape.
    /// </summary>
    public static KeyNameTable Parse(string yaml, string path)
    {
        var table = new KeyNameTable(path);
        if (YamlDocument.ReadRoot(yaml, path) is not YamlMappingNode root
            || !root.Children.TryGetValue(new YamlScalarNode("keys"), out var keys) || keys is not YamlMappingNode entries)
            throw new FormatException($"{path}: expected a mapping \"keys\" of key names to lists of shown names.");
        Read(entries, table._names, path);
        ReadOptional(root, "short", table._short, path);
        ReadOptional(root, "caps", table._caps, path);
        return table;
    }

    private static void ReadOptional(YamlMappingNode root, string name, Dictionary<string, string[]> into, string path)
    {
        if (!root.Children.TryGetValue(new YamlScalarNode(name), out var node)) return;
        if (node is not YamlMappingNode entries)
            throw new FormatException($"{path}, line {node.Start.Line}: expected a mapping \"{name}\" of key names to lists of shown names.");
        Read(entries, into, path);
    }

    private static void Read(YamlMappingNode entries, Dictionary<string, string[]> into, string path)
    {
        foreach (var (key, value) in entries.Children)
        {
            if (key is not YamlScalarNode { Value: { } name } || value is not YamlSequenceNode shown)
                throw new FormatException($"{path}, line {key.Start.Line}: expected a key name and a list of shown names.");
            into[name] = [.. shown.Children.Select(n => (n as YamlScalarNode)?.Value ?? "")];
        }
    }

    /// <summary>The project's table, or null (logged) where it is missing or does not read.</summary>
    public static KeyNameTable? Load(Runtime runtime, ingameGlobalManager? manager)
    {
        var path = (manager?.dataFolder?.currentDatasProjectFolder ?? "Default") + "/" + FileName;
        try
        {
            return runtime.Content.Exists(path) ? runtime.Content.Load<KeyNameTable>(path) : null;
        }
        catch (Exception ex) when (ex is FormatException or IOException or ArgumentException or InvalidOperationException)
        {
            runtime.Log.Error($"The key names could not be loaded: {ex.Message}; the stored names are shown.");
            return null;
        }
    }
}
