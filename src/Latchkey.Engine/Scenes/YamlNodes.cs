using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

/// <summary>Small lookups on parsed YAML.</summary>
internal static class YamlNodes
{
    public static YamlNode? Get(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;

    /// <summary>The text of a scalar node; null for a missing node, a list or a mapping.</summary>
    public static string? Text(YamlNode? node) => node is YamlScalarNode s ? s.Value : null;

    /// <summary>True for an empty value, "~" or "null" written without quotes.</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: YamlDotNet.Core.ScalarStyle.Plain, Value: "" or "~" or "null" or "Null" or "NULL" };
}
