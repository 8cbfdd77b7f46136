using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Demo;

/// <summary>Shows the last thing done on the interface test scene: buttons call <see cref="ShowAction"/>, the widgets report their values.</summary>
public sealed class UiTestLabel : Component
{
    public UiText? Label;
    public UiSlider? Slider;
    public UiToggle? Toggle;
    public UiDropdown? Dropdown;

    public void ShowAction(string action)
    {
        if (Label != null) Label.Text = "Last action: " + action;
    }

    protected override void Start()
    {
        if (Slider != null) Slider.OnValueChanged += v => ShowAction($"slider {v:0}");
        if (Toggle != null) Toggle.OnValueChanged += on => ShowAction(on ? "toggle on" : "toggle off");
        if (Dropdown != null) Dropdown.OnValueChanged += i => ShowAction("colour " + Dropdown.Options[i]);
    }
}
