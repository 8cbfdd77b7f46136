using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for the drag-and-drop pieces until the full class lands.</summary>
public class DragAndDrop : Component
{
    public Color DefaultColor = Color.White;

    public bool puzzleObjectIsDetected;

    public void initAllSpriteWhenPuzzleIsSolved() { }
}
