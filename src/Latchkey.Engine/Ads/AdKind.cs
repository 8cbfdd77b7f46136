namespace Latchkey.Engine.Ads;

public enum AdKind
{
    Interstitial,
    Rewarded,
}
