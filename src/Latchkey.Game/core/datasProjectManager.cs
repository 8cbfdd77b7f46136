using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The project's prepared settings: data folder, save back-end, first level and the scenes of the build.</summary>
public sealed class datasProjectManager : IAsset
{
    public datasProjectManager(string path) => Path = path;

    public string Path { get; }

    public bool helpBoxEditor;

    /// <summary>Folder of the text databases: resources are named by it followed by "/TextList/wItem" and so on.</summary>
    public string currentDatasProjectFolder = "Default";

    public int int_CurrentDatasProjectFolder;

    /// <summary>0 keeps saves in the preference store; any other value writes one file per save part.</summary>
    public int int_CurrentDatasSaveSystem;

    public string s_newProjectName = "New Project";

    public List<string> languageList = new() { "Default" };

    public string s_newLanguageName = "New Language";

    /// <summary>Scene index of the level a new game starts in.</summary>
    public int firstSceneBuildInIndex = 1;

    /// <summary>Names of the scenes of the build; erasing a slot removes each one's object part.</summary>
    public List<string> buildinList = new();

    /// <summary>The designer's tools (overlay, data check, reload) also in a shipped start; off, they answer only a developer's start.</summary>
    public bool b_DesignerToolsInShippedStarts;

    /// <summary>
    /// Build indexes of the scenes a player can be saved in; when empty, every scene from the first level to the
    /// end of <see cref="buildinList"/>. Test scenes of the build are left out of it.
    /// </summary>
    public List<int> levelBuildInIndexes = new();

    /// <summary>True when a saved game may name the scene at this build index.</summary>
    public bool IsLevel(int buildIndex) => levelBuildInIndexes.Count > 0
        ? levelBuildInIndexes.Contains(buildIndex)
        : buildIndex >= firstSceneBuildInIndex && buildIndex > 0 && (buildinList.Count == 0 || buildIndex < buildinList.Count);

    public string newSceneName = "DefaultScene";

    public string specificChar = "";
}
