namespace Latchkey.Game;

public sealed partial class TextList
{
    /// <summary>The subtitle track of one page: start times in seconds and the lines, in step.</summary>
    public sealed class zelSubtitle
    {
        public List<bool> showMore = new();
        public List<float> startPointsClip = new();
        public List<float> firstLetter = new();
        public List<int> lastLetter = new();
        public List<bool> bypasstextLayout = new();
        public List<string> textSub = new();
    }
}
