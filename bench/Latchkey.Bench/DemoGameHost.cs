using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Game;

namespace Latchkey.Bench;

/// <summary>A headless game over the project's real content, started at one of its scenes.</summary>
public static class DemoGameHost
{
    public static HeadlessHost Start(string data, string scenePath, float frameSeconds = 1f / 60f)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = ContentRoot(),
            DataDirectory = data,
            ComponentAssemblies = [GameAssembly.Assembly],
        }, frameSeconds);
        GameSetup.Register(host.Runtime);
        var scenes = host.Runtime.Scenes;
        scenes.LoadScene(Enumerable.Range(0, scenes.SceneCount).First(i => scenes.GetScenePath(i) == scenePath));
        return host;
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("No Latchkey.slnx above " + AppContext.BaseDirectory);
    }
}
