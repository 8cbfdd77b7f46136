using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>The pictures of <see cref="buttonSprites"/> on the same object under the pointer, without its sound.</summary>
public sealed class customEvent : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IDragHandler
{
    /// <summary>Writes the pointer entering and leaving to the debug log; off in shipped content.</summary>
    public bool showDebugLog;

    public buttonSprites? _buttonSprites;
    public UiImage? btn;

    protected override void Start()
    {
        // References already set are kept; if either is still missing afterwards, pointer events
        // change no picture.
        _buttonSprites ??= GetComponent<buttonSprites>();
        btn ??= GetComponent<UiImage>();
    }

    public void OnPointerDown(PointerEventData eventData) => _buttonSprites?.ShowOver(btn);

    public void OnPointerUp(PointerEventData eventData) => _buttonSprites?.ShowDefault(btn);

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (showDebugLog) Runtime.Log.Info("Enter");
        _buttonSprites?.ShowOver(btn);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (showDebugLog) Runtime.Log.Info("Exit");
        _buttonSprites?.ShowDefault(btn);
    }

    public void OnDrag(PointerEventData eventData) { }
}
