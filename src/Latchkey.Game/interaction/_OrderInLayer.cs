using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>An order number: a blocker and an interactive object with equal numbers do not hide each other.</summary>
public class _OrderInLayer : Component
{
    public int intOrderInLayer;
}
