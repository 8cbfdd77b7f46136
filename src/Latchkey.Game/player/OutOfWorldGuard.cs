using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>
/// On the player character: remembers the last place the character stood on the floor, and puts it back there when it
/// falls below the lowest shape of the level (through a gap in the floor, off the edge of the world), so a player is
/// never left falling for ever.
/// </summary>
public sealed class OutOfWorldGuard : GameComponent, IFixedUpdate
{
    /// <summary>How far below the level's lowest shape the character may drop before it is brought back, in metres.</summary>
    public float fallDepth = 5f;

    private Scene? _boundsScene;
    private LevelBounds _bounds;
    private Vector3? _lastStood;

    public void FixedUpdate()
    {
        var scene = Runtime.Scenes.ActiveScene;
        if (scene != _boundsScene)
        {
            _boundsScene = scene;
            _bounds = LevelBounds.Of(Runtime);
            _lastStood = null;
        }
        var movement = GetComponent<characterMovement>();
        var manager = Manager;
        if (manager == null || !manager.b_AllowCharacterMovment || !characterMovement.DataLoaded(manager)) return;
        var transform = GameObject.Transform;
        if (movement is { isOnFloor: true } && _bounds.Holds(transform.Position)) _lastStood = transform.Position;
        if (!_bounds.Known || transform.Position.Y >= _bounds.Floor - fallDepth) return;
        var back = _lastStood ?? Runtime.FindWithTag(TagNames.spawnPosition)?.Transform.Position;
        if (back is not Vector3 place) return;
        Runtime.Log.Warning($"The player fell out of {scene.Name} at {transform.Position}; back to {place}.");
        transform.Position = place;
        if (GetComponent<PhysicsBody>() is { IsKinematic: false } body) body.Velocity = Vector3.Zero;
    }
}
