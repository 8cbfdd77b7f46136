using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>On a logic tile's home object: the tile's logic type and the slot type it fits.</summary>
public class Logic : Component
{
    public int i_LogicType;
    public int i_AxisType;
    public SceneObject? theParent;
}
