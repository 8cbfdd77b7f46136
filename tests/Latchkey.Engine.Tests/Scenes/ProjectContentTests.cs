/*
 * Loads the scenes of the repository's own content folder one by one in a headless host, runs a
 * frame of each, and then checks the log for errors. The folder is found by climbing from the test
 * binaries to the directory that holds the solution file.
 */
using Latchkey.Engine.Hosting;
using Latchkey.Game;

namespace Latchkey.Engine.Tests.Scenes;

/// <summary>The game's real content folder stays loadable as scenes and templates are added.</summary>
public sealed class ProjectContentTests
{
    [Fact]
    public void EverySceneTheProjectListsLoads()
    {
        // The GUID gives this run a data folder of its own, so state saved by another run can't
        // change the result.
        var data = Path.Combine(Path.GetTempPath(), "latchkey-data-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = Path.Combine(RepositoryRoot(), "content"),
            DataDirectory = data,
            ComponentAssemblies = [GameAssembly.Assembly],
        });
        var scenes = host.Runtime.Scenes;

        Assert.Equal("scenes/title.yaml", scenes.GetScenePath(0));
        for (int i = 0; i < scenes.SceneCount; i++)
        {
            scenes.LoadScene(i);
            host.RunFrame();
            Assert.Equal(i, scenes.ActiveScene.BuildIndex);
        }
        Assert.DoesNotContain(host.Runtime.Log.Recent, e => e.Level == Diagnostics.LogLevel.Error);
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    private static string RepositoryRoot()
    {
        // Parent is null at the file system root, which ends the climb and leads to the throw
        // below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Latchkey.slnx above " + AppContext.BaseDirectory);
    }
}
