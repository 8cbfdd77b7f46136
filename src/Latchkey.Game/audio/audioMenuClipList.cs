using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The menu sounds, played by number on the manager's menu audio source.</summary>
public class audioMenuClipList : Component
{
    /// <summary>Plays menu sound <paramref name="_number"/>.</summary>
    public void playASound(int _number) { }
}
