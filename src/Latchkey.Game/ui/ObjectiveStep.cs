using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// One step of a level's goal: the interface text that names it, and what shows it done. Any condition set is
/// enough; a step with none is never done.
/// </summary>
public sealed class ObjectiveStep
{
    /// <summary>The step's line in the interface database.</summary>
    public int textID;

    /// <summary>Done once this document is in the diary; -1 for none.</summary>
    public int diaryID = -1;

    /// <summary>Done while this item is held; -1 for none. For an item that is used up, name where it lay (hiddenObject).</summary>
    public int itemID = -1;

    /// <summary>Done once this puzzle is solved.</summary>
    public SceneObject? solvedPuzzle;

    /// <summary>Done while this object is shown, active with its renderers on (a lamp lit, a way opened).</summary>
    public SceneObject? shownObject;

    /// <summary>Done once this object is hidden, switched off or its renderers off (an item taken from where it lay).</summary>
    public SceneObject? hiddenObject;
}
