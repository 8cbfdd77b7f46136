using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Interaction;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>
/// A puzzle board of any kind in front of the player, entered through the focus camera: the board object carries the
/// access rules, the completion actions, a save component and the kind <typeparamref name="T"/>, which
/// <c>setUp</c> lays out before the first frame. The main camera sits in the player's head looking at the board (+Z).
/// </summary>
public sealed class PuzzleBoardWorld<T> : IDisposable where T : PuzzleFrame, new()
{
    public const int PieceLayer = 11;

    public PuzzleBoardWorld(Action<PuzzleBoardWorld<T>>? setUp = null)
    {
        World = new InteractionWorld();
        var runtime = World.Runtime;
        Camera = World.Head.AddComponent<Camera>();
        World.Head.Tag = "MainCamera";
        World.Hud._infoUI = runtime.CreateObject("Notices", World.Hud.GameObject).AddComponent<infoUI>();
        World.Hud.obj_ResetPuzzle = Marker("btn_ResetPuzzle");
        World.Hud.obj_PuzzleNotAvailable = Marker("PuzzleNotAvailable");

        Board = runtime.CreateObject("Board");
        Board.Transform.Position = new Vector3(0, 1.6f, 2);
        Access = Board.AddComponent<conditionsToAccessThePuzzle>();
        Access.inventoryIDList.Clear();
        Actions = Board.AddComponent<actionsWhenPuzzleIsSolved>();
        Board.AddComponent<focusCamEffect>().targetFocusCamera = World.Viewpoint("BoardView", new Vector3(0, 1.6f, 0.5f));
        Puzzle = Board.AddComponent<T>();
        Puzzle.myLayer = 1 << PieceLayer;
        Puzzle.iconPosition = runtime.CreateObject("IconPosition", Board);
        Board.AddComponent<SaveData>().methodsList.Add(new EditorMethodsList.MethodsList { obj = Board, scriptRef = Puzzle });
        setUp?.Invoke(this);
        World.RunFrame();
    }

    public InteractionWorld World { get; }
    public Camera Camera { get; }
    public SceneObject Board { get; }
    public conditionsToAccessThePuzzle Access { get; }
    public actionsWhenPuzzleIsSolved Actions { get; }
    public T Puzzle { get; }
    public ingameGlobalManager Manager => World.Manager;
    public Runtime Runtime => World.Runtime;

    private SceneObject Marker(string name)
    {
        var marker = World.Runtime.CreateObject(name, World.Hud.GameObject);
        marker.SetActive(false);
        return marker;
    }

    /// <summary>A small piece tagged for the picker, on the piece layer, at an offset from the board's centre.</summary>
    public SceneObject Piece(string name, Vector3 offset, SceneObject? parent = null)
    {
        var piece = World.Box(name, Board.Transform.Position + offset, TagNames.PuzzleObject, PieceLayer, new Vector3(0.15f));
        if (parent != null) piece.SetParent(parent);
        return piece;
    }

    /// <summary>Enters the board through its icon and waits until the focus glide is over.</summary>
    public void Enter()
    {
        Board.AddComponent<btn_Puzzle>().currentPuzzle = Board;
        Board.GetComponent<btn_Puzzle>()!.focusPuzzle();
        Assert.True(World.Game.Host.RunUntil(() => Manager.currentPuzzle == Access, 600), "the focus glide never ended");
        World.RunFrame();
    }

    /// <summary>Leaves the board with the back key and waits until no puzzle is current.</summary>
    public void Leave()
    {
        World.Tap(KeyCode.Escape);
        Assert.True(World.Game.Host.RunUntil(() => Manager.currentPuzzle == null && Manager.b_InputIsActivated
            && !Manager.b_focusModeIsActivated, 600), "the way back never ended");
        World.RunFrames(30);
    }

    public Vector2 ScreenPointOf(SceneObject obj)
    {
        var p = Camera.WorldToScreenPoint(obj.Transform.Position, Runtime.Screen.Width, Runtime.Screen.Height);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Clicks a piece with the mouse: a press in one frame, the release in the next.</summary>
    public void Click(SceneObject piece)
    {
        Runtime.Input.MousePosition = ScreenPointOf(piece);
        World.RunFrame();
        World.Tap(KeyCode.Mouse0);
    }

    public void Dispose() => World.Dispose();
}
