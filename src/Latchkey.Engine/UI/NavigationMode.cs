namespace Latchkey.Engine.UI;

/// <summary>Which navigation steps may reach a selectable widget; the neighbour is found by geometry.</summary>
public enum NavigationMode
{
    None,
    Horizontal,
    Vertical,
    Automatic,
}
