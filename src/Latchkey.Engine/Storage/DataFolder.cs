using System.Globalization;
using System.Text;

namespace Latchkey.Engine.Storage;

/// <summary>
/// Files in the persistent data folder, named by plain file names. Writes replace a file whole, so a crash
/// leaves either the old file or the new one, never half of one.
/// </summary>
public sealed class DataFolder
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The data folder at this path.</summary>
    public DataFolder(string path) => Path = System.IO.Path.GetFullPath(path);

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>Creates or replaces the file with the text, in UTF-8.</summary>
    public void WriteAllText(string name, string text) => AtomicFile.Write(PathOf(name), Utf8.GetBytes(text));

    /// <summary>Creates or replaces the file with the bytes.</summary>
    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes) => AtomicFile.Write(PathOf(name), bytes);

    /// <exception cref="FileNotFoundException">No such file.</exception>
    public string ReadAllText(string name) => File.ReadAllText(PathOf(name), Utf8);

    /// <exception cref="FileNotFoundException">No such file.</exception>
    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>True when the folder holds a file of this name.</summary>
    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>When the file was last written, in universal time.</summary>
    public DateTime LastWriteTimeUtc(string name) => File.GetLastWriteTimeUtc(PathOf(name));

    /// <summary>Removes the file; nothing happens when there is none.</summary>
    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>Renames a file; fails when a file with the new name exists.</summary>
    public void Rename(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: false);

    /// <summary>Renames a file over another, replacing it in one step.</summary>
    public void Replace(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    /// <summary>The names of the files in the folder; none while the folder does not exist.</summary>
    public IEnumerable<string> FileNames() =>
        Directory.Exists(Path) ? Directory.EnumerateFiles(Path).Select(f => System.IO.Path.GetFileName(f)) : [];

    /// <summary>
    /// Removes the temporary files of writes that a crash cut short. Run at start, before anything is written:
    /// a write's temporary file is renamed into place or deleted by the write itself.
    /// </summary>
    public int RemoveTemporaryFiles()
    {
        int removed = 0;
        foreach (var name in FileNames().ToList())
        {
            if (!AtomicFile.IsTemporary(name)) continue;
            File.Delete(PathOf(name));
            removed++;
        }
        return removed;
    }

    /// <summary>
    /// Keeps a file under another name, "&lt;name&gt;.&lt;label&gt;-&lt;utc stamp&gt;", so it is neither read again
    /// nor overwritten. Returns the new name.
    /// </summary>
    public string SetAside(string name, string label, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{name}.{label}-{stamp}";
        for (int n = 2; Exists(target); n++) target = $"{name}.{label}-{stamp}-{n}";
        Rename(name, target);
        return target;
    }

    /// <summary>The full path of a file in the folder; a name that would reach outside it is refused.</summary>
    /// <exception cref="ArgumentException">The name is empty, a path, or "." or "..".</exception>
    public string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || System.IO.Path.IsPathRooted(name)
            || name.IndexOfAny(['/', '\\', '\0']) >= 0)
            throw new ArgumentException($"\"{name}\" is not a plain file name in the data folder.", nameof(name));
        return System.IO.Path.Combine(Path, name);
    }
}
