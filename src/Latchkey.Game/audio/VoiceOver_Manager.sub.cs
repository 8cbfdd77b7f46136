namespace Latchkey.Game;

public partial class VoiceOver_Manager
{
    /// <summary>The subtitles of one page of the playing line: start times in seconds from the page start, and the lines.</summary>
    public sealed class sub
    {
        public List<float> startPointsClip = new();
        public List<string> textSub = new();
    }
}
