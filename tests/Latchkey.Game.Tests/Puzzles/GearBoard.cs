using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Zel_;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>One position of a test board: where it is on the board, what it asks for, whether it is fake.</summary>
public sealed record Axis(float X, float Y, int GearType = 0, int AxisType = 0, bool Fake = false, bool TurnsRight = false);

/// <summary>One gear of a test board: its size type, the axis type it fits, its radius, and whether it starts in the tray.</summary>
public sealed record Disc(int GearType = 0, int AxisType = 0, float Radius = 0.1f, bool InTray = true);

/// <summary>
/// A clockwork board in front of the player, played with the mouse: axes on the board face the camera, gear k's home
/// lies in the tray below (a fixed gear starts on axis k), and dragging means press on a gear, carry it over an axis,
/// release, as a player does.
/// </summary>
public sealed class GearBoard : IDisposable
{
    public const int PositionLayer = 12;
    private static readonly Quaternion FacingThePlayer = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public GearBoard(Axis[] axes, Disc[] discs)
    {
        World = new PuzzleBoardWorld<GearsPuzzle>(w => Lay(w, axes, discs));
    }

    public PuzzleBoardWorld<GearsPuzzle> World { get; }
    public GearsPuzzle Gears => World.Puzzle;
    public DragAndDrop Drag => World.Board.GetComponent<DragAndDrop>()!;
    public Runtime Runtime => World.Runtime;
    public SceneObject Body(int gear) => Gears.GearList[gear]!.Children[0];
    public SceneObject Pivot(int axis) => Gears.pivotGearList[axis]!;
    public SceneObject Home(int gear) => Gears.GearList[gear]!;

    private static void Lay(PuzzleBoardWorld<GearsPuzzle> w, Axis[] axes, Disc[] discs)
    {
        var gears = w.Puzzle;
        var board = w.Board;
        var drag = board.AddComponent<DragAndDrop>();
        drag.myLayer = 1 << PuzzleBoardWorld<GearsPuzzle>.PieceLayer;
        drag.myLayer2 = 1 << PositionLayer;
        drag.puzzleObjectDetectionIsActivated = true;
        drag.ReticuleJoystick = w.World.Hud.ReticuleJoystick = w.Runtime.CreateObject("ReticuleJoystick");
        drag.refDragAndDropEulerAngle = Node(w, "CarryPose", board, Vector3.Zero);
        for (int i = 0; i < axes.Length; i++)
        {
            var a = axes[i];
            var spot = Node(w, "Position" + i, board, new Vector3(a.X, a.Y, 0));
            spot.Tag = DragAndDrop.PositionTag;
            spot.Layer = PositionLayer;
            spot.AddComponent<SpriteRenderer>().Color = Color.White with { A = 0 };
            var box = spot.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.2f, 0.02f, 0.2f);
            box.IsTrigger = true;
            gears.pivotGearList.Add(Node(w, "Pivot" + i, spot, Vector3.Zero));
            gears.GearsTypeList.Add(a.GearType);
            gears.AxisTypeList.Add(a.AxisType);
            gears.GearsUseOrFakeList.Add(a.Fake);
            gears.AxisRotationRight.Add(a.TurnsRight);
        }
        for (int k = 0; k < discs.Length; k++)
        {
            var d = discs[k];
            var home = Node(w, "Gear" + k, board, new Vector3(-0.6f + 0.25f * k, -0.45f, 0));
            var gear = home.AddComponent<Gear>();
            gear.i_GearType = d.GearType;
            gear.i_AxisType = d.AxisType;
            var body = w.Runtime.CreateObject("Body", home);
            body.Tag = DragAndDrop.PieceTag;
            body.Layer = PuzzleBoardWorld<GearsPuzzle>.PieceLayer;
            var mesh = body.AddComponent<MeshRenderer>();
            mesh.Shape = MeshShape.Cylinder;
            mesh.Size = new Vector3(2 * d.Radius, 0.04f, 2 * d.Radius);
            body.AddComponent<MeshCollider>().IsTrigger = true;
            var physics = body.AddComponent<PhysicsBody>();
            physics.UseGravity = false;
            physics.Constraints = BodyConstraints.FreezeAll;
            body.AddComponent<GearCheckCollision>();
            if (!d.InTray) body.Transform.Position = gears.pivotGearList[k]!.Transform.Position;
            gears.GearList.Add(home);
            gears.GearsInitPositionWhenStart.Add(d.InTray);
            gears.GearsPositionList.Add(-1);
        }
    }

    private static SceneObject Node(PuzzleBoardWorld<GearsPuzzle> w, string name, SceneObject parent, Vector3 offset)
    {
        var node = w.Runtime.CreateObject(name, parent);
        node.Transform.LocalPosition = offset;
        node.Transform.Rotation = FacingThePlayer;
        return node;
    }

    /// <summary>Carries a gear with the mouse from where it lies to the screen point of <paramref name="target"/> and lets go.</summary>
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
