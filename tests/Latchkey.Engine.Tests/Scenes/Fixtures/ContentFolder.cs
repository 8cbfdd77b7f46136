using Latchkey.Engine.Hosting;

namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>A throw-away content folder for one test, and headless hosts that read it.</summary>
public sealed class ContentFolder : IDisposable
{
    private readonly List<HeadlessHost> _hosts = new();

    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "latchkey-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Writes a text file under the root, making its folders.</summary>
    public ContentFolder Write(string contentPath, string text)
    {
        var full = Path.Combine(Root, contentPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>Writes project.yaml listing the scenes, and one scene file per entry.</summary>
    public ContentFolder Scenes(params (string Path, string Text)[] scenes)
    {
        Write("project.yaml", "scenes:\n" + string.Concat(scenes.Select(s => $"  - {s.Path}\n")));
        foreach (var (path, text) in scenes) Write(path, text);
        return this;
    }

    /// <summary>
    /// A host whose registry knows the test components and whose content has a <see cref="TestClip"/> loader; scene
    /// loads land on the next frame unless <paramref name="backgroundSceneLoads"/> asks for the window's path.
    /// </summary>
    public HeadlessHost Host(bool backgroundSceneLoads = false)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = Root,
            DataDirectory = Path.Combine(Root, "data"),
            ComponentAssemblies = [typeof(ContentFolder).Assembly],
        }, backgroundSceneLoads: backgroundSceneLoads);
        host.Runtime.Content.RegisterLoader((full, path) => new TestClip(path, File.ReadAllText(full)));
        _hosts.Add(host);
        return host;
    }

    public void Dispose()
    {
        foreach (var host in _hosts) host.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
