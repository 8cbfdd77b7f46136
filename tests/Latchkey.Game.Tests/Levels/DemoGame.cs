using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Levels;

/// <summary>
/// The demo game on the real content, played from the title scene: menu buttons clicked by their scene paths,
/// the player moved by placing the character, and frames run until each scene load has settled.
/// </summary>
public sealed class DemoGame : IDisposable
{
    public const string Title = "Title";
    public const string Level1 = "Level1";
    public const string Level2 = "Level2";

    private readonly GameHost _game;

    /// <param name="dataDirectory">A data folder that outlives this game, so a later game starts on its saves and preferences.</param>
    /// <param name="touchBuild">Plays the touch build: the on-screen panel and the double tap instead of the desktop devices.</param>
    /// <param name="consentAsked">
    /// The touch build's advertising question comes up over the title until it is answered once; unless asked for,
    /// the profile has answered it (no advertisements), so the title takes taps at once.
    /// </param>
    public DemoGame(string? dataDirectory = null, bool touchBuild = false, bool consentAsked = false) : this(0, dataDirectory, touchBuild, null, consentAsked)
    {
    }

    private DemoGame(int scene, string? dataDirectory, bool touchBuild, string? contentRoot, bool consentAsked = false)
    {
        // A level started directly is the developer's start (the Desktop's --scene option).
        _game = new GameHost(contentRoot, startedInEditor: scene != 0, dataDirectory: dataDirectory, touchBuild: touchBuild);
        if (touchBuild && !consentAsked && !Runtime.Ads.HasConsentBeenAsked) Runtime.Ads.SetConsent(false);
        Runtime.Scenes.LoadScene(scene);
        Host.RunFrame();
    }

    /// <summary>A level started directly, as with the Desktop's --scene option, once it has settled; the real content unless another is given.</summary>
    public static DemoGame StartedAt(int buildIndex, string level, string? contentRoot = null, bool touchBuild = false)
    {
        var game = new DemoGame(buildIndex, null, touchBuild, contentRoot);
        game.Settle(level);
        return game;
    }

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => _game.Runtime;

    public ingameGlobalManager Manager => ingameGlobalManager.Of(Runtime) ?? throw new InvalidOperationException("No manager.");

    public SaveAndLoadManager Saves => Manager.saveAndLoadManager ?? throw new InvalidOperationException("No save manager.");

    public SceneObject Player => Runtime.Find("Character") ?? throw new InvalidOperationException("No character.");

    /// <summary>An object of the active scene by its path, inactive ones included.</summary>
    public SceneObject Object(string path) =>
        Runtime.FindPath(Runtime.Scenes.ActiveScene, path) ?? throw new InvalidOperationException($"No {path} in {Runtime.Scenes.ActiveScene.Name}.");

    /// <summary>Clicks a menu button as the pointer would, then lets the page change finish.</summary>
    public void Click(string buttonPath)
    {
        var button = Object(buttonPath).GetComponent<UiButton>() ?? throw new InvalidOperationException($"{buttonPath} is no button.");
        button.InvokeClick();
        Host.RunFrames(2);
    }

    /// <summary>Title menu: new game in slot 0, then wait for the first level and, unless asked not to, its opening screen.</summary>
    public void StartNewGame(bool throughTheOpening = true)
    {
        Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame");
        Click("/Canvas_MainMenu/NewGameMenu/Slots/Btn_Slot0");
        Settle(Level1);
        if (throughTheOpening) Assert.True(Host.RunUntil(() => Manager.b_InputIsActivated && Manager.b_bodyMovement, maxFrames: 600), "the opening screen did not end");
    }

    /// <summary>
    /// In-game menu: save, then back to the title, then load slot 0. The confirmation is answered when it comes: a
    /// game saved without opening the menu goes on playing, so it is asked.
    /// </summary>
    public void SaveQuitAndLoad(string expectedLevel)
    {
        Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save");
        Assert.True(Frames.RunUntilLoaded(Host, () => Saves.b_saveProcessFinished), "the save did not finish");
        Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_BackToTitle");
        if (Runtime.Scenes.ActiveScene.Name != Title && Object("/Canvas_MainMenu/AreYouSure").ActiveSelf)
            Click("/Canvas_MainMenu/AreYouSure/Btn_Yes");
        Settle(Title);
        Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Load");
        Click("/Canvas_MainMenu/LoadMenu/Slots/Btn_Slot0");
        Settle(expectedLevel);
    }

    /// <summary>Presses a key for one frame and lets one more frame run after it is released.</summary>
    public void Tap(KeyCode key)
    {
        Runtime.Input.Press(key);
        Host.RunFrame();
        Runtime.Input.Release(key);
        Host.RunFrame();
    }

    /// <summary>Rebinds a slot on the controls page as a player does: selects its row, confirms, presses the new key.</summary>
    public void Rebind(string slot, KeyCode key)
    {
        Runtime.Ui.EventSystem!.SetSelectedGameObject(Object(slot));
        Host.RunFrame();
        Tap(KeyCode.Return);
        Tap(key);
        Host.RunSeconds(0.3f);
    }

    /// <summary>Places the character at a world point, as if it had walked there.</summary>
    public void PutCharacterAt(Vector3 position)
    {
        Player.Transform.Position = position;
        Host.RunFrames(3);
    }

    /// <summary>Walks the character into a doorway's glow and waits until the level it leads to has settled.</summary>
    public void WalkThrough(string doorway, string expectedLevel)
    {
        PutCharacterAt(Object($"/{doorway}/Threshold").Transform.Position - new Vector3(0, 1.1f, 0));
        Settle(expectedLevel);
    }

    /// <summary>Runs frames until the scene is active, restored, saved and uncovered.</summary>
    public void Settle(string scene)
    {
        Assert.True(Frames.RunUntilLoaded(Host, () => Runtime.Scenes.ActiveScene.Name == scene && Saves.b_IngameDataHasBeenLoaded
            && Saves.b_saveProcessFinished && Runtime.Find("/Canvas_LoadingScreen/LoadingScreen") == null), $"{scene} did not finish loading (in {Runtime.Scenes.ActiveScene.Name})");
        Host.RunFrames(3);
    }

    public static bool Near(Vector3 expected, Vector3 actual, float tolerance = 0.3f) =>
        Vector2.Distance(new Vector2(expected.X, expected.Z), new Vector2(actual.X, actual.Z)) < tolerance;

    public void Dispose() => _game.Dispose();
}
