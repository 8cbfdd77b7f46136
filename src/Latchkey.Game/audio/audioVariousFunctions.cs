using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>Small sound-source helpers shared by doors, drawers and puzzles.</summary>
public sealed class audioVariousFunctions
{
    /// <summary>Sets a source's volume, spatial blend and clip, ready to play; a missing source is skipped.</summary>
    public void prepareAudio(SoundSource? refAudioSource, float newVolume, float newSpacialBlend, AudioClip? newClip)
    {
        if (refAudioSource == null) return;
        refAudioSource.Volume = newVolume;
        refAudioSource.SpatialBlend = newSpacialBlend;
        refAudioSource.Clip = newClip;
    }
}
