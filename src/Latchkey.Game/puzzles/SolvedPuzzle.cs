using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Whether a puzzle object counts as solved, by its frame or by its solve actions (kinds outside the frame).</summary>
internal static class SolvedPuzzle
{
    public static bool Is(SceneObject? puzzle) =>
        puzzle is { IsDestroyed: false }
        && (puzzle.GetComponent<PuzzleFrame>() is { b_PuzzleSolved: true }
            || puzzle.GetComponent<actionsWhenPuzzleIsSolved>() is { b_actionsWhenPuzzleIsSolved: true });
}
