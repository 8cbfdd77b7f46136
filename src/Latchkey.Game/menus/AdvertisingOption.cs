using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The "Advertisements" switch of the options page: on, hints may be unlocked sooner by a short video; off, no
/// advertisement is ever shown and hints unlock after their wait. It shows and stores the player's consent.
/// </summary>
public class AdvertisingOption : GameComponent
{
    public UiToggle? adsToggle;

    protected override void Start()
    {
        if (adsToggle == null) return;
        adsToggle.SetIsOn(AdvertisingChoice.r_Allowed(Runtime), notify: false);
        adsToggle.OnValueChanged += F_SetAdvertisements;
    }

    /// <summary>Bound to the switch: stores the choice as the advertising consent.</summary>
    public void F_SetAdvertisements(bool b_state) => AdvertisingChoice.Set(Runtime, b_state);
}
