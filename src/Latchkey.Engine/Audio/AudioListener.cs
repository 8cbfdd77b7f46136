namespace Latchkey.Engine.Audio;

/// <summary>The ears of spatial sound, usually on the main camera. Only the first enabled listener counts.</summary>
public sealed class AudioListener : Component
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Audio.AddListener(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Audio.RemoveListener(this);
}
