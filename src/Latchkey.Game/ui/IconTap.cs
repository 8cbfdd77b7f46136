using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The tap handler of an interaction icon in the touch build: a tap does what the reticule's click does on desktop.
/// With desktop input it does nothing, so a mouse click over an icon never acts twice.
/// </summary>
public sealed class IconTap : GameComponent, IPointerClickHandler
{
    /// <summary>Before the frame's updates, when a tap starts and ends on the icon.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        var gm = Manager;
        if (gm == null || gm.b_DesktopInputs || !gm.b_InputIsActivated) return;
        reticuleGraphicRaycaster.Activate(GameObject, gm.tagList);
    }
}
