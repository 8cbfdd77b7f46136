using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.UI;

/// <summary>
/// A closed box showing the chosen option; a click or submit opens a list of the options below it (above it when
/// there is no room) on top of its canvas. Choosing an item sets <see cref="Value"/>; cancel or a click elsewhere
/// closes the list. While it is open, navigation stays among its items.
/// </summary>
public sealed class UiDropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>The texts of the choices, in list order.</summary>
    public List<string> Options = new();

    /// <summary>The index of the chosen option as the scene sets it; change it from code with <see cref="SetValue"/>.</summary>
    public int Value;

    /// <summary>Shows the chosen option's text.</summary>
    public UiText? CaptionText;

    /// <summary>Height of one item of the open list, in canvas units.</summary>
    public float ItemHeight = 30;

    /// <summary>The font size of the texts in the open list.</summary>
    public float ItemFontSize = 20;
    /// <summary>The open list's background colour.</summary>
    public Color ListColor = new(0.15f, 0.15f, 0.15f);
    /// <summary>The colour of each choice in the open list.</summary>
    public Color ItemColor = new(0.25f, 0.25f, 0.25f);

    /// <summary>The item under the pointer or selected in the open list; pressed items show it a little darker.</summary>
    public Color ItemSelectedColor = new(0.24f, 0.36f, 0.6f);
    /// <summary>The colour of the choices' texts.</summary>
    public Color ItemTextColor = Color.White;

    /// <summary>Configured calls made when the value changes, with their stored arguments.</summary>
    public List<UiMethodCall> ValueChangedCalls = new();

    /// <summary>Told the new index after every change.</summary>
    public event Action<int>? OnValueChanged;

    private SceneObject? _list;
    private SceneObject? _blocker;
    private readonly List<UiDropdownItem> _items = new();

    /// <summary>True while the list of choices is open.</summary>
    public bool IsExpanded => _list != null;

    /// <summary>The items of the open list, in option order; empty while closed.</summary>
    public IReadOnlyList<UiDropdownItem> Items => _items;

    /// <summary>Chooses the choice at this index; the change handlers run unless <paramref name="notify"/> is false.</summary>
    public void SetValue(int value, bool notify = true)
    {
        int next = Clean(value);
        bool changed = next != Value;
        Value = next;
        RefreshCaption();
        if (!changed || !notify) return;
        UiMethodInvoker.InvokeAll(ValueChangedCalls, this);
        OnValueChanged?.Invoke(next);
    }

    /// <summary>Opens the list and selects the item of the current value.</summary>
    public void Show()
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        if (IsExpanded || Options.Count == 0 || canvas == null || !IsInteractable()) return;
        UiLayout.Resolve(GameObject, out var box, out _);
        float scale = canvas.CurrentScale;
        if (scale <= 0) return;

        _blocker = Runtime.CreateObject("Dropdown Blocker", canvas.GameObject);
        Stretch(_blocker.AddComponent<UiRect>(), Vector2.Zero);
        _blocker.AddComponent<UiImage>().Color = Color.Clear;
        _blocker.AddComponent<UiDropdownBlocker>().Owner = this;

        float height = Options.Count * ItemHeight;
        float top = box.Bottom / scale;
        if (box.Bottom + height * scale > Runtime.Screen.Height) top = box.Y / scale - height;
        _list = Runtime.CreateObject("Dropdown List", canvas.GameObject);
        var listRect = _list.AddComponent<UiRect>();
        listRect.AnchorMin = listRect.AnchorMax = listRect.Pivot = Vector2.Zero;
        listRect.AnchoredPosition = new Vector2(box.X / scale, top);
        listRect.SizeDelta = new Vector2(box.Width / scale, height);
        _list.AddComponent<UiImage>().Color = ListColor;
        for (int i = 0; i < Options.Count; i++) _items.Add(CreateItem(i));
        _items[Clean(Value)].Select();
    }

    /// <summary>Closes the list; the selection comes back to the dropdown when it was inside the list or nowhere.</summary>
    public void Hide()
    {
        if (!IsExpanded) return;
        var selected = Runtime.Ui.EventSystem?.CurrentSelected;
        bool reselect = selected == null || selected.GetComponent<UiDropdownItem>()?.Owner == this;
        foreach (var o in new[] { _list!, _blocker! })
        {
            o.SetActive(false);
            Runtime.Destroy(o);
        }
        _list = _blocker = null;
        _items.Clear();
        if (reselect && IsActiveAndEnabled) Select();
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <inheritdoc/>
    public void OnSubmit() => Show();

    /// <inheritdoc/>
    public void OnCancel() => Hide();

    internal void Choose(int index)
    {
        SetValue(index);
        Hide();
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        Value = Clean(Value);
        RefreshCaption();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private UiDropdownItem CreateItem(int index)
    {
        var o = Runtime.CreateObject($"Item {index}: {Options[index]}", _list);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, index * ItemHeight);
        rect.SizeDelta = new Vector2(0, ItemHeight);
        o.AddComponent<UiImage>();
        var item = o.AddComponent<UiDropdownItem>();
        item.Owner = this;
        item.Index = index;
        // The item's image stays white so that its tint is the colour itself.
        item.NormalColor = ItemColor;
        item.HighlightedColor = item.SelectedColor = ItemSelectedColor;
        item.PressedColor = ItemSelectedColor * new Color(0.8f, 0.8f, 0.8f);

        var label = Runtime.CreateObject("Label", o);
        Stretch(label.AddComponent<UiRect>(), new Vector2(-10, 0));
        var text = label.AddComponent<UiText>();
        text.Text = Options[index];
        text.FontSize = ItemFontSize;
        text.Color = ItemTextColor;
        text.Alignment = TextAlignment.MiddleLeft;
        text.Wrap = false;
        return item;
    }

    private static void Stretch(UiRect rect, Vector2 sizeDelta)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = sizeDelta;
    }

    private int Clean(int value) => Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);

    private void RefreshCaption()
    {
        if (CaptionText != null) CaptionText.Text = Options.Count == 0 ? "" : Options[Clean(Value)];
    }
}
