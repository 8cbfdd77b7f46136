namespace Latchkey.Game;

/// <summary>The navigation-stack bookkeeping every menu widget shares: the screen names and the buttons to re-select on the way back.</summary>
public static class MenuNavigation
{
    /// <summary>Pushes a screen name; "RemapInput" is not pushed twice in a row.</summary>
    public static void Push(ingameGlobalManager? manager, string navName)
    {
        if (manager == null) return;
        if (navName == ScreenNames.RemapInput && manager.IsTopScreen(ScreenNames.RemapInput)) return;
        manager.PushScreen(navName);
    }

    /// <summary>Pops the navigation stack and the button stack; each may be empty.</summary>
    public static void PopBoth(ingameGlobalManager? manager)
    {
        if (manager == null) return;
        manager.PopScreen();
        if (manager.navigationButtonList.Count > 0) manager.navigationButtonList.RemoveAt(manager.navigationButtonList.Count - 1);
    }

    /// <summary>Removes the screen name that stands at the button stack's last position; the button stack stays.</summary>
    public static void RemoveAtButtonDepth(ingameGlobalManager? manager)
    {
        if (manager == null) return;
        int position = manager.navigationButtonList.Count - 1;
        if (position >= 0 && position < manager.navigationList.Count) manager.navigationList.RemoveAt(position);
    }

    /// <summary>Removes "RemapInput" when it is on top.</summary>
    public static void PopRemapInput(ingameGlobalManager? manager)
    {
        if (manager != null && manager.IsTopScreen(ScreenNames.RemapInput)) manager.PopScreen();
    }
}
