using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The listening rows of the accessibility page: the mono switch, the narration switch and the narration's volume
/// (arrows in steps of 10 %). Each choice is stored and heard at once.
/// </summary>
public sealed class ListeningOptions : GameComponent
{
    public UiToggle? monoToggle;

    public UiToggle? narrationToggle;

    /// <summary>Shows the narration's volume in per cent.</summary>
    public UiText? txtNarrationVolume;

    protected override void OnEnable()
    {
        Bind(monoToggle, ListeningSettings.MonoOn(Runtime), F_SetMono);
        Bind(narrationToggle, ListeningSettings.NarrationOn(Runtime), F_SetNarration);
        ShowNarrationVolume(ListeningSettings.NarrationVolume(Runtime));
    }

    private static void Bind(UiToggle? toggle, bool on, Action<bool> changed)
    {
        if (toggle == null) return;
        toggle.OnValueChanged -= changed;
        toggle.SetIsOn(on, notify: false);
        toggle.OnValueChanged += changed;
    }

    public void F_SetMono(bool on) => ListeningSettings.SetMono(Runtime, on);

    public void F_SetNarration(bool on) => ListeningSettings.SetNarration(Runtime, on);

    public void F_NextNarrationVolume() => ShowNarrationVolume(ListeningSettings.StepNarrationVolume(Runtime, +1));

    public void F_LastNarrationVolume() => ShowNarrationVolume(ListeningSettings.StepNarrationVolume(Runtime, -1));

    private void ShowNarrationVolume(int volume)
    {
        if (txtNarrationVolume != null) txtNarrationVolume.Text = $"{volume} %";
    }
}
