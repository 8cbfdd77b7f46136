using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Demo;

/// <summary>
/// Sits on a trigger volume and keeps a lamp object (its light and glowing mesh) switched on while at least one
/// solid collider is inside.
/// </summary>
public sealed class TriggerLamp : Component, ITriggerHandler
{
    /// <summary>The object holding the lamp's light and emissive mesh; active while lit.</summary>
    public SceneObject? Lamp;

    private readonly HashSet<Collider> _inside = new();

    protected override void Start() => Refresh();

    public void OnTriggerEnter(Collider other)
    {
        _inside.Add(other);
        Refresh();
    }

    public void OnTriggerStay(Collider other) { }

    public void OnTriggerExit(Collider other)
    {
        _inside.Remove(other);
        Refresh();
    }

    private void Refresh() => Lamp?.SetActive(_inside.Count > 0);
}
