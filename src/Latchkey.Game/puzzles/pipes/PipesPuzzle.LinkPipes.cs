namespace Latchkey.Game;

public partial class PipesPuzzle
{
    /// <summary>The tiles that turn with one tile.</summary>
    public class LinkPipes
    {
        public List<int> _PipesList = new();
    }
}
