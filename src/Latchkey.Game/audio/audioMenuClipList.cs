using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>
/// The menu sounds, played by number on the menu sound source: 0 back or close, 1 open a generic screen, 2 open the
/// object viewer, 3 open a reader or document, 4 open the diary, 5 open the inventory or the clue panel.
/// </summary>
public class audioMenuClipList : Component
{
    public AudioClip? BackButton;
    public float BackButtonVolume = 0.5f;
    public AudioClip? openGeneric;
    public float openGenericVolume = 0.5f;
    public AudioClip? openViewer3D;
    public float openViewer3DVolume = 0.5f;
    public AudioClip? openMultipages;
    public float openMultipagesVolume = 0.5f;
    public AudioClip? openDiary;
    public float openDiaryVolume = 0.5f;
    public AudioClip? openInventory;
    public float openInventoryVolume = 0.5f;

    /// <summary>The menu sound source.</summary>
    public SoundSource? _source;

    /// <summary>Plays menu sound <paramref name="_number"/>, cutting off the one still playing; other numbers play nothing.</summary>
    public void playASound(int _number)
    {
        if (!LiveReference.IsLive(_source)) return;
        if (_source.IsPlaying) _source.Stop();
        var (clip, volume) = _number switch
        {
            0 => (BackButton, BackButtonVolume),
            1 => (openGeneric, openGenericVolume),
            2 => (openViewer3D, openViewer3DVolume),
            3 => (openMultipages, openMultipagesVolume),
            4 => (openDiary, openDiaryVolume),
            5 => (openInventory, openInventoryVolume),
            _ => (null, _source.Volume),
        };
        if (clip == null) return;
        _source.Volume = volume;
        _source.Clip = clip;
        _source.Play();
    }
}
