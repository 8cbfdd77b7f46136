using Latchkey.Engine;
using Latchkey.Engine.Hosting;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>
/// A small game in a temp content folder: a title scene and two levels with savable objects, the persistent
/// manager object, the real loading-screen canvas and a character that lives through scene loads.
/// </summary>
public sealed class SaveGame : IDisposable
{
    public const int Title = 0;
    public const int Level1 = 1;
    public const int Level2 = 2;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "latchkey-save-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost _game;

    /// <param name="saveSystem">0: the preference store; 1: one file per part.</param>
    /// <param name="level1Objects">Replaces the savable objects of level 1 (LevelManager lists and the "Props" object).</param>
    /// <param name="touchBuild">Run as the touch build.</param>
    /// <param name="dataDirectory">Another game's data folder, to play a restart on it; the folder is then left in place.</param>
    /// <param name="backgroundFileWrites">Writes the save files off the frame thread, as the window does.</param>
    public SaveGame(int saveSystem, string? level1Objects = null, bool startedInEditor = false, bool touchBuild = false, string? dataDirectory = null,
        bool backgroundFileWrites = false)
    {
        Write("project.yaml", "scenes:\n  - scenes/title.yaml\n  - scenes/level1.yaml\n  - scenes/level2.yaml\n");
        Write("Default/datasProjectManager.yaml",
            $"int_CurrentDatasSaveSystem: {saveSystem}\nfirstSceneBuildInIndex: 1\nbuildinList: [Title, Level1, Level2]\n");
        foreach (var file in new[] { "templates/loading-canvas.yaml", "Default/TextList/wUI.yaml", "Default/TextList/wFeedback.yaml" })
            File.Copy(Path.Combine(GameHost.RealContentRoot, file), Full(file));
        Write("templates/manager.yaml", ManagerTemplate);
        Write("templates/character.yaml", CharacterTemplate);
        Write("scenes/title.yaml", "name: Title\nobjects:\n" + Shared + Camera);
        Write("scenes/level1.yaml", "name: Level1\nobjects:\n" + Shared + CharacterObject + SpawnPoints("FromLevel2") + (level1Objects ?? Level1Objects));
        Write("scenes/level2.yaml", "name: Level2\nobjects:\n" + Shared + CharacterObject + SpawnPoints("FromLevel1") + Level2Objects);
        _game = new GameHost(_root, startedInEditor, touchBuild, dataDirectory, backgroundFileWrites: backgroundFileWrites);
    }

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => _game.Runtime;

    public string DataDirectory => _game.DataDirectory;

    public ingameGlobalManager Manager => ingameGlobalManager.Of(Runtime) ?? throw new InvalidOperationException("No manager.");

    public SaveAndLoadManager Saves =>
        Runtime.Find("ingameGlobalManager")?.GetComponent<SaveAndLoadManager>() ?? throw new InvalidOperationException("No save manager.");

    public SceneObject Character => Runtime.Find("Character") ?? throw new InvalidOperationException("No character.");

    public LevelManager Level => Runtime.Find("LevelManager")!.GetComponent<LevelManager>()!;

    public SceneObject Prop(string name) => Runtime.FindPath(Runtime.Scenes.ActiveScene, "/Props/" + name)!;

    public bool LoadingPageShown => Runtime.Find("/Canvas_LoadingScreen/LoadingScreen") != null;

    /// <summary>Loads a scene directly, as the Desktop's first scene or a level designer's direct start.</summary>
    public void Open(int scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Host.RunFrame();
    }

    /// <summary>Runs frames until the scene is active, loaded and uncovered, then lets the restore sequences end.</summary>
    public void Settle(int scene)
    {
        Assert.True(Frames.RunUntilLoaded(Host, () => Runtime.Scenes.ActiveScene.BuildIndex == scene && Saves.b_IngameDataHasBeenLoaded && !LoadingPageShown),
            $"scene {scene} did not finish loading; active: {Runtime.Scenes.ActiveScene.Name}");
        Host.RunFrames(3);
    }

    /// <summary>Starts a new game in a slot from the title scene, as the slot menu does.</summary>
    public void NewGame(int slot)
    {
        Manager.currentSaveSlot = slot;
        Saves.F_Save_SlotInformation(slot, Saves.r_CurrentDateText(), true);
        Settle(Level1);
    }

    public void Save()
    {
        Saves.F_SaveProcess();
        Assert.True(Host.RunUntil(() => Saves.b_saveProcessFinished));
        Host.RunFrames(2);
    }

