using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for the voice-over starter until the full class lands.</summary>
public sealed class variousVoiceOverMethods
{
    public void voiceOver(SceneObject? obj) { }
}
