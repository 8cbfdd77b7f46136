namespace Latchkey.Engine.Content;

/// <summary>
/// The game's content folder: resolves content paths such as "sounds/door.wav", reads text and keeps one
/// instance of each loaded asset. Loaders for asset types are registered by the services that own them.
/// </summary>
public sealed class ContentStore
{
    private readonly Dictionary<Type, Func<string, string, IAsset>> _loaders = new();
    private readonly Dictionary<(Type, string), IAsset> _cache = new();
    private readonly string _rootWithSeparator;
    private ProjectRecord? _project;

    /// <summary>A store over the content folder at this path.</summary>
    public ContentStore(string root)
    {
        Root = System.IO.Path.GetFullPath(root);
        _rootWithSeparator = System.IO.Path.EndsInDirectorySeparator(Root) ? Root : Root + System.IO.Path.DirectorySeparatorChar;
    }

    /// <summary>The absolute path of the content folder.</summary>
    public string Root { get; }

    /// <summary>The template files parsed by earlier scene loads, kept for the next ones.</summary>
    internal Scenes.TemplateCache Templates { get; } = new();

    private readonly Scenes.TemplateCache _dataFiles = new();

    /// <summary>
    /// A data file's top mapping, parsed by <paramref name="parse"/> once per version of the file (its time and
    /// length) and shared by every reader after, so a file may be parsed ahead on another thread; safe to call from
    /// any thread. Readers never change the tree.
    /// </summary>
    public YamlDotNet.RepresentationModel.YamlMappingNode ParsedData(string fullPath, Func<YamlDotNet.RepresentationModel.YamlMappingNode> parse) =>
        _dataFiles.Get(fullPath, parse);

    /// <summary>The project record from project.yaml, read on first use.</summary>
    public ProjectRecord Project => _project ??= ProjectRecord.Parse(ReadText(ProjectRecord.FileName), ProjectRecord.FileName);

    /// <summary>A content path in its canonical form: forward slashes, no "." parts.</summary>
    public string Normalize(string contentPath) =>
        System.IO.Path.GetRelativePath(Root, ResolvePath(contentPath)).Replace('\\', '/');

    /// <summary>The absolute file path of a content path; refuses rooted paths and paths that leave the content folder.</summary>
    public string ResolvePath(string contentPath)
    {
        var relative = contentPath.Replace('\\', '/');
        if (relative.Length == 0 || System.IO.Path.IsPathRooted(relative))
            throw new ArgumentException($"\"{contentPath}\" is not a path inside the content folder.", nameof(contentPath));
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, relative));
        if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal))
            throw new ArgumentException($"\"{contentPath}\" leaves the content folder.", nameof(contentPath));
        return full;
    }

    /// <summary>True when a file exists at this content path.</summary>
    public bool Exists(string contentPath) => File.Exists(ResolvePath(contentPath));

    /// <summary>Reads a UTF-8 text file; safe to call from a background task.</summary>
    public string ReadText(string contentPath)
    {
        var full = ResolvePath(contentPath);
        if (!File.Exists(full)) throw new FileNotFoundException($"Content file \"{contentPath}\" does not exist.", full);
        return File.ReadAllText(full);
    }

    /// <summary>Sets how assets of one type are read: the loader gets the absolute file path and the content path.</summary>
    public void RegisterLoader<T>(Func<string, string, T> loader) where T : class, IAsset =>
        _loaders[typeof(T)] = (full, path) => loader(full, path);

    /// <summary>True when a loader is registered for this asset type.</summary>
    public bool HasLoader(Type assetType) => _loaders.ContainsKey(assetType);

    /// <summary>The asset at a content path, loaded on first use and shared afterwards.</summary>
    public T Load<T>(string contentPath) where T : class, IAsset => (T)Load(typeof(T), contentPath);

    /// <summary>The asset of a runtime-known type (scene files name assets by field type).</summary>
    public IAsset Load(Type assetType, string contentPath)
    {
        if (!_loaders.TryGetValue(assetType, out var loader))
            throw new InvalidOperationException($"No loader is registered for {assetType.Name} assets.");
        var path = Normalize(contentPath);
        if (_cache.TryGetValue((assetType, path), out var cached)) return cached;
        var full = ResolvePath(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Content file \"{path}\" does not exist.", full);
        var asset = loader(full, path);
        _cache[(assetType, path)] = asset;
        return asset;
    }
}
