namespace Latchkey.Engine.Ads;

/// <summary>Counts down the local advertisement page on the game clock and watches its close button.</summary>
internal sealed class LocalAdPage : Component, IUpdate
{
    public LocalAdService? Service;

    public void Update() => Service?.Advance(Runtime.Time.FrameDeltaTime);
}
