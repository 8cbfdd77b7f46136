namespace Latchkey.Game.Tests.Designer;

/// <summary>A throw-away copy of the real content folder, to break one file of it; removed afterwards.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Directory.CreateTempSubdirectory("latchkey-content-").FullName;
        foreach (var file in Directory.GetFiles(GameHost.RealContentRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(GameHost.RealContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    /// <summary>Replaces the first <paramref name="find"/> of a content file and returns the 1-based line it was on.</summary>
    public int Replace(string contentPath, string find, string replacement)
    {
        var full = Path.Combine(Root, contentPath);
        var text = File.ReadAllText(full);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"\"{find}\" is not in {contentPath}");
        File.WriteAllText(full, text[..at] + replacement + text[(at + find.Length)..]);
        return text[..at].Count(c => c == '\n') + 1;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
