namespace Latchkey.Game;

public partial class VoiceOver_Manager
{
    /// <summary>The subtitles of one page of the playing line: start times in seconds from the page start, and the lines.</summary>
#pragma warning disable CS8981 // the name the voice-over's data has always had; method lists and tests name it
    public sealed class sub
#pragma warning restore CS8981
    {
        public List<float> startPointsClip = new();
        public List<string> textSub = new();
    }
}
