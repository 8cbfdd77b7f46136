/*
 * Forwards each menu operation to the component that carries it out and keeps no state of its own.
 * Some methods act on the component they are handed. The others start from the static
 * ingameGlobalManager.instance, so their effect depends on which manager is current at the time of
 * the call.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>The work behind <see cref="OptionMenuManager"/>: each operation reaches the menu, input or save component it is handed.</summary>
public sealed class canvasVariousFunctions
{
    public void MM_pointerEnterSetSelected(MainMenu? mainMenuManager, string s_ToFind, SceneObject newObj)
    {
        // A menu handed in wins; only without one is s_ToFind looked up, and a missing manager,
        // object or component leaves the selection request unsent.
        var menu = mainMenuManager ?? ingameGlobalManager.instance?.Runtime.Find(s_ToFind)?.GetComponent<MainMenu>();
        menu?.F_pointerEnterSetSelected(newObj);
    }

    public void MM_playSound(int soundToPlay) => ingameGlobalManager.instance?.audioMenuClips?.playASound(soundToPlay);

    public void MM_newButtonSelected(SceneObject newObj)
    {
        if (ingameGlobalManager.instance is { } manager) manager.lastUIButtonSelected = newObj;
    }

    public void MM_addToNavigationList(string navName) => MenuNavigation.Push(ingameGlobalManager.instance, navName);

    public void MM_removeToNavigationList() => MenuNavigation.PopBoth(ingameGlobalManager.instance);

    public void MM_addToNavigationButtonList(SceneObject newObj) => ingameGlobalManager.instance?.navigationButtonList.Add(newObj);

    public void MM_removeToNavigationButtonList() => MenuNavigation.RemoveAtButtonDepth(ingameGlobalManager.instance);

    public void MM_GoToOtherPage(Menu_Manager canvasMainMenu, PageGroup? newCanvas) => canvasMainMenu.GoToOtherPage(newCanvas);

    public void MM_SetSelectedGameObject(EventSystem eventSys, SceneObject? newSelectedObj) => eventSys.SetSelectedGameObject(newSelectedObj);

    public void MM_UpdateInputManager(MM_MenuInputs inputManager) => inputManager.updateInputPage();

    public void MM_EraseAndReplaceSaveSlot(LoadAndCreateMenu loadMenuManager) => loadMenuManager.EraseAndReplaceSaveSlot();

    public void MM_loadSlotInformation(LoadAndCreateMenu? newMenu)
    {
        // The debug text is optional: without a txtDebug object, or a UiText on it, the slots
        // still load; a null menu skips both steps.
        if (newMenu != null && newMenu.Runtime.Find("txtDebug")?.GetComponent<UiText>() is { } debug) debug.Text = "newMenu";
        newMenu?.LoadSlotInformation();
    }
}
