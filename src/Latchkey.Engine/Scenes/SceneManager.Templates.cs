using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

public sealed partial class SceneManager
{
    /// <summary>
    /// Builds a copy of a template file (e.g. an item's model for the viewer) and brings it to life under a parent,
    /// or at the roots of the active scene. Throws <see cref="SceneLoadException"/> when the template is missing or malformed.
    /// </summary>
    public SceneObject InstantiateTemplate(string templatePath, SceneObject? parent = null)
    {
        var instance = new YamlMappingNode { { "template", new YamlScalarNode(templatePath) } };
        var root = new YamlMappingNode
        {
            { "name", new YamlScalarNode(templatePath) },
            { "objects", new YamlSequenceNode(instance) },
        };
        var parsed = SceneFileReader.ReadNode(Content, ActiveScene.BuildIndex, templatePath, root);
        var (_, roots) = SceneBuilder.Build(_runtime, parsed);
        var copy = roots[0];
        _runtime.Spawn(copy, parent);
        return copy;
    }
}
