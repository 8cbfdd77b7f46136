/*
 * Checks how the manager binds its members to the objects of the loaded scene and prepares desktop
 * or touch input. The tests join a manager fragment with SharedObjects, start a game and compare
 * the members with objects found independently by path. Binding happens at scene start and again
 * when initIngameGlobalManageVariables is called after a load. That call replaces what the new
 * scene offers, keeps members whose object is missing there, and empties the player's progress.
 */
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Navigation;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>The manager finds the shared objects of each scene by name and keeps what a scene lacks.</summary>
public sealed class ManagerSceneObjectsTests
{
    /// <summary>
    /// The object names are the lookup keys and cannot be changed freely. The touch panel is
    /// reached through the path given in canvasMobileConnect, and Game_ObjectReaderConnect likewise
    /// points at /Reader, so those paths must follow any rename.
    /// </summary>
    private const string SharedObjects = """
          - name: LevelManager
            components: [{ type: LevelManager }]
          - name: CamShowObject
            components: [{ type: investigationCam }]
          - name: Canvas_PlayerInfos
            components: [{ type: Canvas }, { type: UIVariousFunctions }]
            children:
              - name: Reticule
              - name: ReticuleJoystick
                components: [{ type: JoystickReticule }]
                children: [{ name: Image }]
          - name: Canvas_MainMenu
            components: [{ type: Canvas }, { type: Menu_Manager }]
          - name: Canvas_LoadingScreen
            components: [{ type: Menu_Manager }]
          - name: Reader
            components: [{ type: ingameMultiPageText }]
          - name: Game_ObjectReaderConnect
            components: [{ type: ObjectReaderConnect, Game_ObjectReaderConnect: /Reader }]
          - name: mobileCanvas
            components: [{ type: canvasMobileConnect, canvas_Mobile: /mobileCanvas/Panel }]
            children: [{ name: Panel, components: [{ type: Canvas }] }]
          - name: EventSystem
            components: [{ type: EventSystem }]
          - name: audioMenu
            components: [{ type: SoundSource }, { type: audioMenuClipList }]
          - name: VoiceOver_Manager
            components: [{ type: VoiceOver_Manager }]
          - name: Character
          - name: NavMechAgentActivate
            components: [{ type: NavigationAgent }, { type: NavMechAgentActivate, Aiwithagentnavmech: /NavMechAgentActivate }]

        """;

    /// <summary>
    /// The override puts b_DesktopInputs into the scene itself, so the value is there when start-up
    /// reads it. The doubled dollar sign makes only double braces interpolate and leaves single
    /// ones to the YAML. The flag is spelled out because C# would format a bool as True or False,
    /// with a capital.
    /// </summary>
    private static string ManagerWithInputs(bool desktop) => $$"""
          - template: templates/persistent.yaml
            components: [{ type: mobileInputsFingerMovement }]
            overrides:
              - { path: "", type: ingameGlobalManager, fields: { b_DesktopInputs: {{(desktop ? "true" : "false")}} } }

        """;

    /// <summary>
    /// Searches the active scene by path instead of asking the manager, which gives the tests a
    /// second source to compare with. A missing object makes the call throw.
    /// </summary>
    private static T Component<T>(Runtime runtime, string path) where T : class =>
        Runtime.FindPath(runtime.Scenes.ActiveScene, path)!.GetComponent<T>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scene_start_finds_every_shared_object_and_sets_up_the_build_s_inputs(bool desktop)
    {
        using var content = new ManagerContent(ManagerWithInputs(desktop) + SharedObjects);
        var game = content.Game();
        var runtime = game.Runtime;
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        var scene = runtime.Scenes.ActiveScene;

        Assert.Same(Component<LevelManager>(runtime, "/LevelManager"), manager._levelManager);
        // The save component keeps its own reference to the level manager, and it has to be the
        // same instance.
        Assert.Same(manager._levelManager, manager.saveAndLoadManager!._levelManager);
        Assert.Same(Component<investigationCam>(runtime, "/CamShowObject"), manager.cameraViewer3D);
        Assert.Same(Component<UIVariousFunctions>(runtime, "/Canvas_PlayerInfos"), manager.canvasPlayerInfos);
        Assert.Same(Component<Menu_Manager>(runtime, "/Canvas_MainMenu"), manager.canvasMainMenu);
        Assert.Same(Component<Menu_Manager>(runtime, "/Canvas_LoadingScreen"), manager.canvasLoadingScreen);
        Assert.Same(Component<ingameMultiPageText>(runtime, "/Reader"), manager.Game_ObjectReader);
        Assert.Same(Component<EventSystem>(runtime, "/EventSystem"), manager.eventSys);
        Assert.Same(Component<SoundSource>(runtime, "/audioMenu"), manager.audioMenu);
        Assert.Same(Component<audioMenuClipList>(runtime, "/audioMenu"), manager.audioMenuClips);
        Assert.Same(Component<VoiceOver_Manager>(runtime, "/VoiceOver_Manager"), manager.voiceOverManager);
        Assert.Same(Component<NavMechAgentActivate>(runtime, "/NavMechAgentActivate"), manager.Orvoagent);
        Assert.Same(Runtime.FindPath(scene, "/Character"), manager.currentPlayer);
        var joystick = Runtime.FindPath(scene, "/Canvas_PlayerInfos/ReticuleJoystick")!;
        Assert.Same(joystick, manager.reticuleJoystick);
        Assert.Same(joystick.Children[0], manager.reticuleJoystickImage);
        Assert.Same(joystick.GetComponent<JoystickReticule>(), manager._joystickReticule);

        // Fetched by path because a touch build leaves manager.reticule null, although the object
        // still exists and its off state has to be checked.
        var reticule = Runtime.FindPath(scene, "/Canvas_PlayerInfos/Reticule")!;
        var panel = Runtime.FindPath(scene, "/mobileCanvas/Panel")!;
        Assert.Same(panel, manager.canvasMobileInputs);
        Assert.Equal(desktop, reticule.ActiveSelf);
        // Desktop keeps the reticule on and the touch panel off; a touch build reverses both and
        // drops the reticule reference. The joystick's image follows the desktop flag.
        Assert.Equal(desktop ? reticule : null, manager.reticule);
        Assert.Equal(!desktop, panel.ActiveSelf);
        Assert.Equal(desktop, joystick.Children[0].ActiveSelf);

        var finger = manager.GetComponent<mobileInputsFingerMovement>()!;
        if (desktop)
        {
            // Finger movement is wired up only for touch, so on desktop its raycaster stays null
            // and its list empty.
            Assert.Null(finger.m_Raycaster);
            Assert.Empty(finger.listRaycaster);
        }
        else
        {
            var touchCanvas = panel.GetComponent<Canvas>();
            Assert.Same(touchCanvas, finger.m_Raycaster);
            // The order counts, since sequences are compared element by element: HUD canvas, touch
            // panel, main menu.
            Assert.Equal<Canvas?>(
                [Component<Canvas>(runtime, "/Canvas_PlayerInfos"), touchCanvas, Component<Canvas>(runtime, "/Canvas_MainMenu")],
                finger.listRaycaster);
        }
    }

