using Latchkey.Engine;
using Latchkey.Engine.Hosting;

namespace Latchkey.Game.Tests;

/// <summary>
/// A headless game over the real content folder (or a test's own), with a fresh data folder that is removed
/// afterwards, so tests never touch a real profile.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly string _dataDirectory;
    private readonly bool _ownsDataDirectory;

    /// <param name="dataDirectory">Another game's data folder, to play a restart on it; the folder is then left in place.</param>
    /// <param name="developerStart">A developer's start from the title (the Desktop's --dev); a level started directly is one anyway.</param>
    /// <param name="backgroundFileWrites">Writes save files off the frame thread, as the window does.</param>
    public GameHost(string? contentRoot = null, bool startedInEditor = false, bool touchBuild = false, string? dataDirectory = null,
        bool developerStart = false, bool backgroundFileWrites = false)
    {
        _ownsDataDirectory = dataDirectory == null;
        _dataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "latchkey-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDirectory);
        Host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = contentRoot ?? RealContentRoot,
            DataDirectory = _dataDirectory,
            ComponentAssemblies = [GameAssembly.Assembly, typeof(GameHost).Assembly],
            StartedInEditor = startedInEditor,
            DeveloperStart = developerStart || startedInEditor,
            TouchBuild = touchBuild,
        }, backgroundFileWrites: backgroundFileWrites);
        GameSetup.Register(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public string DataDirectory => _dataDirectory;

    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("No Latchkey.slnx above " + AppContext.BaseDirectory);
        }
    }

    public static string RealContentRoot => Path.Combine(RepositoryRoot, "content");

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsDataDirectory && Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }
}
