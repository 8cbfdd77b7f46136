using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The touch control panel: on-screen sticks and buttons bound to the player character.</summary>
public class canvasMobileConnect : Component
{
    /// <summary>The panel's canvas object, shown only on touch builds.</summary>
    public SceneObject? canvas_Mobile;

    /// <summary>Binds the panel to the current player when a level starts.</summary>
    public void initializedCanvasMobile() { }
}
