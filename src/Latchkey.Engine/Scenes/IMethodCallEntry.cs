namespace Latchkey.Engine.Scenes;

/// <summary>
/// One entry of a method list in a scene file: an object, a component on it and the name of a method to call.
/// After loading a scene, every entry read from the file is checked: the target exists, the component is on it,
/// and a non-empty method name is a callable method of the component's type (see <see cref="ComponentRegistry"/>).
/// </summary>
public interface IMethodCallEntry
{
    /// <summary>The object to call on.</summary>
    SceneObject? Target { get; }

    /// <summary>The component to call on, once resolved.</summary>
    Component? Component { get; }

    /// <summary>The method to call.</summary>
    string? MethodName { get; }
}
