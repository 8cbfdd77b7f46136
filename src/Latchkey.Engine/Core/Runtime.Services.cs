using Latchkey.Engine.Ads;
using Latchkey.Engine.Application;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Content;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Scenes;
using Latchkey.Engine.Storage;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;

namespace Latchkey.Engine;

public sealed partial class Runtime
{
    public InputState Input { get; private set; } = null!;

    public PhysicsWorld Physics { get; private set; } = null!;

    public UiSystem Ui { get; private set; } = null!;

    public ScreenService Screen { get; private set; } = null!;

    public AudioSystem Audio { get; private set; } = null!;

    public ApplicationService Application { get; private set; } = null!;

    public CursorService Cursor { get; private set; } = null!;

    /// <summary>The advertising service; a local stand-in page unless the host provides another.</summary>
    public IAdvertisingService Ads { get; set; } = null!;

    /// <summary>The current universal date and time; tests put a <see cref="ManualClock"/> here.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The persistent data folder (<see cref="RuntimeOptions.DataDirectory"/>).</summary>
    public DataFolder Files { get; private set; } = null!;

    /// <summary>The preference store, read when the runtime starts.</summary>
    public PreferenceStore Prefs { get; private set; } = null!;

    /// <summary>The cameras, renderers and lights the Desktop draws each frame.</summary>
    public DrawingRegistry Drawing { get; private set; } = null!;

    /// <summary>The content folder and its asset cache.</summary>
    public ContentStore Content { get; private set; } = null!;

    /// <summary>The component types and methods that scene files may name.</summary>
    public ComponentRegistry Registry { get; private set; } = null!;

    private void CreateServices()
    {
        Content = Options.Content ?? new ContentStore(Options.ContentRoot);
        Registry = new ComponentRegistry(Options.ComponentAssemblies);
        Files = new DataFolder(Options.DataDirectory);
        Prefs = new PreferenceStore(Files, Log, Clock);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem();
        Screen = new ScreenService();
        Audio = new AudioSystem();
        Content.RegisterLoader<AudioClip>(AudioClip.Load);
        Application = new ApplicationService(this);
        Cursor = new CursorService();
        Ads = new LocalAdService(this);
        Drawing = new DrawingRegistry();
    }

    private void DisposeServices()
    {
        Physics.Dispose();
        Prefs.FlushIfDirty();
    }
}
