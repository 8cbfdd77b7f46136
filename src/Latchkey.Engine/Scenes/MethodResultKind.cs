namespace Latchkey.Engine.Scenes;

/// <summary>What a method in a method list gives back.</summary>
public enum MethodResultKind
{
    /// <summary>No result.</summary>
    None,
    /// <summary>A boolean, which a sequence can wait on.</summary>
    Bool,
    /// <summary>A text.</summary>
    String,
    /// <summary>Any other result, ignored.</summary>
    Other,
}
