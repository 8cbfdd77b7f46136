using Latchkey.Engine;
using Latchkey.Engine.Application;

namespace Latchkey.Game;

/// <summary>The display page's window mode: windowed, borderless or full screen, with a mark on the one in use.</summary>
public sealed class WindowModeSelector : Component, IUpdate
{
    /// <summary>One mark per mode: windowed, borderless, full screen.</summary>
    public List<SceneObject?> l_ModeMarks = new();

    /// <summary>Bound to the mode buttons (0 windowed, 1 borderless, 2 full screen): applied and stored at once.</summary>
    public void F_ChooseWindowMode(int mode)
    {
        if (!Enum.IsDefined((WindowMode)mode)) return;
        var screen = Runtime.Screen;
        var (width, height) = (WindowMode)mode == WindowMode.Windowed
            ? DisplaySettings.StoredSize(Runtime) is { } stored && screen.Mode == WindowMode.Windowed ? stored : (screen.Width, screen.Height)
            : (screen.Width, screen.Height);
        if ((WindowMode)mode == WindowMode.Borderless) (width, height) = (screen.CurrentResolution.Width, screen.CurrentResolution.Height);
        DisplaySettings.Apply(Runtime, width, height, (WindowMode)mode);
    }

    /// <summary>Each frame while the page shows, so the marks follow the full-screen shortcut too.</summary>
    public void Update()
    {
        int mode = (int)Runtime.Screen.Mode;
        for (int i = 0; i < l_ModeMarks.Count; i++)
            if (l_ModeMarks[i] is { } mark && mark.ActiveSelf != (i == mode)) mark.SetActive(i == mode);
    }
}
