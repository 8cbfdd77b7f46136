using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>Picture and sound feedback of a menu button under the pointer: the over picture while pressed or hovered, the default otherwise.</summary>
public sealed class buttonSprites : GameComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IDragHandler
{
    public string? buttonOver;
    public string? buttonSelected;
    public string? buttonClick;
    public string? buttonDefault;
    public AudioClip? clickDown;
    public AudioClip? audioEnter;

    public buttonSprites? _buttonSprites;
    public UiImage? btn;

    protected override void Start()
    {
        _buttonSprites = this;
        btn ??= GetComponent<UiImage>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ShowOver(btn);
        if (clickDown != null && Manager?.audioMenu is { } source)
        {
            source.Clip = clickDown;
            source.Play();
        }
    }

    public void OnPointerUp(PointerEventData eventData) => ShowDefault(btn);

    public void OnPointerEnter(PointerEventData eventData) => ShowOver(btn);

    public void OnPointerExit(PointerEventData eventData) => ShowDefault(btn);

    public void OnDrag(PointerEventData eventData) { }

    public void Action() => Runtime.Log.Info("Action");

    /// <summary>Puts the over picture, when set, on <paramref name="image"/>.</summary>
    public void ShowOver(UiImage? image) => Show(image, buttonOver);

    /// <summary>Puts the default picture, when set, on <paramref name="image"/>.</summary>
    public void ShowDefault(UiImage? image) => Show(image, buttonDefault);

    private static void Show(UiImage? image, string? picture)
    {
        if (image != null && picture != null) image.ImagePath = picture;
    }
}
