namespace Latchkey.Engine.UI;

/// <summary>
/// One call configured in a scene file: a method of a component on a target object, with one stored argument.
/// In a scene: <c>{ target: /Menu, component: MainMenu, method: F_Open, argument: String, stringValue: "Options" }</c>.
/// </summary>
public sealed record UiMethodCall
{
    public SceneObject? Target;

    /// <summary>The component's type name (or full name); the first component of that type on the target is called.</summary>
    public string Component = "";

    public string Method = "";

    public UiArgumentKind Argument = UiArgumentKind.None;

    public int IntValue;
    public float FloatValue;
    public string StringValue = "";
    public bool BoolValue;

    /// <summary>For <see cref="UiArgumentKind.Object"/>: passed as the object, or as its component when the method takes one.</summary>
    public SceneObject? ObjectValue;
}
