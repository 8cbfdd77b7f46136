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
