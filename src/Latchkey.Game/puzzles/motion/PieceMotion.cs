using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// Carries a puzzle piece to the poses its moves give it, one move after another, each in the same short time, so a
/// turn or a slide is seen and never jumps. A move asked for while one is under way waits its turn; a load or a
/// reset places the piece at once. Holds still while the game is paused.
/// </summary>
public sealed class PieceMotion : GameComponent, IUpdate
{
    /// <summary>Seconds one move takes.</summary>
    public const float MoveTime = 0.18f;

    private const int MaxQueued = 8;

    private readonly Pose[] _queue = new Pose[MaxQueued];
    private int _first;
    private int _count;
    private Pose _from;
    private float _elapsed;

    /// <summary>The motion of a piece, added to it the first time it is asked for.</summary>
    public static PieceMotion Of(SceneObject piece) => piece.GetComponent<PieceMotion>() ?? piece.AddComponent<PieceMotion>();

    /// <summary>Whether a move is under way or waiting.</summary>
    public bool IsMoving => _count > 0;

    /// <summary>The pose the piece ends in once every move asked for is done.</summary>
    public (Vector3 Position, Quaternion Rotation) Destination =>
        _count > 0 ? _queue[(_first + _count - 1) % MaxQueued].AsTuple() : (Transform.LocalPosition, Transform.LocalRotation);

    /// <summary>Turns the piece to <paramref name="rotation"/> after the moves already asked for.</summary>
    public void TurnTo(Quaternion rotation) => Enqueue(new Pose(Destination.Position, rotation));

    /// <summary>Slides the piece to <paramref name="position"/> after the moves already asked for.</summary>
    public void SlideTo(Vector3 position) => Enqueue(new Pose(position, Destination.Rotation));

    /// <summary>Places the piece at once, dropping any move still to come.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        _count = 0;
        _elapsed = 0;
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
    }

    /// <summary>Ends every move at once, the piece in its destination.</summary>
    public void Finish()
    {
        var (position, rotation) = Destination;
        Place(position, rotation);
    }

    private void Enqueue(Pose pose)
    {
        if (_count == 0)
        {
            _from = new Pose(Transform.LocalPosition, Transform.LocalRotation);
            _elapsed = 0;
        }
        else if (_count == MaxQueued)
        {
            // A long row of clicks: the oldest move ends at once rather than any being lost.
            Arrive();
        }
        _queue[(_first + _count) % MaxQueued] = pose;
        _count++;
    }

    public void Update()
    {
        if (_count == 0 || Manager is { b_Ingame_Pause: true }) return;
        _elapsed += Runtime.Time.DeltaTime;
        var to = _queue[_first];
        if (_elapsed >= MoveTime)
        {
            Arrive();
            return;
        }
        float t = _elapsed / MoveTime;
        t = t * t * (3f - 2f * t);
        Transform.LocalPosition = Vector3.Lerp(_from.Position, to.Position, t);
        Transform.LocalRotation = Quaternion.Slerp(_from.Rotation, to.Rotation, t);
    }

    private void Arrive()
    {
        var to = _queue[_first];
        Transform.LocalPosition = to.Position;
        Transform.LocalRotation = to.Rotation;
        _first = (_first + 1) % MaxQueued;
        _count--;
        _from = to;
        _elapsed = 0;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation)
    {
        public (Vector3, Quaternion) AsTuple() => (Position, Rotation);
    }
}
