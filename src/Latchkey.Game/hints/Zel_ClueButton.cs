using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for the clue button until the full class lands.</summary>
public class Zel_ClueButton : Component
{
    public void Zel_HideClueUI() { }
}
