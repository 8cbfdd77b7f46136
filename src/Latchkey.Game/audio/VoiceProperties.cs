using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for voiced objects until the full class lands.</summary>
public sealed class VoiceProperties : Component
{
    public TextList? textList;
}
