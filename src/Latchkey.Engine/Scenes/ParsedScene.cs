using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

/// <summary>A scene file and every template it uses, parsed and not yet built; made on a background task.</summary>
internal sealed record ParsedScene(int BuildIndex, string Path, YamlMappingNode Root, IReadOnlyDictionary<string, YamlMappingNode> Templates);
