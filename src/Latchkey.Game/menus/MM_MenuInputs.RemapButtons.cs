namespace Latchkey.Game;

public partial class MM_MenuInputs
{
    /// <summary>One name group of the bindings: the current name of every slot and the default names per platform.</summary>
    public class RemapButtons
    {
        /// <summary>The current names, one per slot; its length is the group's slot count.</summary>
        public List<string> inputNameList = new();

        /// <summary>Default names, position by position, used when <see cref="b_PC"/> is true.</summary>
        public List<string> defaultNamePC = new();

        /// <summary>Default names used when <see cref="b_PC"/> is false.</summary>
        public List<string> defaultNameMac = new();
    }
}
