using Latchkey.Engine;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>Records that a focus view on <paramref name="obj"/> began and pushes "Focus" on the navigation stack.</summary>
    public void FocusIsActivated(SceneObject obj)
    {
        b_focusModeIsActivated = true;
        currentFocusedGameObject = obj;
        PushScreen(ScreenNames.Focus);
    }

    public void deactivateBodyMovement() => b_bodyMovement = false;

    public void activateBodyMovement() => b_bodyMovement = true;
}
