/*
 * Checks that the Of lookups of the HUD, the object viewer and the voice-over manager give the
 * right instance for a runtime. This is tried at scene start, after scene loads, after assignments
 * through the manager and with two games running side by side. AssertServicesAre compares the
 * three by reference, and null stands for no registered service. Registry and manager must agree:
 * scene start fills both, and assigning a manager member changes the registered service.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>
/// The HUD, the object viewer and the voice-over manager are each game's own services: a subsystem that needs only
/// one of them reads it from the runtime's registry, and it agrees with what the manager holds.
/// </summary>
public sealed class SceneServicesTests
{
    /// <summary>
    /// The names decide here: these objects become the services because of what they are called,
    /// not just for the components they carry.
    /// </summary>
    private const string Shared = """
          - name: CamShowObject
            components: [{ type: investigationCam }]
          - name: Canvas_PlayerInfos
            components: [{ type: Canvas }, { type: UIVariousFunctions }]
          - name: VoiceOver_Manager
            components: [{ type: VoiceOver_Manager }]

        """;

    // Same components on objects with other names: not the game's HUD, viewer or voices.
    private const string Lookalikes = """
          - name: SecondCanvas
            components: [{ type: Canvas }, { type: UIVariousFunctions }]
          - name: SecondViewer
            components: [{ type: investigationCam }]
          - name: SecondVoices
            components: [{ type: VoiceOver_Manager }]

        """;

    /// <summary>
    /// Resolves the expected object by its path in the active scene, so the expectation depends on
    /// neither the registry nor the manager.
    /// </summary>
    private static T Component<T>(Runtime runtime, string path) where T : class =>
        Runtime.FindPath(runtime.Scenes.ActiveScene, path)!.GetComponent<T>()!;

    private static void AssertServicesAre(Runtime runtime, UIVariousFunctions? hud, investigationCam? viewer, VoiceOver_Manager? voices)
    {
        Assert.Same(hud, UIVariousFunctions.Of(runtime));
        Assert.Same(viewer, investigationCam.Of(runtime));
        Assert.Same(voices, VoiceOver_Manager.Of(runtime));
    }

    [Fact]
    public void The_scene_s_named_objects_are_the_services_and_the_manager_s_members_whatever_else_carries_their_components()
    {
        // The lookalikes come first in the scene, so a search that took the first component of
        // each type would pick them and fail.
        using var content = new ManagerContent(Lookalikes + ManagerContent.Manager + Shared);
        var runtime = content.Game().Runtime;
        var manager = ingameGlobalManager.Of(runtime)!;

        AssertServicesAre(runtime, Component<UIVariousFunctions>(runtime, "/Canvas_PlayerInfos"),
            Component<investigationCam>(runtime, "/CamShowObject"), Component<VoiceOver_Manager>(runtime, "/VoiceOver_Manager"));
        // The same lookups are compared once more, now with the manager's members, to show that
        // both sources hold the same instances.
        AssertServicesAre(runtime, manager.canvasPlayerInfos, manager.cameraViewer3D, manager.voiceOverManager);
    }

    [Fact]
    public void A_scene_load_clears_the_destroyed_services_and_registers_the_next_level_s_own()
    {
        // Scene 0 has the manager and the shared objects, scene 1 only the shared objects and
        // scene 2 neither. The manager that survives from scene 0 is thus the only one present in
        // the later scenes.
        using var content = new ManagerContent(ManagerContent.Manager + Shared, Shared, "  - name: Empty\n");
        var game = content.Game();
        var runtime = game.Runtime;
        var first = UIVariousFunctions.Of(runtime);

        runtime.Scenes.LoadScene(1);
        game.Host.RunFrame();
        var second = UIVariousFunctions.Of(runtime);
        Assert.NotNull(second);
        // Both levels use the same fragment, so names and paths are equal and only the reference
        // tells the new HUD from the old one.
        Assert.NotSame(first, second);
        AssertServicesAre(runtime, Component<UIVariousFunctions>(runtime, "/Canvas_PlayerInfos"),
            Component<investigationCam>(runtime, "/CamShowObject"), Component<VoiceOver_Manager>(runtime, "/VoiceOver_Manager"));

        runtime.Scenes.LoadScene(2);
        game.Host.RunFrame();
        // With nothing to take their place, the services must read null and not return the objects
        // of the level before.
        AssertServicesAre(runtime, null, null, null);
    }

    [Fact]
    public void Setting_the_manager_s_member_makes_that_object_the_service_and_null_clears_it()
    {
        using var content = new ManagerContent(ManagerContent.Manager + Shared);
        var runtime = content.Game().Runtime;
        var manager = ingameGlobalManager.Of(runtime)!;
        // These names are not the ones used at scene start, so the objects become services through
        // the assignments below.
        var hud = runtime.CreateObject("OtherCanvas").AddComponent<UIVariousFunctions>();
        var viewer = runtime.CreateObject("OtherViewer").AddComponent<investigationCam>();
        var voices = runtime.CreateObject("OtherVoices").AddComponent<VoiceOver_Manager>();

        manager.canvasPlayerInfos = hud;
        manager.cameraViewer3D = viewer;
        manager.voiceOverManager = voices;
        AssertServicesAre(runtime, hud, viewer, voices);

        // Assigning null removes the service; the lookup does not fall back to the scene's named
        // objects, which were registered at the start.
        manager.canvasPlayerInfos = null;
        manager.cameraViewer3D = null;
        manager.voiceOverManager = null;
        AssertServicesAre(runtime, null, null, null);
    }

    [Fact]
    public void Two_games_in_one_process_each_see_only_their_own()
    {
        using var content = new ManagerContent(ManagerContent.Manager + Shared);
        // Both games run from the same content and are alive together, so each path exists once in
        // either runtime.
        var one = content.Game().Runtime;
        var two = content.Game().Runtime;

        // A registry shared by the whole process would give one object for both runtimes; the
        // lines below also tie the second game's services to its own scene.
        Assert.NotSame(UIVariousFunctions.Of(one), UIVariousFunctions.Of(two));
        Assert.Same(Component<UIVariousFunctions>(two, "/Canvas_PlayerInfos"), UIVariousFunctions.Of(two));
        Assert.Same(Component<investigationCam>(two, "/CamShowObject"), investigationCam.Of(two));
        Assert.Same(Component<VoiceOver_Manager>(two, "/VoiceOver_Manager"), VoiceOver_Manager.Of(two));
    }
}
