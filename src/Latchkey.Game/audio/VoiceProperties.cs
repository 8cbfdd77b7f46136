using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for voiced objects until the full class lands.</summary>
public sealed class VoiceProperties : Component
{
    public TextList? textList;

    /// <summary>The voice line has been played; saved with the object.</summary>
    public bool b_alreadyPlayed;
}
