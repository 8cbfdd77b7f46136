/*
 * Forwards each menu operation to the component passed in, or to the game manager found through
 * the constructor's runtime. It holds no menu state itself: the selection and navigation lists
 * live on the manager.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The work behind <see cref="OptionMenuManager"/>: each operation reaches the menu, input or save component it is
/// handed, or the manager of the game it was made for.
/// </summary>
public sealed class canvasVariousFunctions(Runtime runtime)
{
    /// <summary>
    /// Looked up again on each call, so nothing here holds a manager that may since have been
    /// replaced.
    /// </summary>
    private ingameGlobalManager? Manager => ingameGlobalManager.Of(runtime);

    public void MM_pointerEnterSetSelected(MainMenu? mainMenuManager, string s_ToFind, SceneObject newObj)
    {
        // The search by name runs only when no menu is handed in; if it finds none, the selection
        // stays as it is.
        var menu = mainMenuManager ?? runtime.Find(s_ToFind)?.GetComponent<MainMenu>();
        menu?.F_pointerEnterSetSelected(newObj);
    }

    public void MM_playSound(int soundToPlay) => Manager?.audioMenuClips?.playASound(soundToPlay);

    public void MM_newButtonSelected(SceneObject newObj)
    {
        if (Manager is { } manager) manager.lastUIButtonSelected = newObj;
    }

    /// <summary>
    /// A null manager is passed on as it is, leaving that case to MenuNavigation.
    /// </summary>
    public void MM_addToNavigationList(string navName) => MenuNavigation.Push(Manager, navName);

    public void MM_removeToNavigationList() => MenuNavigation.PopBoth(Manager);

    public void MM_addToNavigationButtonList(SceneObject newObj) => Manager?.navigationButtonList.Add(newObj);

    public void MM_removeToNavigationButtonList() => MenuNavigation.RemoveAtButtonDepth(Manager);

    public void MM_GoToOtherPage(Menu_Manager canvasMainMenu, PageGroup? newCanvas) => canvasMainMenu.GoToOtherPage(newCanvas);

    public void MM_SetSelectedGameObject(EventSystem eventSys, SceneObject? newSelectedObj) => eventSys.SetSelectedGameObject(newSelectedObj);

    public void MM_UpdateInputManager(MM_MenuInputs inputManager) => inputManager.updateInputPage();

    public void MM_EraseAndReplaceSaveSlot(LoadAndCreateMenu loadMenuManager) => loadMenuManager.EraseAndReplaceSaveSlot();

    public void MM_loadSlotInformation(LoadAndCreateMenu? newMenu)
    {
        // A missing text object skips only this label; the slots still load.
        if (newMenu != null && newMenu.Runtime.Find(SceneObjectNames.txtDebug)?.GetComponent<UiText>() is { } debug) debug.Text = "newMenu";
        newMenu?.LoadSlotInformation();
    }
}
