using System.Drawing;
using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.UI;

/// <summary>
/// Lays out one canvas top-down in draw order (an object, then its children in sibling order), carrying each
/// rectangle and page-group state to the children, and either draws or hit-tests along the way. A canvas nested
/// under another is skipped here: it is laid out on its own, by its own sort order.
/// </summary>
internal sealed class CanvasWalker
{
    private ScreenDrawList? _drawList;
    private ITextMeasurer? _measurer;
    private List<SceneObject>? _hits;
    private Vector2 _point;

    public void Draw(Canvas canvas, ScreenDrawList list, ITextMeasurer measurer)
    {
        _drawList = list;
        _measurer = measurer;
        _hits = null;
        Walk(canvas);
        _drawList = null;
    }

    /// <summary>Appends the objects hit at the point, topmost first.</summary>
    public void HitTest(Canvas canvas, Vector2 point, List<SceneObject> hits)
    {
        _hits = hits;
        _point = point;
        int start = hits.Count;
        Walk(canvas);
        hits.Reverse(start, hits.Count - start);
        _hits = null;
    }

    private void Walk(Canvas canvas)
    {
        var root = canvas.GameObject;
        UiLayout.Root(root.Runtime, canvas, out var rect, out var scale);
        Visit(root, rect, scale, PageGroup.Resolve(root));
    }

    private void Visit(SceneObject o, in RectangleF rect, Vector2 scale, in PageGroupState state)
    {
        if (_hits != null) HitObject(o, rect, state);
        else DrawObject(o, rect, scale, state);

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.DestroyQueued || child.GetComponent<Canvas>() != null) continue;
            var childState = PageGroupState.Below(state, child);
            var own = child.GetComponent<UiRect>();
            if (own == null) Visit(child, rect, scale, childState);
            else
            {
                own.Place(rect, scale, out var childRect, out var childScale);
                Visit(child, childRect, childScale, childState);
            }
        }
    }

    private void DrawObject(SceneObject o, in RectangleF rect, Vector2 scale, in PageGroupState state)
    {
        if (state.Alpha <= 0) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic g && g.IsActiveAndEnabled)
                g.Draw(_drawList!, rect, scale.Y, state.Alpha, _measurer!);
    }

    private void HitObject(SceneObject o, in RectangleF rect, in PageGroupState state)
    {
        if (!state.BlocksHits || !rect.Contains(_point.X, _point.Y)) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic { RaycastTarget: true } g && g.IsActiveAndEnabled)
            {
                _hits!.Add(o);
                return;
            }
    }
}
