using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

/// <summary>
/// A scene file and every template it uses, parsed and not yet built, with the media files they name; made on a
/// background task.
/// </summary>
internal sealed record ParsedScene(int BuildIndex, string Path, YamlMappingNode Root, IReadOnlyDictionary<string, YamlMappingNode> Templates,
    IReadOnlyList<string> Media);
