namespace Latchkey.Engine.Ads;

/// <summary>
/// The advertising service the game asks for consent, interstitials and rewarded videos.
/// Callbacks run on the game's frame loop.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>True once the player answered the consent question, in this run or an earlier one.</summary>
    bool HasConsentBeenAsked { get; }

    /// <summary>Stores the player's answer (true: personalised advertisements allowed).</summary>
    void SetConsent(bool consent);

    /// <summary>The stored answer; false when never asked.</summary>
    bool GetConsent();

    /// <summary>Starts the service; calling it again does no harm.</summary>
    void Initialize();

    /// <summary>True when an interstitial can be shown now.</summary>
    bool IsInterstitialReady { get; }

    /// <summary>Shows an interstitial; <paramref name="onClosed"/> runs when it closes (at once when none was ready).</summary>
    void ShowInterstitial(Action? onClosed);

    /// <summary>True when a rewarded video can be shown now.</summary>
    bool IsRewardedReady { get; }

    /// <summary>
    /// Shows a rewarded video; <paramref name="onFinished"/> gets true when it was watched to the end,
    /// false when it was closed early or none was ready.
    /// </summary>
    void ShowRewarded(Action<bool>? onFinished);
}
