namespace Latchkey.Game;

/// <summary>The navigation-stack bookkeeping every menu widget shares: the screen names and the buttons to re-select on the way back.</summary>
public static class MenuNavigation
{
    public const string RemapInput = "RemapInput";

    /// <summary>Pushes a screen name; "RemapInput" is not pushed twice in a row.</summary>
    public static void Push(string navName)
    {
        var list = ingameGlobalManager.instance?.navigationList;
        if (list == null) return;
        if (navName == RemapInput && list.Count > 0 && list[^1] == RemapInput) return;
        list.Add(navName);
    }

    /// <summary>Pops the navigation stack and the button stack; each may be empty.</summary>
    public static void PopBoth()
    {
        var manager = ingameGlobalManager.instance;
        if (manager == null) return;
        if (manager.navigationList.Count > 0) manager.navigationList.RemoveAt(manager.navigationList.Count - 1);
        if (manager.navigationButtonList.Count > 0) manager.navigationButtonList.RemoveAt(manager.navigationButtonList.Count - 1);
    }

    /// <summary>Removes the screen name that stands at the button stack's last position; the button stack stays.</summary>
    public static void RemoveAtButtonDepth()
    {
        var manager = ingameGlobalManager.instance;
        if (manager == null) return;
        int position = manager.navigationButtonList.Count - 1;
        if (position >= 0 && position < manager.navigationList.Count) manager.navigationList.RemoveAt(position);
    }

    /// <summary>Removes "RemapInput" when it is on top.</summary>
    public static void PopRemapInput()
    {
        var list = ingameGlobalManager.instance?.navigationList;
        if (list is { Count: > 0 } && list[^1] == RemapInput) list.RemoveAt(list.Count - 1);
    }
}
