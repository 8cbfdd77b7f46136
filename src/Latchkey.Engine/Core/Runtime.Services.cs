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
    /// <summary>The devices' input as this frame sees it.</summary>
    public InputState Input { get; private set; } = null!;

    /// <summary>The physics world: bodies, colliders, joints and queries.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    /// <summary>The interface: canvases, widgets and the event system.</summary>
    public UiSystem Ui { get; private set; } = null!;

    /// <summary>The window's size and the screen's resolutions.</summary>
    public ScreenService Screen { get; private set; } = null!;

    /// <summary>Sound sources, listeners, clips and the mixer.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    /// <summary>Focus, pause, quit and the build's kind.</summary>
    public ApplicationService Application { get; private set; } = null!;

    /// <summary>The cursor's lock mode and visibility.</summary>
    public CursorService Cursor { get; private set; } = null!;

    /// <summary>The advertising service; a local stand-in page unless the host provides another.</summary>
    public IAdvertisingService Ads { get; set; } = null!;

    /// <summary>The current universal date and time; tests put a <see cref="ManualClock"/> here.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The persistent data folder (<see cref="RuntimeOptions.DataDirectory"/>).</summary>
    public DataFolder Files { get; private set; } = null!;

    /// <summary>The writes to the data folder queued off the frame thread, in order; the runtime waits for them before it ends.</summary>
    public FileWriteQueue FileWrites { get; private set; } = null!;

    /// <summary>The preference store, read when the runtime starts.</summary>
    public PreferenceStore Prefs { get; private set; } = null!;

    /// <summary>The cameras, renderers and lights the Desktop draws each frame.</summary>
    public DrawingRegistry Drawing { get; private set; } = null!;

    /// <summary>The content folder and its asset cache.</summary>
    public ContentStore Content { get; private set; } = null!;

    /// <summary>
    /// The recording of this run's play, when the host records one; setting it makes its recorder the input's.
    /// </summary>
    public PlayRecording? Recording
    {
        get => _recording;
        set
        {
            _recording = value;
            Input.Recorder = value?.Input;
        }
    }

    private PlayRecording? _recording;

    /// <summary>
    /// The component types and methods that scene files may name, found at first use; a host may find them early on
    /// another thread with <see cref="PrepareRegistry"/>.
    /// </summary>
    public ComponentRegistry Registry => _registry.Value;

    private Lazy<ComponentRegistry> _registry = null!;

    /// <summary>
    /// Finds the component types on a background task, so a host that opens a window meanwhile does not wait for the
    /// reflection later; the first use of <see cref="Registry"/> waits for it if it is still under way.
    /// </summary>
    public void PrepareRegistry()
    {
        var registry = _registry;
        Task.Run(() => registry.Value);
    }

    private void CreateServices()
    {
        Content = Options.Content ?? new ContentStore(Options.ContentRoot);
        var assemblies = Options.ComponentAssemblies;
        _registry = new Lazy<ComponentRegistry>(() => new ComponentRegistry(assemblies));
        Files = new DataFolder(Options.DataDirectory);
        if (Files.RemoveTemporaryFiles() is > 0 and var removed)
            Log.Warning($"{removed} temporary files of writes cut short were removed from {Files.Path}.");
        FileWrites = new FileWriteQueue(Options.BackgroundFileWrites);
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
        FileWrites.WaitForAll();
        Prefs.FlushIfDirty();
    }
}
