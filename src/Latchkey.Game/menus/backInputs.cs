using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Back navigation and pause: closes the open screen on top of the navigation stack.</summary>
public class backInputs : Component
{
    /// <summary>Leaves the focus view.</summary>
    public void ExitFocusMode() { }

    /// <summary>Closes the in-game menu and resumes.</summary>
    public void HideMainMenu() { }

    /// <summary>Opens or closes the in-game menu (the touch panel's menu button).</summary>
    public void MainMenuIngame() { }
}
