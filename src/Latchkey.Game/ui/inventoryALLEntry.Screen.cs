using System.Collections;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

public sealed partial class inventoryALLEntry
{
    /// <summary>Opens the screen and pauses the game; true also hides the HUD markers and the subtitles (the touch inventory button).</summary>
    public void showInventory(bool b_saveObjPuzzleNotAvailableState)
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy()) return;
        StartSequence(Init());
        PausedScreen.Open(manager, Runtime, canvasInventory, ScreenNames.Inventory, ScreenNames.Diary, b_saveObjPuzzleNotAvailableState);
        if (manager.b_Joystick) SelectFirstSlot();
        Hints(false, false);
        PlaySound(5);
        Hints(false, true);
    }

    /// <summary>The inventory's Diary button: the diary in the inventory's place, as the diary key does.</summary>
    public void F_ShowDiary() => Runtime.Find(SceneObjectNames.diaryAllEntryManager)?.GetComponent<diaryALLEntry>()?.diaryButton();

    /// <summary>
    /// The inventory's Menu button, for a player with the mouse alone, whose right button goes back but opens no menu:
    /// the inventory closes and the in-game menu opens, unless a close view lies below, which no menu opens over.
    /// </summary>
    public void F_ShowPauseMenu()
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy() || !manager.IsTopScreen(ScreenNames.Inventory)) return;
        HideInventory();
        StartSequence(PauseMenuOnceShut(manager));
    }

    private static IEnumerator PauseMenuOnceShut(ingameGlobalManager manager)
    {
        yield return Wait.Until(() => !manager.r_MenuPageBusy());
        if (manager.TopScreen == null && !manager.b_focusModeIsActivated) manager._backInputs?.MainMenuIngame();
    }

    /// <summary>The diary's Inventory button: the inventory in the diary's place, from its list or from a document open in it.</summary>
    public void F_ShowInventoryFromDiary()
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy()) return;
        if (manager.IsTopScreen(ScreenNames.DiaryMultiPages))
        {
            // The reader closes with the diary, without the turn back to the list a page change would wait for.
            manager.PopScreen();
            Runtime.Find(SceneObjectNames.diaryAllEntryManager)?.GetComponent<diaryALLEntry>()?.clearReader();
        }
        if (manager.IsTopScreen(ScreenNames.Diary)) showInventory(false);
    }

    /// <summary>Closes the screen and resumes; below a focus view the cursor stays free and the character still.</summary>
    public void HideInventory()
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy()) return;
        PausedScreen.Close(manager, Runtime, canvasGame);
        foreach (var slot in listEntry) slot?.GameObject.SetActive(false);
        clearInventoryVisualization();
    }
}
