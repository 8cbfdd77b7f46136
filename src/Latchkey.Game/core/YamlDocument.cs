using YamlDotNet.RepresentationModel;

namespace Latchkey.Game;

/// <summary>Reads the top node of a game data file; malformed text becomes a <see cref="FormatException"/> naming the file.</summary>
public static class YamlDocument
{
    /// <summary>The first document's root node, or null for an empty file.</summary>
    public static YamlNode? ReadRoot(string yaml, string path)
    {
        try
        {
            return Latchkey.Engine.Content.YamlTexts.Root(yaml);
        }
        catch (YamlDotNet.Core.YamlException ex)
        {
            throw new FormatException($"{path}: not valid YAML at line {ex.Start.Line}: {ex.Message}", ex);
        }
    }
}
