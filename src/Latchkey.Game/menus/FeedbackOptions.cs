using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The feedback rows of the accessibility page: how long notices stay and how dark the subtitles' band is (arrows
/// through the steps), whether the sounds that carry meaning are captioned and whether sound plays in mono (toggles).
/// Each choice is stored at once.
/// </summary>
public sealed class FeedbackOptions : GameComponent
{
    /// <summary>Shows the notice time in seconds.</summary>
    public UiText? txtNoticeTime;

    public UiToggle? captionsToggle;

    public UiToggle? monoToggle;

    /// <summary>Shows the subtitle band's opacity in per cent.</summary>
    public UiText? txtBandOpacity;

    /// <summary>The time shown while none is stored: the notices' own.</summary>
    public float defaultNoticeSeconds = 5f;

    protected override void OnEnable()
    {
        ShowNoticeTime();
        ShowBandOpacity(SubtitleStyle.BandOpacityStep(Runtime.Prefs));
        Bind(captionsToggle, AccessibilitySettings.CaptionsOn(Runtime), F_SetCaptions);
        Bind(monoToggle, AccessibilitySettings.Mono(Runtime), F_SetMono);
    }

    public void F_SetMono(bool on) => AccessibilitySettings.SetMono(Runtime, on);

    private static void Bind(UiToggle? toggle, bool on, Action<bool> changed)
    {
        if (toggle == null) return;
        toggle.OnValueChanged -= changed;
        toggle.SetIsOn(on, notify: false);
        toggle.OnValueChanged += changed;
    }

    public void F_NextNoticeTime() => StepNoticeTime(+1);

    public void F_LastNoticeTime() => StepNoticeTime(-1);

    public void F_NextBandOpacity() => ShowBandOpacity(SubtitleStyle.SetBandOpacityStep(Runtime.Prefs, SubtitleStyle.BandOpacityStep(Runtime.Prefs) + 1));

    public void F_LastBandOpacity() => ShowBandOpacity(SubtitleStyle.SetBandOpacityStep(Runtime.Prefs, SubtitleStyle.BandOpacityStep(Runtime.Prefs) - 1));

    private void ShowBandOpacity(int step)
    {
        if (txtBandOpacity != null) txtBandOpacity.Text = $"{SubtitleStyle.BandOpacities[step]} %";
    }

    public void F_SetCaptions(bool on) => AccessibilitySettings.SetCaptions(Runtime, on);

    private void StepNoticeTime(int step)
    {
        int from = AccessibilitySettings.NoticeSecondsStep(Runtime) ?? 0;
        AccessibilitySettings.SetNoticeSecondsStep(Runtime, from + step);
        ShowNoticeTime();
    }

    private void ShowNoticeTime()
    {
        if (txtNoticeTime != null) txtNoticeTime.Text = $"{AccessibilitySettings.NoticeStay(Runtime, defaultNoticeSeconds):0} s";
    }
}
