using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Plays voice lines by priority with their timed subtitles.</summary>
public class VoiceOver_Manager : Component
{
    /// <summary>Called when the game pauses or resumes; the voice-over waits on the pause flag by itself.</summary>
    public void _Pause() { }

    /// <summary>Hides the subtitle line.</summary>
    public void deactivateObSubtitle() { }

    /// <summary>Shows the subtitle line again.</summary>
    public void activateObSubtitle() { }

    /// <summary>Stops every voice line and its subtitles.</summary>
    public void StopVoiceOver() { }

    public void setupNewVoice(TextList textList, int language, int ID, List<int> elements, int audioPriority, bool alreadyInDiary) { }
}
