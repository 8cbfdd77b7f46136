using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>Lets the sound source on its object keep playing while the game's audio is paused (menu sounds).</summary>
public sealed class audioIgnorePause : Component
{
    public bool b_ignoreListenerPause;

    public SoundSource? audioSource;

    protected override void Awake()
    {
        audioSource = GetComponent<SoundSource>();
        if (audioSource != null) audioSource.IgnoreListenerPause = b_ignoreListenerPause;
    }
}
