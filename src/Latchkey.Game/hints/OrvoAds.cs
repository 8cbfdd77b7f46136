using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Shows an interstitial advertisement when one is ready and the player allows them; otherwise readies the service.</summary>
public class OrvoAds : Component
{
    /// <summary>Called by scene data.</summary>
    public void ShowInterstitialAds()
    {
        if (AdvertisingChoice.r_Allowed(Runtime) && Runtime.Ads.IsInterstitialReady) Runtime.Ads.ShowInterstitial(InterstitialClosed);
        else Runtime.Ads.Initialize();
    }

    public void InterstitialClosed() => Runtime.Log.Info("InterstitialClosed");
}
