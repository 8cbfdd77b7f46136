using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>The listening rows of the accessibility page: the mono switch. Each choice is stored and heard at once.</summary>
public sealed class ListeningOptions : GameComponent
{
    public UiToggle? monoToggle;

    protected override void OnEnable()
    {
        if (monoToggle == null) return;
        monoToggle.OnValueChanged -= F_SetMono;
        monoToggle.SetIsOn(ListeningSettings.MonoOn(Runtime), notify: false);
        monoToggle.OnValueChanged += F_SetMono;
    }

    public void F_SetMono(bool on) => ListeningSettings.SetMono(Runtime, on);
}
