namespace Latchkey.Engine.Audio;

/// <summary>
/// Named float parameters in decibels and the groups they drive. A source's gain is its group's gain times the
/// master gain. Parameters read 0 dB until set; clearing one brings it back to 0 dB.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _groupParameters = new(StringComparer.Ordinal);

    /// <summary>A mixer with the master group only.</summary>
    public AudioMixer()
    {
        SetGroup("Music", "MusicVolume");
        SetGroup("Ambiance", "AmbianceVolume");
        SetGroup("Voice", "VoiceVolume");
        SetGroup("Sfx", "SfxVolume");
        SetGroup("Ui", "UiVolume");
    }

    /// <summary>The parameter that scales every source.</summary>
    public string MasterParameter { get; set; } = "MasterVolume";

    /// <summary>Binds a group name to the parameter that sets its gain, replacing an earlier binding.</summary>
    public void SetGroup(string groupName, string volumeParameter) => _groupParameters[groupName] = volumeParameter;

    /// <summary>Drops every group binding (a scene's own layout replaces the defaults).</summary>
    public void ClearGroups() => _groupParameters.Clear();

    /// <summary>The mixer's groups: each group's name with the name of its volume parameter.</summary>
    public IReadOnlyDictionary<string, string> Groups => _groupParameters;

    /// <summary>Sets a parameter in decibels; takes effect on the sources in the same frame.</summary>
    public bool SetFloat(string name, float decibels)
    {
        _values[name] = decibels;
        return true;
    }

    /// <summary>Reads a parameter; false when no group, the master or an earlier set names it.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        if (_values.TryGetValue(name, out decibels)) return true;
        decibels = 0f;
        return name == MasterParameter || _groupParameters.ContainsValue(name);
    }

    /// <summary>Removes a set value, so the parameter reads 0 dB again.</summary>
    public bool ClearFloat(string name) => _values.Remove(name);

    /// <summary>The linear gain for a source that outputs to this group (empty: master only).</summary>
    public float GainFor(string? groupName)
    {
        float gain = ParameterGain(MasterParameter);
        if (!string.IsNullOrEmpty(groupName)
            && _groupParameters.TryGetValue(groupName, out var parameter)
            && parameter != MasterParameter)
            gain *= ParameterGain(parameter);
        return gain;
    }

    private float ParameterGain(string name) => _values.TryGetValue(name, out var db) ? Decibels.ToGain(db) : 1f;
}
