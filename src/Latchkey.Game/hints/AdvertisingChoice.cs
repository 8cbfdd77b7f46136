using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The player's one answer about advertisements: the consent question of the touch build and the "Advertisements"
/// choice of the options page both store it as the advertising service's consent. Nothing is shown without it.
/// </summary>
public static class AdvertisingChoice
{
    /// <summary>True only when the player has said yes, in this run or an earlier one.</summary>
    public static bool r_Allowed(Runtime runtime) => runtime.Ads.HasConsentBeenAsked && runtime.Ads.GetConsent();

    /// <summary>Stores the answer and starts the service, so that a video may be ready when a hint asks for one.</summary>
    public static void Set(Runtime runtime, bool allowed)
    {
        runtime.Ads.SetConsent(allowed);
        runtime.Ads.Initialize();
    }
}
