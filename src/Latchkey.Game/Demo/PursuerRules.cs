using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Navigation;

namespace Latchkey.Game.Demo;

/// <summary>
/// The rules of the tower's pursuer, as the keeper's letters teach them: it moves only while nobody looks at it,
/// walks its round while the light burns and comes for the player once the light fails (never up the stair), catches the player it
/// touches, and leaves for good when it is driven off. For a few seconds after a level starts or a save loads it
/// neither hunts nor catches, so nobody is caught before they can see where they are.
/// </summary>
public sealed class PursuerRules : GameComponent, IUpdate
{
    /// <summary>The light that keeps it at bay: while this object is off, the pursuer hunts the player.</summary>
    public SceneObject? lightObject;

    /// <summary>Half the angle of the player's view, in degrees, within which the pursuer counts as watched.</summary>
    public float watchAngle = 32f;

    /// <summary>Beyond this distance the player's gaze no longer holds it.</summary>
    public float watchDistance = 14f;

    /// <summary>How close, on the floor, it must come to catch the player.</summary>
    public float catchDistance = 0.95f;

    /// <summary>Seconds after the start in which it neither hunts nor catches.</summary>
    public float graceSeconds = 6f;

    /// <summary>Its speed while it hunts; its round keeps the agent's own speed.</summary>
    public float huntSpeed = 1.8f;

    /// <summary>It keeps to its floor: a player standing this far above its feet (up the stair) is out of its reach.</summary>
    public float reachHeight = 1.5f;

    /// <summary>Where it goes when driven off; it vanishes once there.</summary>
    public SceneObject? retreatPoint;

    /// <summary>Called once when it catches the player (the game-over).</summary>
    public List<EditorMethodsList.MethodsList> onCaught = new();
    public CallMethods callMethods = new();

    private NavigationAgent? _agent;
    private Patrol? _patrol;
    private float _roundSpeed;
    private float _since;
    private bool _caught;
    private bool _drivenOff;

    /// <summary>True while the player's gaze holds it still.</summary>
    public bool IsWatched { get; private set; }

    /// <summary>True while a screen covers the player's view and it waits.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>True while it walks toward the player instead of its round.</summary>
    public bool IsHunting { get; private set; }

    protected override void Start()
    {
        _agent = GetComponent<NavigationAgent>();
        _patrol = GetComponent<Patrol>();
        _roundSpeed = _agent?.Speed ?? 0f;
    }

    /// <summary>Sends it away for good: it walks to its retreat point and is gone.</summary>
    public void F_DriveOff()
    {
        _drivenOff = true;
        IsHunting = false;
        if (_patrol != null) _patrol.Enabled = false;
        if (_agent == null || retreatPoint == null) { GameObject.SetActive(false); return; }
        _agent.Speed = huntSpeed;
        _agent.Destination = retreatPoint.Transform.Position;
    }

    public void Update()
    {
        if (_agent == null || Manager?.b_Ingame_Pause == true) return;
        _since += Runtime.Time.DeltaTime;
        if (_drivenOff)
        {
            if (_agent.HasArrived || !_agent.HasPath) GameObject.SetActive(false);
            return;
        }
        var player = Manager?.currentPlayer ?? Runtime.Find(SceneObjectNames.Character);
        var camera = Runtime.Drawing.MainCamera;
        if (player == null || camera == null) return;

        var inGrace = _since < graceSeconds;
        IsWatched = Watched(camera.Transform.Position, camera.Transform.Forward);
        // A screen over the view (the inventory, the diary, a document, the viewer, the clues) holds it where it
        // is: nobody is caught while reading. A puzzle's close view is still play.
        IsWaiting = Manager?.TopScreen is { } top && top != ScreenNames.Focus;
        bool withinReach = player.Transform.Position.Y - Transform.Position.Y <= reachHeight;
        IsHunting = !inGrace && withinReach && lightObject != null && !lightObject.ActiveInHierarchy;
        if (_patrol != null) _patrol.Enabled = !IsHunting;
        _agent.Speed = IsWatched || IsWaiting ? 0f : IsHunting ? huntSpeed : _roundSpeed;
        if (IsHunting) _agent.Destination = player.Transform.Position;

        if (inGrace || IsWaiting || _caught || !withinReach || _agent.IsStopped) return;
        var apart = player.Transform.Position - Transform.Position;
        if (new Vector2(apart.X, apart.Z).Length() > catchDistance) return;
        _caught = true;
        callMethods.Call_A_Method(onCaught);
    }

    // A wall between the two hides it: the first thing the gaze meets must be the pursuer itself.
    private bool Watched(Vector3 eye, Vector3 forward) =>
        LineOfSight.Sees(Runtime, eye, forward, Transform.Position + new Vector3(0, 1.2f, 0), watchAngle, watchDistance, GameObject);
}
