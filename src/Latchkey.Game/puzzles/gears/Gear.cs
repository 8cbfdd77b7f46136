using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>On a gear's home object: the gear's size type and the axis type it fits.</summary>
public class Gear : Component
{
    public int i_GearType;
    public int i_AxisType;
    public SceneObject? theParent;
}
