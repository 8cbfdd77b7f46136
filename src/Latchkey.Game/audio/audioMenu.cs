using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The five volume groups (master, music, ambiance, voice, effects) as mixer parameters in decibels, set by the
/// audio page's sliders and kept in the preference store under "GameVolumes". Applied when the scene starts.
/// </summary>
public sealed class audioMenu : Component
{
    public const string VolumesKey = "GameVolumes";

    /// <summary>The mixer the parameters live on: the game's own.</summary>
    public AudioMixer? masterMixer;

    public UiSlider? slider_Master;
    public UiSlider? slider_Music;
    public UiSlider? slider_Ambiance;
    public UiSlider? slider_Voice;
    public UiSlider? slider_Fx;

    /// <summary>The parameter names, in slider order.</summary>
    public string[] arrAudio = ["masterVol", "musicVol", "ambianceVol", "voiceVol", "fxVol"];

    private UiSlider?[] Sliders => [slider_Master, slider_Music, slider_Ambiance, slider_Voice, slider_Fx];

    protected override void Start()
    {
        masterMixer ??= Runtime.Audio.Mixer;
        if (Runtime.Prefs.HasKey(VolumesKey)) loadVolumes();
        else FirstStart();
        updateAudioMenu();
        var setters = new Action<float>[] { setMasterVolume, setMusicVolume, setAmbianceVolume, setVoiceVolume, setFxVolume };
        var sliders = Sliders;
        for (int i = 0; i < sliders.Length; i++)
            if (sliders[i] != null) sliders[i]!.OnValueChanged += setters[i];
    }

    public void setMasterVolume(float value) => SetAndSave(0, value);

    public void setMusicVolume(float value) => SetAndSave(1, value);

    public void setAmbianceVolume(float value) => SetAndSave(2, value);

    public void setVoiceVolume(float value) => SetAndSave(3, value);

    public void setFxVolume(float value) => SetAndSave(4, value);

    /// <summary>Stores the five sliders' values, master first, joined by "_".</summary>
    public void saveVolumes() =>
        Runtime.Prefs.SetString(VolumesKey, VolumeText.Write(Sliders.Select(s => s?.Value ?? 0f).ToArray()));

    /// <summary>Sets the five parameters from the stored text; a damaged text leaves the mixer as it is.</summary>
    public void loadVolumes()
    {
        if (!Runtime.Prefs.HasKey(VolumesKey) || VolumeText.Read(Runtime.Prefs.GetString(VolumesKey)) is not { } values) return;
        for (int i = 0; i < arrAudio.Length && i < values.Length; i++) Mixer.SetFloat(arrAudio[i], values[i]);
    }

    /// <summary>Puts each slider on its parameter's current value.</summary>
    public void updateAudioMenu()
    {
        var sliders = Sliders;
        for (int i = 0; i < arrAudio.Length && i < sliders.Length; i++)
            if (Mixer.GetFloat(arrAudio[i], out float value) && sliders[i] != null) sliders[i]!.SetValue(value, notify: false);
    }

    /// <summary>Bound to the reset button: every group back to 0 dB, and stored so.</summary>
    public void clearMixer()
    {
        foreach (var name in arrAudio)
        {
            Mixer.ClearFloat(name);
            Mixer.SetFloat(name, 0);
        }
        foreach (var slider in Sliders) slider?.SetValue(0, notify: false);
        saveVolumes();
    }

    /// <summary>
    /// Nothing stored yet: the master starts at 0 dB and every other group at its slider's value, and that is what
    /// gets stored, so the stored text and the mixer agree from the first start on.
    /// </summary>
    private void FirstStart()
    {
        var sliders = Sliders;
        slider_Master?.SetValue(0, notify: false);
        for (int i = 1; i < arrAudio.Length && i < sliders.Length; i++)
            if (sliders[i] != null) Mixer.SetFloat(arrAudio[i], sliders[i]!.Value);
        setMasterVolume(0);
    }

    private AudioMixer Mixer => masterMixer ??= Runtime.Audio.Mixer;

    private void SetAndSave(int group, float value)
    {
        if (!float.IsFinite(value)) return;
        if (group < arrAudio.Length) Mixer.SetFloat(arrAudio[group], value);
        saveVolumes();
    }
}
