namespace Latchkey.Desktop.Rendering;

/// <summary>Turns content paths ("textures/wood.png") into files, refusing any that would leave the content folder.</summary>
internal sealed class ContentFiles(string contentRoot)
{
    private readonly string _root = Path.GetFullPath(contentRoot);

    public string? Resolve(string contentPath)
    {
        var full = Path.GetFullPath(Path.Combine(_root, contentPath));
        bool inside = full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside && File.Exists(full) ? full : null;
    }
}
