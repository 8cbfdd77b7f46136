using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The multi-page text reader for documents and long texts.</summary>
public class ingameMultiPageText : Component
{
}
