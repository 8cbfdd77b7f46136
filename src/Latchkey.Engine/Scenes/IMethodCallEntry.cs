namespace Latchkey.Engine.Scenes;

/// <summary>
/// One entry of a method list in a scene file: an object, a component on it and the name of a method to call.
/// After loading a scene, every entry read from the file is checked: the target exists, the component is on it,
/// and a non-empty method name is a callable method of the component's type (see <see cref="ComponentRegistry"/>).
/// </summary>
public interface IMethodCallEntry
{
    SceneObject? Target { get; }

    Component? Component { get; }

    string? MethodName { get; }
}
