using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>Sound source helpers for doors, drawers and other scene objects.</summary>
public sealed class audioVariousFunctions
{
    /// <summary>Gives a source its volume, spatial blend (0 flat, 1 fully 3D) and clip, without playing it.</summary>
    public void prepareAudio(SoundSource? refAudioSource, float newVolume, float newSpacialBlend, AudioClip? newClip)
    {
        if (refAudioSource == null) return;
        refAudioSource.Volume = newVolume;
        refAudioSource.SpatialBlend = newSpacialBlend;
        refAudioSource.Clip = newClip;
    }
}
