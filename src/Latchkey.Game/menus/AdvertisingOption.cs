using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The "Advertisements" switch of the options page, on the switch itself: on, hints may be unlocked sooner by a short
/// video; off, no advertisement is ever shown and hints unlock after their wait. It shows the player's stored consent
/// each time the page opens (the touch build's question may have answered it since) and stores it when switched.
/// </summary>
public class AdvertisingOption : GameComponent
{
    private UiToggle? _toggle;

    protected override void Start()
    {
        _toggle = GetComponent<UiToggle>();
        Refresh();
        if (_toggle != null) _toggle.OnValueChanged += F_SetAdvertisements;
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Bound to the switch: stores the choice as the advertising consent.</summary>
    public void F_SetAdvertisements(bool b_state) => AdvertisingChoice.Set(Runtime, b_state);

    private void Refresh() => _toggle?.SetIsOn(AdvertisingChoice.r_Allowed(Runtime), notify: false);
}
