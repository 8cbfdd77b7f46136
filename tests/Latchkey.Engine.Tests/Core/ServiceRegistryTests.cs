using Latchkey.Engine.Hosting;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Core;

public sealed class ServiceRegistryTests : IDisposable
{
    private readonly TempFolder _data = new();

    private HeadlessHost NewHost() => new(_data.Options() with { DataDirectory = _data[Guid.NewGuid().ToString("N")] });

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Each_runtime_keeps_its_own_single_instance_and_a_later_copy_is_refused()
    {
        using var a = NewHost();
        using var b = NewHost();
        var first = a.Runtime.CreateObject("First").AddComponent<SingleOfItsRuntime>();
        var copy = a.Runtime.CreateObject("Copy").AddComponent<SingleOfItsRuntime>();
        var other = b.Runtime.CreateObject("Other").AddComponent<SingleOfItsRuntime>();

        Assert.Equal((true, false, true), (first.Kept, copy.Kept, other.Kept));
        Assert.Same(first, a.Runtime.Services.Get<SingleOfItsRuntime>());
        Assert.Same(other, b.Runtime.Services.Get<SingleOfItsRuntime>());
        Assert.False(a.Runtime.Services.Remove(copy));
        Assert.Same(first, a.Runtime.Services.Get<SingleOfItsRuntime>());
        Assert.True(a.Runtime.Services.TryAdd(first));
    }

    [Fact]
    public void A_destroyed_single_instance_leaves_the_registry_at_the_end_of_the_frame()
    {
        using var host = NewHost();
        var single = host.Runtime.CreateObject("Single").AddComponent<SingleOfItsRuntime>();
        host.Runtime.Services.TryAdd<object>(single);

        host.Runtime.Destroy(single.GameObject);
        Assert.Same(single, host.Runtime.Services.Get<SingleOfItsRuntime>());
        host.RunFrame();

        Assert.Null(host.Runtime.Services.Get<SingleOfItsRuntime>());
        Assert.Null(host.Runtime.Services.Get<object>());
        var next = host.Runtime.CreateObject("Next").AddComponent<SingleOfItsRuntime>();
        Assert.True(next.Kept);
    }

    [Fact]
    public void Disposing_the_runtime_destroys_every_object_survivors_included()
    {
        var host = NewHost();
        var runtime = host.Runtime;
        var survivor = runtime.CreateObject("Survivor");
        runtime.MarkToSurvive(survivor);
        var single = survivor.AddComponent<SingleOfItsRuntime>();
        var room = runtime.CreateObject("Room");
        var probe = new Probe { Journal = [] };
        runtime.CreateObject("Lamp", room).AddComponent(probe);
        host.RunFrame();

        host.Dispose();
        host.Dispose();

        Assert.True(survivor.IsDestroyed && room.IsDestroyed && single.IsDestroyed);
        Assert.Contains("Lamp:OnDestroy", probe.Journal);
        Assert.Same(runtime, single.CurrentInDestroy);
        Assert.Null(runtime.Services.Get<SingleOfItsRuntime>());
        Assert.Empty(runtime.Scenes.Survivors.RootObjects);
        Assert.Empty(runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void The_current_runtime_is_the_one_whose_hook_or_frame_runs_and_none_between_frames()
    {
        using var a = NewHost();
        using var b = NewHost();
        var inA = a.Runtime.CreateObject("A").AddComponent<SingleOfItsRuntime>();
        SingleOfItsRuntime? inB = null;
        var starter = new Probe { OnStart = _ => inB = b.Runtime.CreateObject("B").AddComponent<SingleOfItsRuntime>() };
        a.Runtime.CreateObject("Starter").AddComponent(starter);

        a.RunFrame();
        b.RunFrame();

        Assert.Same(a.Runtime, inA.CurrentInAwake);
        Assert.Same(a.Runtime, inA.CurrentInUpdate);
        Assert.Same(b.Runtime, inB!.CurrentInAwake);
        Assert.Same(b.Runtime, inB.CurrentInUpdate);
        Assert.Null(Runtime.Current);
    }
}
