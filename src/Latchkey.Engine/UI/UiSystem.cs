using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.UI;

/// <summary>The interface canvases of the running game, their pointer and navigation events, hit tests and drawing.</summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<EventSystem> _eventSystems = new();
    private readonly ScreenDrawList _drawList = new();
    private readonly CanvasWalker _walker = new();

    internal UiSystem() { }

    /// <summary>Measures text for line breaking; the Desktop sets the real font, headless runs estimate.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>
    /// How much larger than authored the texts are drawn (the player's interface scale); 1 draws them as authored.
    /// A value that is not a finite number above zero reads as 1.
    /// </summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsFinite(value) && value > 0 ? value : 1f;
    }

    private float _textScale = 1f;
    private readonly List<UiText> _overflowing = new();

    /// <summary>
    /// The texts of the last drawing whose lines did not fit their rectangle: taller than it, wider than it without
    /// wrapping, or with a word broken between letters. A layout check for every interface scale.
    /// </summary>
    public IReadOnlyList<UiText> OverflowingTexts => _overflowing;

    /// <summary>The texts of the last drawing, in drawing order.</summary>
    public IReadOnlyList<UiText> DrawnTexts => _drawn;

    private readonly List<UiText> _drawn = new();

    internal void ReportOverflow(UiText text) => _overflowing.Add(text);

    internal void ReportDrawn(UiText text) => _drawn.Add(text);

    /// <summary>The active canvases, back to front by sort order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Every active and enabled selectable widget, in the order they came alive.</summary>
    public IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>The event system that runs: the first one alive, or null.</summary>
    public EventSystem? EventSystem => _eventSystems.Count > 0 ? _eventSystems[0] : null;

    /// <summary>The objects of one canvas under a window point, topmost first; empty when the canvas takes no hits.</summary>
    public List<SceneObject> HitTest(Canvas canvas, Vector2 screenPoint)
    {
        var hits = new List<SceneObject>();
        HitTest(canvas, screenPoint, hits);
        return hits;
    }

    /// <summary>Appends to <paramref name="hits"/> the objects of one canvas under a window point, topmost first.</summary>
    public void HitTest(Canvas canvas, Vector2 screenPoint, List<SceneObject> hits)
    {
        if (!canvas.ReceivesHits) return;
        HitTestIgnoringPointerFlag(canvas, screenPoint, hits);
    }

    /// <summary>
    /// As <see cref="HitTest(Canvas, Vector2, List{SceneObject})"/>, also on a canvas that lets the pointer through
    /// (<see cref="Canvas.ReceivesHits"/> false): for a pointer of the game's own, such as an aiming reticule.
    /// </summary>
    public void HitTestIgnoringPointerFlag(Canvas canvas, Vector2 screenPoint, List<SceneObject> hits)
    {
        if (!canvas.IsActiveAndEnabled) return;
        _walker.HitTest(canvas, screenPoint, hits);
    }

    /// <summary>The objects of every canvas under a window point, topmost first (higher sort orders before lower).</summary>
    public List<SceneObject> HitTestAll(Vector2 screenPoint)
    {
        var hits = new List<SceneObject>();
        HitTestAll(screenPoint, hits);
        return hits;
    }

    /// <summary>Fills the list with every object under the screen point, the topmost canvas first.</summary>
    public void HitTestAll(Vector2 screenPoint, List<SceneObject> hits)
    {
        SortCanvases();
        for (int i = _canvases.Count - 1; i >= 0; i--) HitTest(_canvases[i], screenPoint, hits);
    }

    /// <summary>
    /// Lays out every active canvas back to front into the frame's screen drawing. The same list is cleared and
    /// refilled at every call.
    /// </summary>
    public ScreenDrawList BuildDrawList()
    {
        _drawList.Clear();
        _overflowing.Clear();
        _drawn.Clear();
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++) _walker.Draw(_canvases[i], _drawList, TextMeasurer);
        return _drawList;
    }

    /// <summary>Turns this frame's pointer and navigation input into interface events, before the updates run.</summary>
    internal void ProcessInput()
    {
        EventSystem?.Process();
        for (int i = 0; i < _selectables.Count; i++) _selectables[i].RefreshTint();
    }

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(Selectable selectable) => _selectables.Add(selectable);

    internal void Unregister(Selectable selectable) => _selectables.Remove(selectable);

    internal void Register(EventSystem system) => _eventSystems.Add(system);

    internal void Unregister(EventSystem system) => _eventSystems.Remove(system);

    /// <summary>Canvases by sort order; equal orders keep the order they came alive in.</summary>
    private void SortCanvases() => StableSort.ByKey(_canvases, static c => c.SortOrder);
}
