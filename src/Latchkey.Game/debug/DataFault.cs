using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>One fault the data check found: the file, the line when known, the object and field, and what is wrong.</summary>
public sealed record DataFault(string File, int? Line, string? ObjectPath, string? Field, string Problem)
{
    public DataFault(SceneLocation where, string? objectPath, string? field, string problem)
        : this(where.File, where.Line, objectPath, field, problem)
    {
    }

    /// <summary>In the words of a scene that fails to load: "file line N, object O, field F: problem".</summary>
    public override string ToString()
    {
        var text = Line is int l ? $"{File} line {l}" : File;
        if (ObjectPath != null) text += $", object {ObjectPath}";
        if (Field != null) text += $", field {Field}";
        return $"{text}: {Problem}";
    }
}
