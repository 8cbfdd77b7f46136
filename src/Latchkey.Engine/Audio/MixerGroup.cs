namespace Latchkey.Engine.Audio;

/// <summary>One output group of the mixer: sources name the group, the group's gain comes from a named parameter.</summary>
public sealed class MixerGroup
{
    /// <summary>The name sources put in their output group, such as "Music".</summary>
    public string Name = "";

    /// <summary>The mixer parameter in decibels that sets this group's gain, such as "MusicVolume".</summary>
    public string VolumeParameter = "";
}
