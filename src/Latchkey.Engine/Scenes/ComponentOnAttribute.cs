namespace Latchkey.Engine.Scenes;

/// <summary>
/// On a component-reference field of a record: a bare component type name in a scene file ("Door" rather than
/// "/Hall/Door:Door") means that component on the object held by the named sibling field.
/// The sibling field is read first, whatever the order in the file.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ComponentOnAttribute(string objectField) : Attribute
{
    /// <summary>The name of the scene-object field on the same record.</summary>
    public string ObjectField { get; } = objectField;
}
