using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// What every object the player enters through a puzzle icon answers, puzzle or look-only target alike: the save
/// flow, the reset button, the access rules and the HUD talk to this, never to a kind.
/// </summary>
public interface IPuzzleProtocol
{
    /// <summary>A target only looked at: no pieces to pick, so no gamepad reticule and no puzzle buttons.</summary>
    bool IsLookOnly { get; }

    /// <summary>Back to the start layout; a solve is never undone.</summary>
    void F_ResetPuzzle();

    /// <summary>Restores a record; the empty text is a new game.</summary>
    void saveSystemInitGameObject(string s_ObjectDatas);

    /// <summary>The record to save.</summary>
    string ReturnSaveData();

    /// <summary>Marks the object restored in the level's save list.</summary>
    void LoadingProcessDone();

    /// <summary>Reports a solve to the completion actions.</summary>
    void puzzleSolved();

    /// <summary>This frame's move while the puzzle is open.</summary>
    void PuzzleBehaviour();
}

/// <summary>Finding the protocol on an object.</summary>
public static class PuzzleProtocol
{
    /// <summary>The puzzle or look-only target on <paramref name="obj"/>, if any.</summary>
    public static IPuzzleProtocol? Of(SceneObject? obj) => obj?.GetComponent<IPuzzleProtocol>();

    /// <summary>Whether <paramref name="obj"/> is a target only looked at.</summary>
    public static bool IsLookOnly(SceneObject? obj) => Of(obj) is { IsLookOnly: true };

    /// <summary>Whether <paramref name="obj"/> has pieces to pick: anything but a look-only target.</summary>
    public static bool HasPieces(SceneObject? obj) => !IsLookOnly(obj);
}
