using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// A solved puzzle offers nothing more: its icon no longer shows, unless the puzzle is one that can be entered again
/// by design (<see cref="conditionsToAccessThePuzzle.b_EnterWhenSolved"/>).
/// </summary>
public static class SolvedPuzzleIcon
{
    /// <summary>True when the icon's object belongs to a solved puzzle that cannot be entered again.</summary>
    public static bool Hidden(SceneObject iconObject) =>
        iconObject.GetComponentInParent<actionsWhenPuzzleIsSolved>() is { b_actionsWhenPuzzleIsSolved: true }
        && iconObject.GetComponentInParent<conditionsToAccessThePuzzle>() is not { b_EnterWhenSolved: true };
}
