namespace Latchkey.Engine.Navigation;

/// <summary>Sends the object's navigation agent from waypoint to waypoint, back to the first after the last.</summary>
public sealed class Patrol : Component, IUpdate
{
    /// <summary>The points the agent visits in turn, round and round.</summary>
    public List<SceneObject?> Waypoints = new();

    /// <summary>The waypoint the agent is walking to.</summary>
    public int CurrentIndex { get; private set; }

    private NavigationAgent? _agent;

    /// <inheritdoc/>
    protected internal override void Start()
    {
        _agent = GetComponent<NavigationAgent>();
        CurrentIndex = -1;
        Advance();
    }

    /// <summary>Each frame: sends the agent on to the next waypoint once it reached the current one.</summary>
    public void Update()
    {
        if (_agent == null || _agent.IsStopped) return;
        if (!_agent.HasPath || _agent.HasArrived) Advance();
    }

    private void Advance()
    {
        if (_agent == null) return;
        // Skips missing waypoints; gives up after a full round without one.
        for (int tries = 0; tries < Waypoints.Count; tries++)
        {
            CurrentIndex = (CurrentIndex + 1) % Waypoints.Count;
            var waypoint = Waypoints[CurrentIndex];
            if (waypoint == null || waypoint.IsDestroyed) continue;
            _agent.Destination = waypoint.Transform.Position;
            return;
        }
    }
}
