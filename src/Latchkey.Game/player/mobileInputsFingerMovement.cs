using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>Touch gestures on the manager's object: double taps and taps on interface buttons.</summary>
public class mobileInputsFingerMovement : Component
{
    /// <summary>The touch canvas, whose hit test finds the element under a finger.</summary>
    public Canvas? m_Raycaster;

    /// <summary>The canvases tested for a tap on a button: interface, touch controls, main menu.</summary>
    public List<Canvas?> listRaycaster = new();

    /// <summary>Forgets the first tap of a double tap.</summary>
    public void initDoubleTap() { }
}
