using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>An icon button of the in-game interface bound to an item, document or interactive object.</summary>
public class btn_Check : Component
{
    /// <summary>Refreshes the button's label in the current language.</summary>
    public void updateText() { }

    /// <summary>Binds the button to its world object when the HUD creates it.</summary>
    public void SetupButton(SceneObject newRef, int newIndex, bool b_showTitleOnUIButton) { }
}
