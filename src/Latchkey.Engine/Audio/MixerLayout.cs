namespace Latchkey.Engine.Audio;

/// <summary>
/// A scene's mixer layout: which parameter is the master and which parameter drives each named group.
/// Applied when the object is created; it replaces the default groups.
/// </summary>
public sealed class MixerLayout : Component
{
    /// <summary>The name of the master group's volume parameter.</summary>
    public string MasterParameter = "MasterVolume";

    /// <summary>The groups under the master, each with its volume parameter.</summary>
    public List<MixerGroup> Groups = new();

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        var mixer = Runtime.Audio.Mixer;
        mixer.MasterParameter = MasterParameter;
        mixer.ClearGroups();
        foreach (var group in Groups) mixer.SetGroup(group.Name, group.VolumeParameter);
    }
}
