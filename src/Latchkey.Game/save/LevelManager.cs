using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// One per level, on the object named "LevelManager": the level's savable objects in save order, and for each
/// whether the current load has restored it.
/// </summary>
public class LevelManager : Component
{
    /// <summary>The level's savable objects in save order; each carries a <see cref="SaveData"/>.</summary>
    public List<SceneObject> listOfGameObjectForSaveSystem = new();

    /// <summary>One entry per savable object, same order: restored in the current load.</summary>
    public List<bool> listState = new();

    /// <summary>True when every entry of <see cref="listState"/> is true, also for an empty list.</summary>
    public bool allObjectsInitiliazed()
    {
        foreach (var done in listState)
            if (!done) return false;
        return true;
    }

    /// <summary>
    /// Marks the first savable entry that is this object as restored. Returns false when the object is not in the
    /// list (nothing is marked).
    /// </summary>
    public bool MarkRestored(SceneObject obj)
    {
        int index = listOfGameObjectForSaveSystem.IndexOf(obj);
        if (index < 0) return false;
        // The list of states is prepared with the level; a shorter one is grown rather than left unmarkable.
        while (listState.Count <= index) listState.Add(false);
        listState[index] = true;
        return true;
    }

    /// <summary>
    /// What a savable component calls once its state is set: marks its object restored in the current level's list
    /// (the manager's level, or the scene's "LevelManager" when there is no manager).
    /// </summary>
    public static void ReportRestored(SceneObject obj)
    {
        var level = ingameGlobalManager.Of(obj.Runtime)?._levelManager
            ?? obj.Runtime.Find(SceneObjectNames.LevelManager)?.GetComponent<LevelManager>();
        level?.MarkRestored(obj);
    }
}
