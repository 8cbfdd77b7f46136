using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Demo;

/// <summary>
/// A pressure plate on a trigger volume: each time the object tagged "Player" steps on it, the listed savable
/// objects are shown or hidden and the listed dials turn one step; a save keeps the result.
/// </summary>
public sealed class SwitchPlate : Component, ITriggerHandler
{
    /// <summary>Savable objects that change between shown and hidden.</summary>
    public List<isObjectActivated> switched = new();

    /// <summary>Dials turned one step per press.</summary>
    public List<DemoDial> dials = new();

    private readonly HashSet<Collider> _onPlate = new();

    public void OnTriggerEnter(Collider other)
    {
        if (!TriggerManager.IsPlayer(other) || !_onPlate.Add(other) || _onPlate.Count > 1) return;
        foreach (var saved in switched) Switch(saved);
        foreach (var dial in dials) dial.Turn();
    }

    public void OnTriggerStay(Collider other) { }

    public void OnTriggerExit(Collider other) => _onPlate.Remove(other);

    private static void Switch(isObjectActivated saved)
    {
        if (Renderers.Has(saved.GameObject)) saved.InitRenderer(saved.GameObject, !Renderers.IsEnabled(saved.GameObject));
        else saved.SwitchObjectEnabledState();
    }
}
