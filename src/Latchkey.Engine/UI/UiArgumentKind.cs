namespace Latchkey.Engine.UI;

/// <summary>Which stored argument a configured call passes: none, or one of the typed values.</summary>
public enum UiArgumentKind
{
    None,
    Int,
    Float,
    String,
    Bool,
    Object,
}
