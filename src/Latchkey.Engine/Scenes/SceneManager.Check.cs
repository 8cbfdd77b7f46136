namespace Latchkey.Engine.Scenes;

public sealed partial class SceneManager
{
    /// <summary>
    /// Reads and builds the scene at a build index with every check a load makes, without bringing it to life or
    /// touching the active scene; throws <see cref="SceneLoadException"/> where a load would fail.
    /// </summary>
    public SceneCheck CheckScene(int buildIndex)
    {
        var path = GetScenePath(buildIndex);
        var parsed = SceneFileReader.Read(Content, buildIndex, path);
        var sources = new Dictionary<Component, List<(string File, YamlDotNet.RepresentationModel.YamlMappingNode Fields)>>(ReferenceEqualityComparer.Instance);
        var (name, roots) = SceneBuilder.Build(_runtime, parsed, sources);
        return new SceneCheck(name, parsed, roots, sources);
    }
}
