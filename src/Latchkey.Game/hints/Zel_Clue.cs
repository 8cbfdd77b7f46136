using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for a puzzle's clue box until the clues land; a puzzle with one shows the HUD clue button.</summary>
public class Zel_Clue : Component
{
}
