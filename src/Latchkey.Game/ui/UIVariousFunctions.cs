using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The in-game interface canvas: world icons, titles and the overlay's show and hide operations.</summary>
public class UIVariousFunctions : Component
{
}
