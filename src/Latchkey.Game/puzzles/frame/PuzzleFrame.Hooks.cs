namespace Latchkey.Game;

/// <summary>The hook points a kind fills, in the order the frame calls them.</summary>
public abstract partial class PuzzleFrame
{
    /// <summary>At scene start, before the frame takes its collaborators.</summary>
    protected virtual void BeforeFrameStart() { }

    /// <summary>At scene start, after the frame's own start-up.</summary>
    protected virtual void SetUpPuzzle() { }

    /// <summary>Each frame once input is known to be on, open or not.</summary>
    protected virtual void EveryFrame(ingameGlobalManager gm) { }

    /// <summary>While open and not paused, before the icon is hidden and the first-opening pop-up and notice.</summary>
    protected virtual void BeforeIconStep() { }

    /// <summary>While open and not paused, after the icon step and before <see cref="PuzzleBehaviour"/>.</summary>
    protected virtual void AfterIconStep() { }

    /// <summary>The moment the icon shows again because no puzzle is current: the player has left.</summary>
    protected virtual void IconShownAgain() { }

    /// <summary>
    /// The kind's part of a solve report, before the completion actions hear of it: on a live solve
    /// (<paramref name="firstSolve"/> true the first time) and on the load of a solved record (false) alike.
    /// </summary>
    protected virtual void OnSolveReported(bool firstSolve) { }
}
