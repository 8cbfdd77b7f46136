using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The subtitle choices of the audio page: the text size (three steps, chosen with the arrows beside its name), the
/// dark band and the speaker's name. Each choice is stored at once and shows on the next subtitle.
/// </summary>
public sealed class SubtitleOptions : GameComponent
{
    /// <summary>The label naming the chosen size; its entry becomes the one of <see cref="sizeTextIDs"/> for the step.</summary>
    public TextProperties? sizeLabel;

    /// <summary>The interface entries that name the small, medium and large steps.</summary>
    public List<int> sizeTextIDs = new() { 71, 72, 73 };

    public UiToggle? bandToggle;

    public UiToggle? speakerToggle;

    protected override void Start()
    {
        var prefs = Runtime.Prefs;
        ShowSize(SubtitleStyle.SizeStep(prefs));
        Bind(bandToggle, SubtitleStyle.ShowsBand(prefs), F_SetBand);
        Bind(speakerToggle, SubtitleStyle.ShowsSpeaker(prefs), F_SetSpeaker);
    }

    /// <summary>The next size, after the largest the smallest.</summary>
    public void F_NextSize() => StepSize(+1);

    /// <summary>The previous size, before the smallest the largest.</summary>
    public void F_LastSize() => StepSize(-1);

    public void F_SetBand(bool on) => Runtime.Prefs.SetInt(SubtitleStyle.BandKey, on ? 1 : 0);

    public void F_SetSpeaker(bool on) => Runtime.Prefs.SetInt(SubtitleStyle.SpeakerKey, on ? 1 : 0);

    private void StepSize(int step)
    {
        int count = SubtitleStyle.FontSizes.Length;
        int size = ((SubtitleStyle.SizeStep(Runtime.Prefs) + step) % count + count) % count;
        Runtime.Prefs.SetInt(SubtitleStyle.SizeKey, size);
        ShowSize(size);
    }

    private void ShowSize(int step)
    {
        if (sizeLabel == null || step >= sizeTextIDs.Count) return;
        sizeLabel.managerID = sizeTextIDs[step];
        sizeLabel.updateInfoText();
    }

    private static void Bind(UiToggle? toggle, bool on, Action<bool> changed)
    {
        if (toggle == null) return;
        toggle.OnValueChanged -= changed;
        toggle.SetIsOn(on, notify: false);
        toggle.OnValueChanged += changed;
    }
}
