using Latchkey.Engine;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Game;

/// <summary>
/// The names the controls page shows for keys, buttons and axes, by language (positions as in the interface texts'
/// languages). A name the table does not list, or lists for fewer languages, is shown as it is stored.
/// </summary>
public sealed class KeyNameTable : IAsset
{
    /// <summary>The table's file in the project's data folder.</summary>
    public const string FileName = "KeyNames.yaml";

    private readonly Dictionary<string, string[]> _names = new(StringComparer.Ordinal);

    private KeyNameTable(string path) => Path = path;

    public string Path { get; }

    /// <summary>The name to show for a stored key name in a language.</summary>
    public string Show(string keyName, int language) =>
        _names.TryGetValue(keyName, out var names) && language >= 0 && language < names.Length && names[language].Length > 0
            ? names[language] : keyName;

    /// <summary>Reads "keys:", a mapping of stored names to a list of shown names, one per language.</summary>
    public static KeyNameTable Parse(string yaml, string path)
    {
        var table = new KeyNameTable(path);
        if (YamlDocument.ReadRoot(yaml, path) is not YamlMappingNode root
            || !root.Children.TryGetValue(new YamlScalarNode("keys"), out var keys) || keys is not YamlMappingNode entries)
            throw new FormatException($"{path}: expected a mapping \"keys\" of key names to lists of shown names.");
        foreach (var (key, value) in entries.Children)
        {
            if (key is not YamlScalarNode { Value: { } name } || value is not YamlSequenceNode shown)
                throw new FormatException($"{path}, line {key.Start.Line}: expected a key name and a list of shown names.");
            table._names[name] = [.. shown.Children.Select(n => (n as YamlScalarNode)?.Value ?? "")];
        }
        return table;
    }
}
