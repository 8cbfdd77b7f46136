/*
 * Checks that loading a scene hands the media files it names to the runtime's preloader, and that
 * preparing and completing both happen before the scene's objects are built. The constructor
 * writes a small content folder whose hall scene reaches media directly, through a template and
 * through another content file. A recording preloader notes what arrives and when, and two tests
 * compare those notes after a background load and an immediate one. A property test skips the host
 * and feeds generated YAML straight to the media collector.
 */
using CsCheck;
using Latchkey.Engine.Content;
using Latchkey.Engine.Tests.Scenes.Fixtures;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Tests.Scenes;

public sealed class ScenePreloadTests : IDisposable
{
    /// <summary>Keeps what it was handed, and whether the scene's objects existed yet when it was asked to finish.</summary>
    private sealed class RecordingPreloader(Runtime runtime) : IContentPreloader
    {
        public List<string> Prepared { get; } = new();
        /// <summary>
        /// Gets one entry per completion, so comparing it with a single false checks both that
        /// completion came once and that /Hall was not there yet.
        /// </summary>
        public List<bool> HallExistedAtComplete { get; } = new();
        public int PreparedOnThread { get; private set; }

        public void Prepare(IReadOnlyList<string> contentPaths)
        {
            // In a background load this runs on another thread than the one running frames, so the
            // append is guarded; the tests read the list only once the load is done.
            lock (Prepared) Prepared.AddRange(contentPaths);
            PreparedOnThread = Environment.CurrentManagedThreadId;
        }

        public void Complete() => HallExistedAtComplete.Add(runtime.Find("/Hall") != null);
    }

    private readonly ContentFolder _content = new();

    public ScenePreloadTests()
    {
        // The files only have to exist. pictures/missing.png, which the Note object names, is left
        // unwritten on purpose so that the expected list can do without it.
        foreach (var media in new[] { "pictures/wall.png", "pictures/spark.png", "pictures/key.png", "sounds/hum.wav", "models/vase.glb" })
            _content.Write(media, "not decoded by these tests");
        _content.Write("texts/items.yaml", "items:\n  - { name: key, sprite: pictures/key.png, voice: sounds/hum.wav }\n");
        _content.Write("templates/spark.yaml", """
            name: Spark
            components: [{ type: SpriteRenderer, picturePath: pictures/spark.png }]
            """);
        _content.Scenes(
            ("scenes/first.yaml", "name: First\nobjects:\n  - name: Start\n"),
            ("scenes/hall.yaml", """
                name: Hall
                objects:
                  - name: Hall
                    components:
                      - { type: MeshRenderer, texturePath: pictures/wall.png }
                      - { type: FieldProbe, label: texts/items.yaml }
                    children:
                      - template: templates/spark.yaml
                      - name: Vase
                        components: [{ type: MeshRenderer, shape: Model, modelPath: models/vase.glb, texturePath: pictures/wall.png }]
                  - name: Note
                    components: [{ type: FieldProbe, label: pictures/missing.png }]
                """));
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The wall picture is named twice in the hall scene, by Hall and by Vase, but stands here
    /// once. Order carries no meaning, as both sides are sorted before they are compared.
    /// </summary>
    private static readonly string[] HallMedia =
        ["pictures/wall.png", "models/vase.glb", "pictures/spark.png", "pictures/key.png", "sounds/hum.wav"];

    [Fact]
    public void ABackgroundLoadHandsEveryMediaFileTheSceneNamesToThePreloaderBeforeItsObjectsAreBuilt()
    {
        using var host = _content.Host(backgroundSceneLoads: true);
        var runtime = host.Runtime;
        var preloader = new RecordingPreloader(runtime);
        runtime.Preloader = preloader;
        runtime.Scenes.LoadScene(0);
        // The immediate load of the first scene used the same preloader, so its records are
        // cleared to leave only those of the hall load.
        preloader.Prepared.Clear();
        preloader.HallExistedAtComplete.Clear();

        var load = runtime.Scenes.LoadSceneAsync(1);
        Assert.True(runtime.Scenes.IsLoading);
        while (!load.IsDone) host.RunFrame();

        Assert.Null(load.Error);
        Assert.False(runtime.Scenes.IsLoading);
        // Named in the scene, in a template, and in another content file the scene points to; each once, the missing one left out.
        Assert.Equal(HallMedia.Order(), preloader.Prepared.Order());
        Assert.NotEqual(Environment.CurrentManagedThreadId, preloader.PreparedOnThread);
        Assert.Equal([false], preloader.HallExistedAtComplete);
        Assert.NotNull(runtime.Find("/Hall"));
    }

    [Fact]
    public void ALoadAtOnceAlsoPreparesAndCompletesBeforeBuilding()
    {
        using var host = _content.Host();
        var preloader = new RecordingPreloader(host.Runtime);
        host.Runtime.Preloader = preloader;

        host.Runtime.Scenes.LoadScene(1);

        Assert.Equal(HallMedia.Order(), preloader.Prepared.Order());
        Assert.Equal([false], preloader.HallExistedAtComplete);
    }

    [Fact]
    public void AnyYamlAndAnyPathTextCollectsWithoutThrowingAndOnlyNamesFilesInsideTheContent()
    {
        var store = new ContentStore(_content.Root);
        var word = Gen.OneOf(Gen.String, Gen.Const("pictures/wall.png"), Gen.Const("../outside.png"), Gen.Const("/etc/passwd"),
            Gen.Const("texts/items.yaml"), Gen.Const("scenes/hall.yaml"), Gen.Const("C:\\x.png"), Gen.Const("a\0b.wav"), Gen.Const(""));
        // Three shapes are tried: a mapping with quoted values, a sequence of unquoted items, and
        // raw text. With zero words the mapping is an empty text, which holds no document and ends
        // the sample early.
        var yaml = Gen.OneOf(word.Array[0, 6].Select(w => string.Join("\n", w.Select((v, i) => $"k{i}: \"{Escape(v)}\""))),
            word.Array[0, 6].Select(w => "- " + string.Join("\n- ", w.Select(Escape))), Gen.String);

        yaml.Sample(text =>
        {
            YamlNode root;
            try
            {
                var stream = new YamlStream();
                stream.Load(new StringReader(text));
                if (stream.Documents.Count == 0) return;
                root = stream.Documents[0].RootNode;
            }
            // The YAML library reports some malformed texts as an invalid state or argument rather than a YAML error.
            catch (Exception e) when (e is YamlDotNet.Core.YamlException or InvalidOperationException or ArgumentException)
            {
                return;
            }
            var media = SceneMedia.Collect(store, [root], new HashSet<string>());
            Assert.All(media, path => Assert.True(File.Exists(Path.Combine(_content.Root, path)), path));
        });
    }

    /// <summary>
    /// Backslashes go first. In the other order a quote would become \" and then \\", which closes
    /// the quoted YAML value too early.
    /// </summary>
    private static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\"", "\\\"");
}