    [Fact]
    public void The_interface_canvas_is_switched_off_for_one_frame_at_scene_start()
    {
        using var content = new ManagerContent(ManagerContent.Manager + SharedObjects);
        var game = content.Game();
        var canvas = Runtime.FindPath(game.Runtime.Scenes.ActiveScene, "/Canvas_PlayerInfos")!;

        // Right after start-up the canvas is off and it comes back during the first frame, so a
        // test that needs it active has to run a frame first. The path lookup finds it while it is
        // off.
        Assert.False(canvas.ActiveSelf);
        game.Host.RunFrame();
        Assert.True(canvas.ActiveSelf);
    }

    [Fact]
    public void After_a_scene_load_the_found_objects_are_replaced_the_missing_ones_kept_and_progress_emptied()
    {
        // The closing quotes set how much indentation is stripped. Here too two spaces remain
        // before each top-level dash, as in SharedObjects, although the text sits deeper in the
        // code. The level has no manager of its own and relies on the one that survives the load.
        const string NextLevel = """
              - name: LevelManager
                components: [{ type: LevelManager }]
              - name: Character

            """;
        using var content = new ManagerContent(ManagerContent.Manager + SharedObjects, NextLevel);
        var game = content.Game();
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        // Held from before the load, to show later that members without a counterpart in the next
        // level still refer to these same objects.
        var oldCanvas = manager.canvasPlayerInfos;
        var oldViewer = manager.cameraViewer3D;
        // Each of these values is set to something other than its reset value, so the empty lists,
        // the null and the true flag below can only come from the re-initialisation.
        manager.currentPlayerInventoryList.Add(3);
        manager.currentPlayerInventoryObjectVisibleList.Add(true);
        manager.currentPlayerDiaryList.Add(1);
        manager.navigationButtonList.Add(manager.GameObject);
        manager.lastUIButtonSelected = manager.GameObject;
        manager.b_bodyMovement = false;

        game.Runtime.Scenes.LoadScene(1);
        // Called directly, with no frame in between, so the bindings are checked as this one call
        // leaves them.
        Assert.True(manager.initIngameGlobalManageVariables());

        var runtime = game.Runtime;
        Assert.Same(Component<LevelManager>(runtime, "/LevelManager"), manager._levelManager);
        Assert.Same(manager._levelManager, manager.saveAndLoadManager!._levelManager);
        Assert.Same(Runtime.FindPath(runtime.Scenes.ActiveScene, "/Character"), manager.currentPlayer);
        // The next level has neither a HUD canvas nor a viewer, so the lookup finds nothing and
        // must not overwrite these members with null.
        Assert.Same(oldCanvas, manager.canvasPlayerInfos);
        Assert.Same(oldViewer, manager.cameraViewer3D);
        Assert.Empty(manager.currentPlayerInventoryList);
        Assert.Empty(manager.currentPlayerInventoryObjectVisibleList);
        Assert.Empty(manager.currentPlayerDiaryList);
        Assert.Empty(manager.navigationButtonList);
        Assert.Null(manager.lastUIButtonSelected);
        Assert.True(manager.b_bodyMovement);
    }
}
