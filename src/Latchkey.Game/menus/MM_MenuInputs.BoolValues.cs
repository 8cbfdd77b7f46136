using Latchkey.Engine;

namespace Latchkey.Game;

public partial class MM_MenuInputs
{
    /// <summary>One group of switches: a toggle widget per slot and its default state.</summary>
    public class BoolValues
    {
        /// <summary>The widgets, one per slot; each carries the toggle whose state is stored.</summary>
        public List<SceneObject?> buttonsList = new();

        /// <summary>The default state per widget.</summary>
        public List<bool> b_Values = new();
    }
}
