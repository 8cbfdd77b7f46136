namespace Latchkey.Engine.Scenes;

/// <summary>Where something was set in the content: a file and, when known, its 1-based line.</summary>
public readonly record struct SceneLocation(string File, int? Line)
{
    /// <summary>"file line N", or the file alone when the line is not known.</summary>
    public override string ToString() => Line is int l ? $"{File} line {l}" : File;
}
