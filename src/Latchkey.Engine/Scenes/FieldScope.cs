namespace Latchkey.Engine.Scenes;

/// <summary>
/// Where a value in a scene file sits: the file, the object it configures and, inside a template file,
/// the template copy's root that "./" paths start from.
/// </summary>
internal readonly record struct FieldScope(string File, SceneObject? Object, SceneObject? TemplateRoot)
{
    public SceneLoadException Fail(string? field, YamlDotNet.RepresentationModel.YamlNode? node, string problem, Exception? inner = null) =>
        new(File, node != null ? (int)node.Start.Line : null, Object?.Path, field, problem, inner);
}
