namespace Latchkey.Engine.UI;

/// <summary>The look a selectable widget shows, in order of precedence from the bottom up.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Selected,
    Pressed,
    Disabled,
}
