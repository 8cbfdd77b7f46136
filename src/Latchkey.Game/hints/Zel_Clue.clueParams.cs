namespace Latchkey.Game;

public partial class Zel_Clue
{
    /// <summary>One hint: a text and an optional picture per language, and whether it is still locked.</summary>
    public class clueParams
    {
        /// <summary>The hint's text, by language index.</summary>
        public List<string> txt_Clue = new();

        /// <summary>The hint's picture (a content path), by language index; an empty path means none.</summary>
        public List<string> spriteClue = new();

        /// <summary>The hint is locked.</summary>
        public bool b_Lock;
    }
}
