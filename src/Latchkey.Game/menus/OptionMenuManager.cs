/*
 * Gives menu widgets one-argument or argument-free methods to bind to, and supplies the component
 * each action needs. Start builds the helper canvasVarious and looks up the references; from then
 * on a widget's call passes through here to the helper, along with the matching component. Calls
 * that use the helper have no effect until Start has run. Only OMM_newButtonSelected bypasses it
 * and writes straight to the manager.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// On a menu canvas: lets its widgets reach the menu, input and save components by forwarding each call, with the
/// references it finds by name when the scene starts. A call whose component is missing does nothing.
/// </summary>
public sealed class OptionMenuManager : GameComponent
{
    /// <summary>
    /// Object names that Start looks up, so a change made after Start no longer affects the
    /// lookups. s_mainMenuManager is also read later, on each pointer entry.
    /// </summary>
    public string s_canvasMainMenu = SceneObjectNames.Canvas_MainMenu;
    public string s_eventSystem = SceneObjectNames.EventSystem;
    public string s_mainMenuManager = SceneObjectNames.MainMenuManager;
    public string s_InputManager = SceneObjectNames.InputsManager;
    public string s_loadMenuManager = "loadMenuManager";
    public string s_newGameMenuManager = "newGameMenuManager";

    /// <summary>
    /// A reference that is already set when Start runs is kept, because ??= looks up only the null
    /// ones.
    /// </summary>
    public Menu_Manager? menu_Manager;
    public EventSystem? eventSys;
    public MainMenu? mainMenuManager;
    public MM_MenuInputs? inputsManager;
    public LoadAndCreateMenu? loadMenuManager;
    public LoadAndCreateMenu? newGameMenuManager;

    public canvasVariousFunctions? canvasVarious;

    protected override void Start()
    {
        canvasVarious = new canvasVariousFunctions(Runtime);
        menu_Manager ??= Runtime.Find(s_canvasMainMenu)?.GetComponent<Menu_Manager>();
        eventSys ??= Runtime.Find(s_eventSystem)?.GetComponent<EventSystem>();
        mainMenuManager ??= Runtime.Find(s_mainMenuManager)?.GetComponent<MainMenu>();
        inputsManager ??= Runtime.Find(s_InputManager)?.GetComponent<MM_MenuInputs>();
        // Both slot menus have the same component type, so the object name alone tells the load
        // menu from the new-game menu.
        loadMenuManager ??= Runtime.Find(s_loadMenuManager)?.GetComponent<LoadAndCreateMenu>();
        newGameMenuManager ??= Runtime.Find(s_newGameMenuManager)?.GetComponent<LoadAndCreateMenu>();
    }

    /// <summary>
    /// Forwards even when the main menu is missing: the helper then gets null together with the
    /// object name.
    /// </summary>
    public void OMM_pointerEnterSetSelected(SceneObject newObj) => canvasVarious?.MM_pointerEnterSetSelected(Live(mainMenuManager), s_mainMenuManager, newObj);

    public void OMM_playSound(int soundToPlay) => canvasVarious?.MM_playSound(soundToPlay);

    public void OMM_newButtonSelected(SceneObject newObj)
    {
        // backInputs.joystickCheckIfButtonSelected selects this object again when the stick is
        // pushed fully and nothing is selected.
        if (Manager is { } manager) manager.lastUIButtonSelected = newObj;
    }

    public void OMM_addToNavigationList(string navName) => canvasVarious?.MM_addToNavigationList(navName);

    public void OMM_removeToNavigationList() => canvasVarious?.MM_removeToNavigationList();

    public void OMM_addToNavigationButtonList(SceneObject newObj) => canvasVarious?.MM_addToNavigationButtonList(newObj);

    public void OMM_removeToNavigationButtonList() => canvasVarious?.MM_removeToNavigationButtonList();

    public void OMM_GoToOtherPage(PageGroup newCanvas)
    {
        if (IsLive(menu_Manager)) canvasVarious?.MM_GoToOtherPage(menu_Manager, newCanvas);
    }

    public void OMM_SetSelectedGameObject(SceneObject newSelectedObj)
    {
        if (IsLive(eventSys)) canvasVarious?.MM_SetSelectedGameObject(eventSys, newSelectedObj);
    }

    public void OMM_SetSelectedGameObjectToNull()
    {
        // Passing null as the new selection clears the current one.
        if (IsLive(eventSys)) canvasVarious?.MM_SetSelectedGameObject(eventSys, null);
    }

    public void OMM_UpdateInputManager()
    {
        if (IsLive(inputsManager)) canvasVarious?.MM_UpdateInputManager(inputsManager);
    }

    public void OMM_EraseAndReplaceSaveSlot()
    {
        // Acts on the load menu's component, never on the new-game one.
        if (IsLive(loadMenuManager)) canvasVarious?.MM_EraseAndReplaceSaveSlot(loadMenuManager);
    }

    public void OMM_loadSlotInformationFromNewGameMenu()
    {
        if (IsLive(newGameMenuManager)) canvasVarious?.MM_loadSlotInformation(newGameMenuManager);
    }

    public void OMM_loadSlotInformationFromLoadGameMenu()
    {
        if (IsLive(loadMenuManager)) canvasVarious?.MM_loadSlotInformation(loadMenuManager);
    }
}
