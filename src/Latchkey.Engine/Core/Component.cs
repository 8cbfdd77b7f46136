using System.Collections;
using Latchkey.Engine.Sequences;

namespace Latchkey.Engine;

/// <summary>
/// Behaviour or data attached to a <see cref="SceneObject"/>. Public fields are what scene files set.
/// Per-frame work is opted into by implementing <see cref="IUpdate"/>, <see cref="IFixedUpdate"/> or <see cref="ILateUpdate"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal bool Destroyed;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the component's object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The runtime the component's object lives in.</summary>
    public Runtime Runtime => GameObject.Runtime;

    /// <summary>True when the component was destroyed or never attached.</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>Switches the component's hooks on or off. A sequence keeps running while its component is off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.Runtime.Lifecycle.RefreshComponent(this);
        }
    }

    /// <summary>True when the component is on and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject != null && GameObject.ActiveInHierarchy && !Destroyed;

    /// <summary>Runs once, when the component first becomes part of an active object (creation).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs every time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first update (scene start).</summary>
    protected internal virtual void Start() { }

    /// <summary>Runs every time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Runs once, when the component or its object is destroyed at the end of a frame.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a sequence owned by this component; it runs up to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.Sequences.Start(this, routine);

    /// <summary>Stops one sequence of this component; a finished or null sequence is ignored.</summary>
    public void StopSequence(Sequence? sequence)
    {
        if (sequence != null) Runtime.Sequences.Stop(sequence);
    }

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The component's type and its object's path, for log lines.</summary>
    public override string ToString() => $"{GetType().Name} on {GameObject?.Path ?? "(detached)"}";
}
