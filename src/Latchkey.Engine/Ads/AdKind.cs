namespace Latchkey.Engine.Ads;

/// <summary>The two kinds of advertisement the advertising service shows.</summary>
public enum AdKind
{
    /// <summary>A full-screen advertisement the player may close at any time.</summary>
    Interstitial,
    /// <summary>A video that grants a reward when watched to the end.</summary>
    Rewarded,
}
