namespace Latchkey.Engine.UI;

/// <summary>The look a selectable widget shows, in order of precedence from the bottom up.</summary>
public enum SelectionState
{
    /// <summary>Nothing happens to the widget.</summary>
    Normal,
    /// <summary>A pointer is over the widget.</summary>
    Highlighted,
    /// <summary>The widget is the selection.</summary>
    Selected,
    /// <summary>A pointer is pressed on the widget.</summary>
    Pressed,
    /// <summary>The widget cannot be used.</summary>
    Disabled,
}
