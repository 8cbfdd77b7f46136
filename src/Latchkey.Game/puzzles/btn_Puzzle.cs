using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The icon of a puzzle in the world: activating it enters the puzzle.</summary>
public class btn_Puzzle : Component
{
    /// <summary>The puzzle object this icon opens.</summary>
    public SceneObject? currentPuzzle;

    /// <summary>Enters the puzzle this icon opens.</summary>
    public void focusPuzzle() { }
}
