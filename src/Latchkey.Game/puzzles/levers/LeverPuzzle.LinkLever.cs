namespace Latchkey.Game;

public partial class LeverPuzzle
{
    /// <summary>The levers that move with one lever.</summary>
    public class LinkLever
    {
        public List<int> _leverList = new();
    }
}
