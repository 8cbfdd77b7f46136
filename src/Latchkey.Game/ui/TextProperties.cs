using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>A localised label: shows a text database entry in the current language.</summary>
public class TextProperties : Component
{
    /// <summary>Refreshes the label in the current language.</summary>
    public void updateInfoText() { }
}
