using Latchkey.Engine.Audio;

namespace Latchkey.Game;

public partial class VoiceOver_Manager
{
    /// <summary>The working copy of the playing entry, page by page.</summary>
    public sealed class slot
    {
        public List<string> diaryTitle = new() { "" };
        public List<string> diaryText = new() { "" };
        public List<AudioClip?> diaryAudioClip = new() { null };
        public List<sub> diarySub = new() { new sub() };
        public List<string> diarySprite = new() { "" };
    }
}
