using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for the focus-only marker until the full class lands.</summary>
public sealed class focusOnly : Component
{
}
