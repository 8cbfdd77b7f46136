using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Zel_;

namespace Latchkey.Game;

/// <summary>The pieces a step can reach: what a press at their middle would pick, as the puzzle's own picker sees it.</summary>
public sealed partial class PuzzleCursor
{
    private const float Reach = 100f;

    private readonly List<SceneObject> _pieces = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Vector2> _points = new();
    private int _layers;

    /// <summary>The pieces a step can reach this frame, and where each one's middle is on screen (window pixels).</summary>
    public IReadOnlyList<SceneObject> Pieces => _pieces;

    /// <inheritdoc cref="Pieces"/>
    public IReadOnlyList<Vector2> Points => _points;

    private QueryTriggerInteraction _triggers;

    /// <summary>
    /// The puzzle's pickable pieces in view, each with its middle on screen: the pieces, or while a piece is carried
    /// the places it can be put down. A piece hidden behind another thing at its middle is left out.
    /// </summary>
    private void Collect(SceneObject puzzle)
    {
        _pieces.Clear();
        _colliders.Clear();
        _points.Clear();
        var drag = puzzle.GetComponent<DragAndDrop>();
        bool carrying = drag is { b_ValidationButtonPressed: true };
        string tag = carrying ? TagNames.PuzzleRefPosition : TagNames.PuzzleObject;
        // The pickers' own rays: the board's pieces and places may be triggers.
        _layers = carrying ? drag!.myLayer2 : (puzzle.GetComponent<PuzzleFrame>()?.myLayer ?? 0) | (drag?.myLayer ?? 0);
        _triggers = drag != null ? QueryTriggerInteraction.Collide : QueryTriggerInteraction.UseGlobal;
        if (Runtime.Drawing.MainCamera is not { } camera) return;
        var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        foreach (var collider in puzzle.GetComponentsInChildren<Collider>())
        {
            var piece = collider.GameObject;
            if (piece.Tag != tag || !collider.Enabled || !piece.ActiveInHierarchy || (_layers & (1 << piece.Layer)) == 0) continue;
            if (carrying && piece == drag!.currentSelectedGameObject) continue;
            if (!PieceBounds.Middle(camera, collider, screen, out var point) || !OnScreen(point, screen)) continue;
            if (HitAt(camera, point) != piece) continue;
            _pieces.Add(piece);
            _colliders.Add(collider);
            _points.Add(point);
        }
    }

    private static bool OnScreen(Vector2 p, Vector2 screen) => p.X >= 0 && p.Y >= 0 && p.X < screen.X && p.Y < screen.Y;

    private SceneObject? HitAt(Camera camera, Vector2 point)
    {
        var (origin, direction) = camera.ScreenPointToRay(point, Runtime.Screen.Width, Runtime.Screen.Height);
        return Runtime.Physics.Raycast(origin, direction, Reach, _layers, out var hit, _triggers) ? hit.Collider.GameObject : null;
    }

    private int IndexOf(SceneObject piece) => _pieces.IndexOf(piece);

    /// <summary>The piece a press at a screen point would pick, or -1.</summary>
    private int IndexAt(Vector2 point) =>
        _pieces.Count > 0 && Runtime.Drawing.MainCamera is { } camera && HitAt(camera, point) is { } hit ? _pieces.IndexOf(hit) : -1;
}
