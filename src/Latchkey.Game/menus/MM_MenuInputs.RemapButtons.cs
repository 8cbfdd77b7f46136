using Latchkey.Engine;

namespace Latchkey.Game;

public partial class MM_MenuInputs
{
    /// <summary>One name group of the bindings: the slot buttons, the current name of every slot and the default names per platform.</summary>
    public class RemapButtons
    {
        /// <summary>The slot buttons; each one's first child shows the name and carries the localised key prompt.</summary>
        public List<SceneObject?> buttonsList = new();

        /// <summary>The current names, one per slot; its length is the group's slot count.</summary>
        public List<string> inputNameList = new();

        /// <summary>Per slot: it waits for a new input.</summary>
        public List<bool> stateList = new();

        /// <summary>Per slot: it takes an axis rather than a key.</summary>
        public List<bool> b_Axis = new();

        /// <summary>Default names, position by position, used when <see cref="b_PC"/> is true.</summary>
        public List<string> defaultNamePC = new();

        /// <summary>Default names used when <see cref="b_PC"/> is false.</summary>
        public List<string> defaultNameMac = new();
    }
}
