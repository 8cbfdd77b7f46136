using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The feedback rows of the accessibility page: how long notices stay and how dark the subtitles' band is (arrows
/// through the steps), and whether the sounds that carry meaning are captioned (a toggle). Each choice is stored at once.
/// </summary>
public sealed class FeedbackOptions : GameComponent
{
    /// <summary>Shows the notice time in seconds.</summary>
    public UiText? txtNoticeTime;

    public UiToggle? captionsToggle;

    /// <summary>Shows the subtitle band's opacity in per cent.</summary>
    public UiText? txtBandOpacity;

    /// <summary>The time shown while none is stored: the notices' own.</summary>
    public float defaultNoticeSeconds = 5f;

    protected override void OnEnable()
    {
        ShowNoticeTime();
        ShowBandOpacity(SubtitleStyle.BandOpacityStep(Runtime.Prefs));
        if (captionsToggle == null) return;
        captionsToggle.OnValueChanged -= F_SetCaptions;
        captionsToggle.SetIsOn(AccessibilitySettings.CaptionsOn(Runtime), notify: false);
        captionsToggle.OnValueChanged += F_SetCaptions;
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
