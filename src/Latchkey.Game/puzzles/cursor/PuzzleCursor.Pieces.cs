using System.Drawing;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;
using Zel_;

namespace Latchkey.Game;

/// <summary>
/// The pieces a step can reach: what a press at their middle would pick, as the puzzle's own picker sees it, and the
/// buttons the HUD shows beside the puzzle (the clues, the reset).
/// </summary>
public sealed partial class PuzzleCursor
{
    private const float Reach = 100f;

    private readonly List<SceneObject> _pieces = new();
    private readonly List<RectangleF> _boxes = new();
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
        _boxes.Clear();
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
            _boxes.Add(PieceBounds.Rectangle(camera, collider, screen));
            _points.Add(point);
        }
        if (!carrying && UIVariousFunctions.Of(Runtime) is { } hud)
        {
            AddButton(hud.obj_PuzzleClue, screen);
            AddButton(hud.obj_ResetPuzzle, screen);
        }
    }

    /// <summary>A HUD button shown beside the puzzle; its point keeps above the bottom strip the pad's reticule stays out of.</summary>
    private void AddButton(SceneObject? button, Vector2 screen)
    {
        if (button is not { ActiveInHierarchy: true } || button.GetComponent<UiButton>() is not { } widget || !widget.IsInteractable()) return;
        if (button.GetComponent<UiRect>() is not { } rect) return;
        var box = rect.GetScreenRect();
        if (box.Width <= 0 || box.Height <= 0) return;
        float y = MathF.Min(box.Y + box.Height / 2, MathF.Max(box.Y + 1, BottomStrip * screen.Y - 2));
        _pieces.Add(button);
        _boxes.Add(box);
        _points.Add(new Vector2(box.X + box.Width / 2, y));
    }

    /// <summary>How far down the pad's reticule may go, as a share of the window's height.</summary>
    private const float BottomStrip = 0.93f;

    private static bool IsButton(SceneObject piece) => piece.GetComponent<UiButton>() != null;

    private static bool OnScreen(Vector2 p, Vector2 screen) => p.X >= 0 && p.Y >= 0 && p.X < screen.X && p.Y < screen.Y;

    private SceneObject? HitAt(Camera camera, Vector2 point)
    {
        var (origin, direction) = camera.ScreenPointToRay(point, Runtime.Screen.Width, Runtime.Screen.Height);
        return Runtime.Physics.Raycast(origin, direction, Reach, _layers, out var hit, _triggers) ? hit.Collider.GameObject : null;
    }

    private int IndexOf(SceneObject piece) => _pieces.IndexOf(piece);

    /// <summary>The button or piece a press at a screen point would pick, or -1.</summary>
    private int IndexAt(Vector2 point)
    {
        for (int i = 0; i < _pieces.Count; i++)
            if (IsButton(_pieces[i]) && _boxes[i].Contains(point.X, point.Y)) return i;
        return _pieces.Count > 0 && Runtime.Drawing.MainCamera is { } camera && HitAt(camera, point) is { } hit ? _pieces.IndexOf(hit) : -1;
    }
}
