using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Zel_;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>One position of a test board: where it is on the board, what it asks for, whether it is fake.</summary>
public sealed record Axis(float X, float Y, int GearType = 0, int AxisType = 0, bool Fake = false, bool TurnsRight = false);

/// <summary>One piece of a test board: its type, the axis type it fits, its radius, and whether it starts in the tray.</summary>
public sealed record Disc(int GearType = 0, int AxisType = 0, float Radius = 0.1f, bool InTray = true);

/// <summary>What a kind of board keeps per position and per piece, so one test board serves gears and tiles.</summary>
public sealed record BoardKind<T>(
    Func<T, List<SceneObject?>> Pivots, Func<T, List<SceneObject?>> Homes, MeshShape Shape,
    Action<T, Axis> AddPosition, Action<T, SceneObject, Disc> AddPiece) where T : DragBoardPuzzle;

/// <summary>The two kinds of board.</summary>
public static class BoardKinds
{
    public static readonly BoardKind<GearsPuzzle> Gears = new(g => g.pivotGearList, g => g.GearList, MeshShape.Cylinder,
        (g, a) =>
        {
            g.GearsTypeList.Add(a.GearType);
            g.AxisTypeList.Add(a.AxisType);
            g.GearsUseOrFakeList.Add(a.Fake);
            g.AxisRotationRight.Add(a.TurnsRight);
        },
        (g, home, d) =>
        {
            var gear = home.AddComponent<Gear>();
            gear.i_GearType = d.GearType;
            gear.i_AxisType = d.AxisType;
            home.Children[0].AddComponent<GearCheckCollision>();
            g.GearsInitPositionWhenStart.Add(d.InTray);
            g.GearsPositionList.Add(-1);
        });

    public static readonly BoardKind<LogicsPuzzle> Tiles = new(l => l.pivotLogicList, l => l.LogicList, MeshShape.Box,
        (l, a) =>
        {
            l.LogicsTypeList.Add(a.GearType);
            l.AxisTypeList.Add(a.AxisType);
            l.LogicsUseOrFakeList.Add(a.Fake);
        },
        (l, home, d) =>
        {
            var tile = home.AddComponent<Logic>();
            tile.i_LogicType = d.GearType;
            tile.i_AxisType = d.AxisType;
            home.Children[0].AddComponent<LogicCheckCollision>();
            l.LogicsInitPositionWhenStart.Add(d.InTray);
            l.LogicsPositionList.Add(-1);
        });
}

/// <summary>
/// A board of gears or tiles in front of the player, played with the mouse: positions on the board face the camera,
/// piece k's home lies in the tray below (a fixed piece starts on position k), and dragging means press on a piece,
/// carry it over a position, release, as a player does.
/// </summary>
public sealed class DragBoard<T> : IDisposable where T : DragBoardPuzzle, new()
{
    public const int PositionLayer = 12;
    private static readonly Quaternion FacingThePlayer = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private readonly BoardKind<T> _kind;

    public DragBoard(BoardKind<T> kind, Axis[] axes, Disc[] discs)
    {
        _kind = kind;
        World = new PuzzleBoardWorld<T>(w => Lay(w, axes, discs));
    }

    public PuzzleBoardWorld<T> World { get; }
    public T Puzzle => World.Puzzle;
    public DragAndDrop Drag => World.Board.GetComponent<DragAndDrop>()!;
    public Runtime Runtime => World.Runtime;
    public ingameGlobalManager Manager => World.Manager;
    public SceneObject Body(int piece) => Home(piece).Children[0];
    public SceneObject Pivot(int axis) => _kind.Pivots(Puzzle)[axis]!;
    public SceneObject Home(int piece) => _kind.Homes(Puzzle)[piece]!;

    private void Lay(PuzzleBoardWorld<T> w, Axis[] axes, Disc[] discs)
    {
        var puzzle = w.Puzzle;
        var board = w.Board;
        var drag = board.AddComponent<DragAndDrop>();
        drag.myLayer = 1 << PuzzleBoardWorld<T>.PieceLayer;
        drag.myLayer2 = 1 << PositionLayer;
        drag.puzzleObjectDetectionIsActivated = true;
        drag.ReticuleJoystick = w.World.Hud.ReticuleJoystick = w.Runtime.CreateObject("ReticuleJoystick");
        drag.refDragAndDropEulerAngle = Node(w, "CarryPose", board, Vector3.Zero);
        for (int i = 0; i < axes.Length; i++)
        {
            var a = axes[i];
            var spot = Node(w, "Position" + i, board, new Vector3(a.X, a.Y, 0));
            spot.Tag = TagNames.PuzzleRefPosition;
            spot.Layer = PositionLayer;
            spot.AddComponent<SpriteRenderer>().Color = Color.White with { A = 0 };
            var box = spot.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.2f, 0.02f, 0.2f);
            box.IsTrigger = true;
            _kind.Pivots(puzzle).Add(Node(w, "Pivot" + i, spot, Vector3.Zero));
            _kind.AddPosition(puzzle, a);
        }
        for (int k = 0; k < discs.Length; k++)
        {
            var d = discs[k];
            var home = Node(w, "Piece" + k, board, new Vector3(-0.6f + 0.25f * k, -0.45f, 0));
            var body = w.Runtime.CreateObject("Body", home);
            body.Tag = TagNames.PuzzleObject;
            body.Layer = PuzzleBoardWorld<T>.PieceLayer;
            var mesh = body.AddComponent<MeshRenderer>();
            mesh.Shape = _kind.Shape;
            mesh.Size = new Vector3(2 * d.Radius, 0.04f, 2 * d.Radius);
            body.AddComponent<MeshCollider>().IsTrigger = true;
            var physics = body.AddComponent<PhysicsBody>();
            physics.UseGravity = false;
            physics.Constraints = BodyConstraints.FreezeAll;
            if (!d.InTray) body.Transform.Position = _kind.Pivots(puzzle)[k]!.Transform.Position;
            _kind.Homes(puzzle).Add(home);
            _kind.AddPiece(puzzle, home, d);
        }
    }

    private static SceneObject Node(PuzzleBoardWorld<T> w, string name, SceneObject parent, Vector3 offset)
    {
        var node = w.Runtime.CreateObject(name, parent);
        node.Transform.LocalPosition = offset;
        node.Transform.Rotation = FacingThePlayer;
        return node;
    }

    /// <summary>Carries a piece with the mouse from where it lies to the screen point of <paramref name="target"/> and lets go.</summary>
    public void DragWithMouse(SceneObject gear, SceneObject target) => DragWithMouse(gear, World.ScreenPointOf(target));

    public void DragWithMouse(SceneObject gear, Vector2 target)
    {
        var input = Runtime.Input;
        input.MousePosition = World.ScreenPointOf(gear);
        World.World.RunFrame();
        input.Press(KeyCode.Mouse0);
        World.World.RunFrame();
        input.MousePosition = target;
        World.World.RunFrames(20);
        input.Release(KeyCode.Mouse0);
        World.World.RunFrames(10);
    }

    /// <summary>Whether gear k's body stands on axis i.</summary>
    public bool On(int gear, int axis) => Vector3.Distance(Body(gear).Transform.Position, Pivot(axis).Transform.Position) < 1e-4f;

    public bool AtHome(int gear) => Body(gear).Transform.LocalPosition.Length() < 1e-4f;

    public void Dispose() => World.Dispose();
}