    public void ChangeLevel(string spawnPoint, int scene)
    {
        Saves.F_GoToAnotherLevel(spawnPoint, scene);
        Settle(scene);
    }

    /// <summary>Back to the title as the in-game menu does: the character goes, then the title scene loads.</summary>
    public void ReturnToTitle()
    {
        Runtime.Destroy(Character);
        Saves.F_Load_MainMenu_Scene(Title);
        Assert.True(Frames.RunUntilLoaded(Host, () => Runtime.Scenes.ActiveScene.BuildIndex == Title && !LoadingPageShown));
        Host.RunFrames(2);
    }

    public void LoadSlot(int slot)
    {
        Manager.currentSaveSlot = slot;
        Saves.LoadGameFromSlot(slot);
    }

    /// <summary>Replaces a file of the game's content, as a level designer's slip would leave it.</summary>
    public void WriteContent(string contentPath, string text) => Write(contentPath, text);

    public void Dispose()
    {
        _game.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private string Full(string contentPath)
    {
        var full = Path.Combine(_root, contentPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    private void Write(string contentPath, string text) => File.WriteAllText(Full(contentPath), text);

    private const string ManagerTemplate = """
        name: ingameGlobalManager
        components:
          - type: ingameGlobalManager
            dataFolder: Default/datasProjectManager.yaml
            saveAndLoadManager: .
          - type: SaveAndLoadManager

        """;

    private const string CharacterTemplate = """
        name: Character
        tag: Player
        components:
          - type: PhysicsBody
            useGravity: false
          - type: CapsuleCollider
          - type: SingleCharacter
          - type: savePlayerInformations
            character: .
            playerCamera: ./PlayerCamera
        children:
          - name: Head
            tag: Head
            position: [0, 1.6, 0]
          - name: PlayerCamera
            position: [0, 1.6, 0]
            components:
              - type: Camera

        """;

    private const string Shared = """
          - template: templates/manager.yaml
          - template: templates/loading-canvas.yaml

        """;

    private const string Camera = """
          - name: Main Camera
            components:
              - type: Camera

        """;

    private const string CharacterObject = """
          - template: templates/character.yaml
            position: [0, 0, 0]

        """;

    private static string SpawnPoints(string named) => $"""
          - name: spawnPosition
            tag: spawnPosition
            position: [1, 0, -3]
            rotation: [0, 90, 0]
          - name: {named}
            position: [-4, 0, 6]
            rotation: [0, 180, 0]

        """;

    /// <summary>Vase: renderer mode, shown at first. Key: activation mode, hidden at first. Ghost: inactive. Note: an extension field.</summary>
    public const string Level1Objects = """
          - name: LevelManager
            components:
              - type: LevelManager
                listOfGameObjectForSaveSystem: [/Props/Vase, /Props/Key, /Props/Ghost, /Props/Note]
                listState: [false, false, false, false]
          - name: Props
            children:
              - name: Vase
                components:
                  - type: MeshRenderer
                  - type: SaveData
                    methodsList: [{ obj: /Props/Vase, scriptRef: isObjectActivated }]
                  - type: isObjectActivated
                    firstTimeEnabledObject: true
              - name: Key
                components:
                  - type: SaveData
                    methodsList: [{ obj: /Props/Key, scriptRef: isObjectActivated }]
                  - type: isObjectActivated
              - name: Ghost
                active: false
                components:
                  - type: SaveData
                    methodsList: [{ obj: /Props/Ghost, scriptRef: isObjectActivated }]
                  - type: isObjectActivated
              - name: Note
                components:
                  - type: MeshRenderer
                  - type: RecordProbe
                    value: "7"
                  - type: SaveData
                    methodsList: [{ obj: /Props/Note, scriptRef: isObjectActivated }]
                  - type: isObjectActivated
                    firstTimeEnabledObject: true
                    methodsListSaveExtend: [{ obj: /Props/Note, scriptRef: RecordProbe, methodInfoName: ExtensionField }]
                    methodsListSaveExtendLoadProcess: [{ obj: /Props/Note, scriptRef: RecordProbe, methodInfoName: ReceiveRecord }]

        """;

    private const string Level2Objects = """
          - name: LevelManager
            components:
              - type: LevelManager
                listOfGameObjectForSaveSystem: [/Props/Lamp]
                listState: [false]
          - name: Props
            children:
              - name: Lamp
                components:
                  - type: MeshRenderer
                  - type: SaveData
                    methodsList: [{ obj: /Props/Lamp, scriptRef: isObjectActivated }]
                  - type: isObjectActivated
                    firstTimeEnabledObject: true

        """;
}
