namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>The screen on top of the navigation stack, or null when nothing is open.</summary>
    public string? TopScreen => navigationList.Count > 0 ? navigationList[^1] : null;

    /// <summary>The first screen opened, or null; "MainMenuManager" there means the pause menu is under everything.</summary>
    public string? BottomScreen => navigationList.Count > 0 ? navigationList[0] : null;

    public bool IsTopScreen(string name) => TopScreen == name;

    /// <summary>
    /// True while the main-menu canvas is changing page, when it refuses another change. A screen that opens or
    /// closes with a page waits for the next frame then, so two inputs in one frame never leave the stack
    /// naming one screen while the canvas shows another.
    /// </summary>
    public bool r_MenuPageBusy() => IsLive(canvasMainMenu) && canvasMainMenu.b_Coutine;

    public void PushScreen(string name) => navigationList.Add(name);

    /// <summary>Removes the top screen; an empty stack stays empty.</summary>
    public void PopScreen()
    {
        if (navigationList.Count > 0) navigationList.RemoveAt(navigationList.Count - 1);
    }
}
