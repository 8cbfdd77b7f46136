using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Game;

namespace Latchkey.Bench;

/// <summary>A headless game over the project's real content, started at one of its scenes.</summary>
public static class DemoGameHost
{
    /// <param name="startedInEditor">The level started directly, as the Desktop's --scene does, set up as the window shows it.</param>
    public static HeadlessHost Start(string data, string scenePath, float frameSeconds = 1f / 60f, bool startedInEditor = false)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = ContentRoot(),
            DataDirectory = data,
            StartedInEditor = startedInEditor,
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
