using Latchkey.Engine.Application;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;

namespace Latchkey.Engine;

public sealed partial class Runtime
{
    public InputState Input { get; private set; } = null!;

    public PhysicsWorld Physics { get; private set; } = null!;

    public UiSystem Ui { get; private set; } = null!;

    public ScreenService Screen { get; private set; } = null!;

    /// <summary>The current universal date and time; tests put a <see cref="ManualClock"/> here.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The persistent data folder (<see cref="RuntimeOptions.DataDirectory"/>).</summary>
    public DataFolder Files { get; private set; } = null!;

    /// <summary>The preference store, read when the runtime starts.</summary>
    public PreferenceStore Prefs { get; private set; } = null!;

    private void CreateServices()
    {
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Screen = new ScreenService();
        Files = new DataFolder(Options.DataDirectory);
        Prefs = new PreferenceStore(Files, Log, Clock);
    }

    private void DisposeServices()
    {
        Physics.Dispose();
        Prefs.FlushIfDirty();
    }
}
