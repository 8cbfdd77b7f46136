using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for the menu input hints until the full class lands.</summary>
public sealed class iconsInfoInputs : Component
{
    public void displayAvailableActionOnScreen(bool b_LeftClic, bool b_RightClic) { }
}
