/*
 * Offers public fields for scene data to fill, from plain numbers to object references, lists and
 * nested settings. Awake copies two of them and OnDestroy sets a flag, so a test can see both the
 * loaded values and when the hooks ran.
 */
using System.Numerics;

namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>A component with a field of every kind a scene file can set; remembers what its creation hook saw.</summary>
public sealed class FieldProbe : Component
{
    public int count;
    public long bigCount;
    public float speed;
    public bool flag;
    public string label = "";
    public Vector2 size;
    public Vector3 offset;
    public Vector4 weights;
    public Quaternion turn = Quaternion.Identity;
    public Color tint = Color.White;
    public ProbeMode mode;
    public SceneObject? target;
    public FieldProbe? partner;
    public Switch? lever;
    public TestClip? clip;
    public List<int> numbers = new();
    public string[] words = [];
    public ProbeSettings settings = new();
    public List<CallEntry> calls = new();

    public string? labelInAwake;
    public SceneObject? targetInAwake;
    public bool destroyed;

    protected internal override void Awake()
    {
        // These copies reveal whether the fields were already set when Awake ran; reading the
        // fields later could not.
        labelInAwake = label;
        targetInAwake = target;
    }

    protected internal override void OnDestroy() => destroyed = true;
}
