/*
 * Carries one entry from I_setupNewVoice, which fills it, to launchVoiceOver; one index means the
 * same page in texts, clips and subtitles.
 */
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

public partial class VoiceOver_Manager
{
    /// <summary>The working copy of the playing entry, page by page.</summary>
#pragma warning disable CS8981 // the name the voice-over's data has always had; method lists and tests name it
    public sealed class slot
#pragma warning restore CS8981
    {
        /// <summary>
        /// Must start with one element, because I_setupNewVoice assigns index 0 rather than adding.
        /// </summary>
        public List<string> diaryTitle = new() { "" };
        public List<string> diaryText = new() { "" };
        /// <summary>
        /// A null clip makes launchVoiceOver skip that page.
        /// </summary>
        public List<AudioClip?> diaryAudioClip = new() { null };
        public List<sub> diarySub = new() { new sub() };
        public List<string> diarySprite = new() { "" };
    }
}
