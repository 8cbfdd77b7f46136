namespace Latchkey.Engine.UI;

/// <summary>Which navigation steps may reach a selectable widget; the neighbour is found by geometry.</summary>
public enum NavigationMode
{
    /// <summary>Keys and pad never move the selection away from this widget.</summary>
    None,
    /// <summary>Only left and right move the selection.</summary>
    Horizontal,
    /// <summary>Only up and down move the selection.</summary>
    Vertical,
    /// <summary>Every direction moves the selection to the nearest widget that way.</summary>
    Automatic,
}
