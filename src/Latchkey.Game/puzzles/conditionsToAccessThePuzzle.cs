using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The access rules of a puzzle: which items and conditions let the player enter it.</summary>
public class conditionsToAccessThePuzzle : Component
{
    public bool b_PuzzleIsActivated;

    public bool b_ActivateDoubleTapIcon = true;

    public void F_PuzzleInsideDoorOrDrawerExit(SceneObject? currentPuzzle) => b_PuzzleIsActivated = false;
}
