using Latchkey.Engine.Scenes;

namespace Latchkey.Engine.UI;

/// <summary>
/// One call configured in a scene file: a method of a component on a target object, with one stored argument.
/// In a scene: <c>{ target: /Menu, component: MainMenu, method: F_Open, argument: String, stringValue: "Options" }</c>.
/// The scene loader checks that the target exists, carries the component and that the component has the method.
/// </summary>
public sealed record UiMethodCall : IMethodCallEntry
{
    /// <summary>The object whose component is called.</summary>
    public SceneObject? Target;

    /// <summary>The component called; a scene file names its type (or full type name), meaning that component on <see cref="Target"/>.</summary>
    [ComponentOn(nameof(Target))]
    public Component? Component;

    /// <summary>A callable method of the component (see <see cref="ComponentRegistry"/>).</summary>
    public string Method = "";

    /// <summary>The kind of the one stored argument.</summary>
    public UiArgumentKind Argument = UiArgumentKind.None;

    /// <summary>The argument, when it is an integer.</summary>
    public int IntValue;
    /// <summary>The argument, when it is a number.</summary>
    public float FloatValue;
    /// <summary>The argument, when it is a text.</summary>
    public string StringValue = "";
    /// <summary>The argument, when it is a boolean.</summary>
    public bool BoolValue;

    /// <summary>For <see cref="UiArgumentKind.Object"/>: passed as the object, or as its component when the method takes one.</summary>
    public SceneObject? ObjectValue;

    SceneObject? IMethodCallEntry.Target => Target;

    Component? IMethodCallEntry.Component => Component;

    string? IMethodCallEntry.MethodName => Method;
}
