namespace Latchkey.Engine.Audio;

/// <summary>
/// A scene's mixer layout: which parameter is the master and which parameter drives each named group.
/// Applied when the object is created; it replaces the default groups.
/// </summary>
public sealed class MixerLayout : Component
{
    public string MasterParameter = "MasterVolume";

    public List<MixerGroup> Groups = new();

    protected internal override void Awake()
    {
        var mixer = Runtime.Audio.Mixer;
        mixer.MasterParameter = MasterParameter;
        mixer.ClearGroups();
        foreach (var group in Groups) mixer.SetGroup(group.Name, group.VolumeParameter);
    }
}
