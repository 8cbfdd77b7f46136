using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The menu sounds, played by number on the manager's menu audio source.</summary>
public class audioMenuClipList : Component
{
}
