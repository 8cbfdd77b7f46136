using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The icon of a puzzle or focus target in the world: activating it enters the target.</summary>
public class btn_Puzzle : GameComponent
{
    /// <summary>The puzzle object this icon opens.</summary>
    public SceneObject? currentPuzzle;

    /// <summary>Enters the puzzle through its access rules; nothing while a focus view is already on.</summary>
    public void focusPuzzle()
    {
        if (Manager is not { b_focusModeIsActivated: false }) return;
        currentPuzzle?.GetComponent<conditionsToAccessThePuzzle>()?.F_ActivateFocus(currentPuzzle);
    }
}
