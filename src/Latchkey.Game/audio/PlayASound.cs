using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>Plays, stops or fades out the sound source on its object, for method lists.</summary>
public sealed class PlayASound : GameComponent
{
    public SoundSource? _source;

    protected override void Start() => _source = GetComponent<SoundSource>();

    public void Zel_PlayASound() => _source?.Play();

    /// <summary>Plays the source; true at once, so a boolean step of a method list passes.</summary>
    public bool Bool_Zel_PlayASound()
    {
        _source?.Play();
        return true;
    }

    public void Zel_StopASound() => _source?.Stop();

    /// <summary>Brings the volume down to 0 over a second from full, holding while the game is paused; the source keeps playing.</summary>
    public void Zel_AudioFadeOut()
    {
        if (GameObject.ActiveInHierarchy) StartSequence(I_AudioFadeOut());
    }

    private IEnumerator I_AudioFadeOut()
    {
        while (_source != null && _source.Volume != 0)
        {
            if (Manager?.b_Ingame_Pause != true)
                _source.Volume = MoveTowards.Step(_source.Volume, 0, Runtime.Time.DeltaTime);
            yield return null;
        }
    }
}
