namespace Latchkey.Game.Tests.Core.Fixtures;

/// <summary>
/// A throw-away content folder holding the real persistent-object template, a project data record, the four
/// text databases and the scenes a test writes; <see cref="Game"/> opens a headless game over it.
/// </summary>
public sealed class ManagerContent : IDisposable
{
    public const string Manager = "  - template: templates/persistent.yaml\n";

    /// <summary>How many entries each text database holds: the IDs a saved inventory or diary may name.</summary>
    public const int Entries = 10;

    private readonly List<GameHost> _games = new();

    public ManagerContent(params string[] sceneObjects)
    {
        Root = Path.Combine(Path.GetTempPath(), "latchkey-manager-" + Guid.NewGuid().ToString("N"));
        Write("templates/persistent.yaml", File.ReadAllText(Path.Combine(GameHost.RealContentRoot, "templates/persistent.yaml")));
        // The persistent object carries the HUD icon templates, which show pictures of the interface, and the designer's panel.
        foreach (var folder in new[] { "templates/icons", "templates/debug", "pictures/ui" })
            foreach (var file in Directory.GetFiles(Path.Combine(GameHost.RealContentRoot, folder)))
                Copy($"{folder}/{Path.GetFileName(file)}", file);
        Write("Default/datasProjectManager.yaml", "currentDatasProjectFolder: Default\n");
        foreach (var name in new[] { "wTextnVoices", "wItem", "wUI", "wFeedback" })
            Write($"Default/TextList/{name}.yaml", "languages: [English, French]\nentries:\n"
                + string.Concat(Enumerable.Repeat($"  - English: {{ title: {name} }}\n    French: {{ title: {name} }}\n", Entries)));
        var project = "scenes:\n";
        for (int i = 0; i < sceneObjects.Length; i++)
        {
            project += $"  - scenes/s{i}.yaml\n";
            Write($"scenes/s{i}.yaml", $"name: S{i}\nobjects:\n{sceneObjects[i]}");
        }
        Write("project.yaml", project);
    }

    public string Root { get; }

    public ManagerContent Write(string contentPath, string text)
    {
        var full = Path.Combine(Root, contentPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    private void Copy(string contentPath, string source)
    {
        var full = Path.Combine(Root, contentPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.Copy(source, full);
    }

    public ManagerContent Delete(string contentPath)
    {
        File.Delete(Path.Combine(Root, contentPath));
        return this;
    }

    /// <summary>A game over this folder with scene <paramref name="scene"/> loaded and its first frame run.</summary>
    public GameHost Game(int scene = 0, bool startedInEditor = false)
    {
        var game = new GameHost(Root, startedInEditor);
        _games.Add(game);
        game.Runtime.Scenes.LoadScene(scene);
        game.Host.RunFrame();
        return game;
    }

    public void Dispose()
    {
        foreach (var game in _games) game.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
