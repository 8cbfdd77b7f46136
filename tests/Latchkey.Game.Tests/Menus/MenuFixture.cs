/*
 * Builds a small menu scene in code on a GameHost, so that menu tests need not load the real
 * canvas. The constructor creates the manager, the canvas, the event system and the main menu. A
 * test then adds its pages and widgets and calls Start, which runs the first frame and sets up the
 * manager. The test disposes the fixture when done.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Menus;

/// <summary>
/// A headless game with the persistent manager object and a main-menu canvas built in code.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public MenuFixture()
    {
        Game = new GameHost();
        var managerObject = Runtime.CreateObject("ingameGlobalManager");
        Manager = managerObject.AddComponent<ingameGlobalManager>();
        Save = managerObject.AddComponent<SaveAndLoadManager>();
        Manager.saveAndLoadManager = Save;
        Canvas = Runtime.CreateObject("Canvas_MainMenu");
        Canvas.AddComponent<Canvas>();
        Menu = Canvas.AddComponent<Menu_Manager>();
        Runtime.CreateObject("EventSystem").AddComponent<EventSystem>();
        Runtime.CreateObject("MainMenuManager").AddComponent<MainMenu>();
    }

    public GameHost Game { get; }

    public Runtime Runtime => Game.Runtime;

    public ingameGlobalManager Manager { get; }

    public SaveAndLoadManager Save { get; }

    public SceneObject Canvas { get; }

    public Menu_Manager Menu { get; }

    /// <summary>
    /// Looked up by object name at each access, so it relies on the name given in the constructor.
    /// </summary>
    public MainMenu MainMenu => Runtime.Find("MainMenuManager")!.GetComponent<MainMenu>()!;

    public EventSystem Events => Runtime.Ui.EventSystem!;

    /// <summary>Adds a page to the canvas; pages are listed in the order they are added.</summary>
    public PageGroup AddPage(string name, bool active = false)
    {
        // The page gets its components before its active state is set. Its position in
        // List_GroupCanvas is its page index, so the order of AddPage calls matters.
        var page = Runtime.CreateObject(name, Canvas);
        page.AddComponent<UiRect>();
        var group = page.AddComponent<PageGroup>();
        page.SetActive(active);
        Menu.List_GroupCanvas.Add(group);
        return group;
    }

    public static T Add<T>(SceneObject parent, string name, Vector2 position = default) where T : Component, new()
    {
        var o = parent.Runtime.CreateObject(name, parent);
        o.AddComponent<UiRect>().AnchoredPosition = position;
        return o.AddComponent<T>();
    }

    /// <summary>Runs the first frame (scene start), then points the manager at this fixture's objects and databases.</summary>
    public void Start()
    {
        // The frame runs first because the assignments below must have the last word over anything
        // scene start sets. The interface texts are replaced each time, while the inventory and
        // diary are loaded only if still null.
        Game.Host.RunFrame();
        Manager.canvasMainMenu = Menu;
        Manager.saveAndLoadManager = Save;
        Manager.currentInfo = GameSetup.LoadTextList(Runtime, "Default/TextList/wUI");
        Manager.currentInventory ??= GameSetup.LoadTextList(Runtime, "Default/TextList/wItem");
        Manager.currentDiary ??= GameSetup.LoadTextList(Runtime, "Default/TextList/wTextnVoices");
        Manager.initScene = true;
        Manager.navigationList.Clear();
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}
