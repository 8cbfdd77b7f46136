/*
 * Exercises switching between scenes: what outlives a switch, when an asynchronous load takes
 * effect, what a failed load leaves in place, and how long a scene read in advance is kept. The
 * constructor writes four scenes, and their position in the list is the index the tests load: 0
 * and 1 are ordinary, 2 holds a reference that cannot be resolved, 3 is slow to build.
 * Asynchronous loads come in only while the host runs frames. Tests that expect the second scene
 * to load first mark a Lantern to survive, because that scene refers to /Lantern without
 * containing it.
 */
using Latchkey.Engine.Scenes;
using Latchkey.Engine.Tests.Scenes.Fixtures;

namespace Latchkey.Engine.Tests.Scenes;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public SceneSwitchTests()
    {
        // In the large scene each wing targets its mirror image, Wing0 to Wing9 and Wing9 to
        // Wing0, so half of the references point at wings listed later in the file.
        _content.Scenes(
            ("scenes/first.yaml", """
                name: First
                objects:
                  - name: Manager
                    components: [{ type: SingleManager, origin: first }]
                  - name: Room
                    components: [{ type: FieldProbe }]
                """),
            ("scenes/second.yaml", """
                name: Second
                objects:
                  - name: Manager
                    components: [{ type: SingleManager, origin: second }]
                  - name: Hall
                    components: [{ type: FieldProbe, label: hall, target: /Lantern }]
                """),
            ("scenes/broken.yaml", """
                name: Broken
                objects:
                  - name: Hall
                    components: [{ type: FieldProbe, target: /Nowhere }]
                """),
            ("scenes/large.yaml", "name: Large\nobjects:\n" + string.Concat(Enumerable.Range(0, 10).Select(i =>
                $"  - name: Wing{i}\n    components: [{{ type: SlowToBuild }}, {{ type: FieldProbe, target: /Wing{9 - i} }}]\n"))));
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void SurvivorsStayTheOldSceneGoesAndALaterSingleInstanceRemovesItself()
    {
        using var host = _content.Host();
        var runtime = host.Runtime;
        runtime.Scenes.LoadScene(0);
        var lantern = runtime.CreateObject("Lantern");
        runtime.MarkToSurvive(lantern);
        var manager = runtime.Services.Get<SingleManager>()!;
        var roomProbe = runtime.Find("Room")!.GetComponent<FieldProbe>()!;
        host.RunFrame();

        runtime.Scenes.LoadScene(1);
        host.RunFrame();

        Assert.True(roomProbe.GameObject.IsDestroyed);
        Assert.True(roomProbe.destroyed);
        Assert.Same(manager, runtime.Services.Get<SingleManager>());
        Assert.Equal("first", manager.origin);
        Assert.False(manager.GameObject.IsDestroyed);
        // The test marks only the Lantern; the manager is among the survivors without any call
        // made here.
        Assert.Equal([manager.GameObject, lantern], runtime.Scenes.Survivors.RootObjects);
        // The second scene lists a Manager root too, so finding Hall alone shows that the newcomer
        // has gone while the first manager stayed registered.
        Assert.Equal(["Hall"], runtime.Scenes.ActiveScene.RootObjects.Select(r => r.Name));
        Assert.Same(lantern, runtime.Find("Hall")!.GetComponent<FieldProbe>()!.target);
    }

    [Fact]
    public void ABackgroundLoadSwapsScenesAtTheStartOfALaterFrameAndAFailureKeepsTheCurrentScene()
    {
        using var host = _content.Host(backgroundSceneLoads: true);
        var scenes = host.Runtime.Scenes;
        scenes.LoadScene(0);
        host.Runtime.MarkToSurvive(host.Runtime.CreateObject("Lantern"));
        var room = host.Runtime.Find("Room")!;

        var load = scenes.LoadSceneAsync(1);
        // No frame has run yet, so the old scene has to be active still, however fast the reading
        // goes.
        Assert.False(load.IsDone);
        Assert.Equal("First", scenes.ActiveScene.Name);
        Assert.True(host.RunUntilDone(load));

        Assert.Null(load.Error);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(("Second", 1), (scenes.ActiveScene.Name, scenes.ActiveScene.BuildIndex));
        Assert.True(room.IsDestroyed);
        var hall = host.Runtime.Find("Hall")!.GetComponent<FieldProbe>()!;
        // Values and references must already be filled in when the component wakes, not merely by
        // the end of the load; a component may use them there.
        Assert.Equal("hall", hall.labelInAwake);
        Assert.NotNull(hall.targetInAwake);

        var broken = scenes.LoadSceneAsync(2);
        // Done means finished, not succeeded: a failed load also ends the wait, and its exception
        // is kept in the operation instead of being thrown from the frame.
        Assert.True(host.RunUntilDone(broken));

        var error = Assert.IsType<SceneLoadException>(broken.Error);
        // The error leads to the exact spot: the file, the object's path and the field whose
        // target /Nowhere was not found.
        Assert.Equal(("scenes/broken.yaml", "/Hall", "target"), (error.File, error.ObjectPath, error.Field));
        Assert.True(host.Runtime.Log.Contains("scenes/broken.yaml"));
        Assert.Equal("Second", scenes.ActiveScene.Name);
        Assert.False(hall.GameObject.IsDestroyed);
    }

    [Fact]
    public void ABackgroundLoadTooLargeForOneFrameIsBuiltOverSeveralWhileTheOldSceneRunsAndComesInWhole()
    {
        using var host = _content.Host(backgroundSceneLoads: true);
        var scenes = host.Runtime.Scenes;
        scenes.LoadScene(0);
        var room = host.Runtime.Find("Room")!;
        var load = scenes.LoadSceneAsync(3);
        // Progress reaches 0.9 once the scene is read but not yet in place. No frame runs during
        // this wait, so the reading has to go on by itself in the background.
        Assert.True(SpinWait.SpinUntil(() => load.Progress >= 0.9f, TimeSpan.FromSeconds(10)), "the scene was never read");

        host.RunFrame();
        // One frame must not be enough for ten slow objects, and until the load is done nothing of
        // the half-built scene may show: First stays active and its Room alive.
        Assert.Equal((false, "First", false), (load.IsDone, scenes.ActiveScene.Name, room.IsDestroyed));
        Assert.True(host.RunUntilDone(load));

        Assert.Null(load.Error);
        Assert.True(room.IsDestroyed);
        var wings = scenes.ActiveScene.RootObjects;
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"Wing{i}"), wings.Select(w => w.Name));
        Assert.All(wings, w => Assert.True(w.GetComponent<SlowToBuild>()!.awoken));
        // Cutting the four letters of "Wing" leaves the number, so Wing3 must point at wings[6].
        // This also proves that references across objects built in different frames were joined
        // up.
        Assert.All(wings, w => Assert.Same(wings[9 - int.Parse(w.Name[4..])], w.GetComponent<FieldProbe>()!.target));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadHeldBackWaitsWithTheCurrentSceneRunningAndComesInTheFrameAfterItIsAllowed(bool background)
    {
        using var host = _content.Host(backgroundSceneLoads: background);
        var scenes = host.Runtime.Scenes;
        scenes.LoadScene(0);
        host.Runtime.MarkToSurvive(host.Runtime.CreateObject("Lantern"));
        var room = host.Runtime.Find("Room")!;
        var load = scenes.LoadSceneAsync(1);
        // This has to be set before a frame runs, otherwise the scene could come in on that frame.
        load.AllowSceneActivation = false;
        // Without background loads progress stands at 0.9 as soon as the call returns, so the wait
        // ends at once; with them it waits for the reading to finish.
        Assert.True(SpinWait.SpinUntil(() => load.Progress >= 0.9f, TimeSpan.FromSeconds(10)), "the scene was never read");

        host.RunFrames(5);
        Assert.Equal((false, "First", false), (load.IsDone, scenes.ActiveScene.Name, room.IsDestroyed));
        load.AllowSceneActivation = true;
        // A single frame has to do in both modes once the load is allowed.
        host.RunFrame();
        Assert.Equal((true, null, "Second", true), (load.IsDone, load.Error, scenes.ActiveScene.Name, room.IsDestroyed));
    }

    [Fact]
    public void AHeadlessLoadLandsOnTheNextFrameAndAFailureIsKeptInItsOperation()
    {
        using var host = _content.Host();
        var scenes = host.Runtime.Scenes;
        scenes.LoadScene(0);
        host.Runtime.MarkToSurvive(host.Runtime.CreateObject("Lantern"));

        var load = scenes.LoadSceneAsync(1);
        // Even without background loading the swap is put off: the operation is returned at 0.9
        // with First still active, and the next frame completes it.
        Assert.Equal((false, 0.9f, "First"), (load.IsDone, load.Progress, scenes.ActiveScene.Name));
        host.RunFrame();
        Assert.Equal((true, null, "Second"), (load.IsDone, load.Error, scenes.ActiveScene.Name));

        var broken = scenes.LoadSceneAsync(2);
        // Starting a load of the broken scene does not throw; the failure appears in the operation
        // after the next frame.
        Assert.False(broken.IsDone);
        host.RunFrame();
        Assert.IsType<SceneLoadException>(broken.Error);
        Assert.Equal("Second", scenes.ActiveScene.Name);
    }

    [Fact]
    public void LoadsStartedTogetherFinishInOrder()
    {
        using var host = _content.Host();
        var scenes = host.Runtime.Scenes;
        host.Runtime.MarkToSurvive(host.Runtime.CreateObject("Lantern"));
        var first = scenes.LoadSceneAsync(0);
        var second = scenes.LoadSceneAsync(1);

        // Only the second load is waited for. The first must then be done as well, and Second
        // being active shows that it came in last.
        Assert.True(host.RunUntilDone(second));

        Assert.Equal((true, null, null), (first.IsDone, first.Error, second.Error));
        Assert.Equal("Second", scenes.ActiveScene.Name);
        Assert.Equal((4, "scenes/second.yaml"), (scenes.SceneCount, scenes.GetScenePath(1)));
        // With four scenes the valid indexes are 0 to 3. A bad index is thrown by the call itself
        // and not stored in an operation.
        Assert.Throws<ArgumentOutOfRangeException>(() => scenes.LoadSceneAsync(4));
    }

    [Fact]
    public void AScenePrefetchedAheadOfItsLoadIsTheOneThatLoadsAndOnlyForThatScene()
    {
        using var host = _content.Host(backgroundSceneLoads: true);
        var scenes = host.Runtime.Scenes;
        scenes.LoadScene(0);
        host.Runtime.MarkToSurvive(host.Runtime.CreateObject("Lantern"));

        scenes.PrefetchScene(1);
        // The wait must come before the delete, or the file could vanish while it is still being
        // read.
        Assert.True(SpinWait.SpinUntil(() => scenes.IsPrefetched(1), TimeSpan.FromSeconds(10)), "the prefetch did not finish");
        // The file is gone, so only the text read ahead can build the scene.
        File.Delete(Path.Combine(_content.Root, "scenes", "second.yaml"));
        var load = scenes.LoadSceneAsync(1);
        Assert.True(host.RunUntilDone(load));
        Assert.Null(load.Error);
        Assert.Equal("Second", scenes.ActiveScene.Name);

        scenes.PrefetchScene(0);
        // Scene 2 cannot be built, and even a load that fails has to drop what was prefetched for
        // scene 0.
        var other = scenes.LoadSceneAsync(2);
        Assert.True(host.RunUntilDone(other));
        Assert.NotNull(other.Error);
        Assert.False(scenes.IsPrefetched(0), "a prefetch was kept after another scene's load");
    }

    [Fact]
    public void AStartSceneReadAheadIsTheTreeItsLoadBuildsAndIsDroppedByAnotherScenesLoad()
    {
        using var host = _content.Host();
        var scenes = host.Runtime.Scenes;
        host.Runtime.MarkToSurvive(host.Runtime.CreateObject("Lantern"));

        scenes.ReadAhead(1);
        Assert.True(SpinWait.SpinUntil(() => scenes.IsReadAhead(1), TimeSpan.FromSeconds(10)), "the read ahead did not finish");
        File.Delete(Path.Combine(_content.Root, "scenes", "second.yaml"));
        scenes.LoadScene(1);
        Assert.Equal("Second", scenes.ActiveScene.Name);
        Assert.True(scenes.LastLoadTimes is { Read: >= 0, Media: >= 0, Build: >= 0, Spawn: >= 0 });

        scenes.ReadAhead(0);
        Assert.True(SpinWait.SpinUntil(() => scenes.IsReadAhead(0), TimeSpan.FromSeconds(10)), "the read ahead did not finish");
        // The edit comes after scene 0 was read ahead, so the kept tree still says First. Seeing
        // Edited at the end therefore proves that the tree was dropped and the file read again.
        File.WriteAllText(Path.Combine(_content.Root, "scenes", "first.yaml"), "name: Edited\nobjects: []\n");
        Assert.Throws<SceneLoadException>(() => scenes.LoadScene(2));
        Assert.False(scenes.IsReadAhead(0), "a read ahead was kept after another scene's load");
        scenes.LoadScene(0);
        Assert.Equal("Edited", scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The first case fails because the file is missing, the second because the file is there but
    /// its reference leads nowhere; the last argument is a piece of the message expected.
    /// </summary>
    [Theory]
    [InlineData("scenes/second.yaml", 1, "does not exist")]
    [InlineData(null, 2, "/Nowhere")]
    public void AReadAheadThatFailsFailsItsLoadAndTheCurrentSceneStays(string? deleted, int scene, string told)
    {
        using var host = _content.Host();
        var scenes = host.Runtime.Scenes;
        scenes.LoadScene(0);
        if (deleted != null) File.Delete(Path.Combine(_content.Root, deleted));

        // Reading ahead does not throw and is not waited for here, so the failure has to surface
        // from the load, whichever of the two gets to it first.
        scenes.ReadAhead(scene);
        var error = Assert.Throws<SceneLoadException>(() => scenes.LoadScene(scene));

        Assert.Contains(told, error.Message);
        Assert.Equal("First", scenes.ActiveScene.Name);
    }
}
