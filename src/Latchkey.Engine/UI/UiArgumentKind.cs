namespace Latchkey.Engine.UI;

/// <summary>Which stored argument a configured call passes: none, or one of the typed values.</summary>
public enum UiArgumentKind
{
    /// <summary>No argument.</summary>
    None,
    /// <summary>An integer.</summary>
    Int,
    /// <summary>A number.</summary>
    Float,
    /// <summary>A text.</summary>
    String,
    /// <summary>A boolean.</summary>
    Bool,
    /// <summary>A scene object.</summary>
    Object,
}
