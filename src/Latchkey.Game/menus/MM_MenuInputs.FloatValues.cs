using Latchkey.Engine;

namespace Latchkey.Game;

public partial class MM_MenuInputs
{
    /// <summary>One group of setting values: a slider widget per slot and its default value.</summary>
    public class FloatValues
    {
        /// <summary>The widgets, one per slot; each carries the slider whose value is stored.</summary>
        public List<SceneObject?> buttonsList = new();

        /// <summary>The default value per widget.</summary>
        public List<float> b_Values = new();
    }
}
