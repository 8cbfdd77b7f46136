namespace Latchkey.Engine.Scenes;

/// <summary>What a method in a method list gives back.</summary>
public enum MethodResultKind
{
    None,
    Bool,
    String,
    Other,
}
