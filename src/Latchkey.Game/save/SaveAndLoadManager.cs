using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Saves and loads the game in slots and runs the level flow between scenes.</summary>
public class SaveAndLoadManager : Component
{
    public LevelManager? _levelManager;

    /// <summary>Rebuilds the manager's list of localised texts of the current scene.</summary>
    public bool createListOfAllUITextInTheCurrentScene() => true;

    /// <summary>Lets a level started directly set up its savable objects.</summary>
    public void initLevelManagerObjectsEditorOnly() { }
}
