namespace Latchkey.Engine.Scenes;

/// <summary>
/// A scene file (or a template it uses) could not be loaded. The message names the file, the line when the
/// parser knows it, the object path and the field.
/// </summary>
public sealed class SceneLoadException : Exception
{
    /// <summary>A problem in a scene file, named by file, line, object and field where known.</summary>
    public SceneLoadException(string file, int? line, string? objectPath, string? field, string problem, Exception? inner = null)
        : base(Compose(file, line, objectPath, field, problem), inner)
    {
        File = file;
        Line = line;
        ObjectPath = objectPath;
        Field = field;
        Problem = problem;
    }

    /// <summary>The content path of the file at fault.</summary>
    public string File { get; }

    /// <summary>The 1-based line, when known.</summary>
    public int? Line { get; }

    /// <summary>The path of the object at fault, when known.</summary>
    public string? ObjectPath { get; }

    /// <summary>The field at fault, when known.</summary>
    public string? Field { get; }

    /// <summary>What is wrong, without the location.</summary>
    public string Problem { get; }

    private static string Compose(string file, int? line, string? objectPath, string? field, string problem)
    {
        var where = line is int l ? $"{file} line {l}" : file;
        if (objectPath != null) where += $", object {objectPath}";
        if (field != null) where += $", field {field}";
        return $"{where}: {problem}";
    }
}
