/*
 * Checks buttons, sliders, toggles and dropdowns from the player's side: input goes in through
 * UiFixture, and values, events, selection and drawn colours are read back. Most tests collect a
 * widget's events in a list and compare the whole list, so that a missing, doubled or misordered
 * report fails as well as a wrong value. Mouse positions are screen pixels that must fall inside
 * the rectangles given when the widgets were created, so moving a widget means moving its clicks
 * too.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_button_click_runs_its_configured_calls_in_order_then_its_code_handlers()
    {
        using var ui = new UiFixture();
        var target = ui.Runtime.CreateObject("Target").AddComponent<CallTarget>();
        var button = ui.Widget<UiButton>("Play", null, 100, 100);
        UiMethodCall Call(string method, UiArgumentKind kind = UiArgumentKind.None) =>
            new() { Target = target.GameObject, Component = target, Method = method, Argument = kind };
        // The first seven calls are valid and the last six each fail in their own way: a throwing
        // method, an unknown name, Count without its int, no component, a component of another
        // object, and no target. None of them may stop the calls after it.
        button.ClickCalls.AddRange([
            Call("Ping"),
            Call("Count", UiArgumentKind.Int) with { IntValue = 3 },
            Call("Volume", UiArgumentKind.Float) with { FloatValue = 0.5f },
            Call("Say", UiArgumentKind.String) with { StringValue = "crapaüter" },
            Call("Flag", UiArgumentKind.Bool) with { BoolValue = true },
            Call("Take", UiArgumentKind.Object) with { ObjectValue = button.GameObject },
            Call("TakeButton", UiArgumentKind.Object) with { ObjectValue = button.GameObject },
            Call("Fail"),
            Call("Missing"),
            Call("Count"),
            Call("Ping") with { Component = null },
            Call("Ping") with { Component = button },
            Call("Ping") with { Target = null },
        ]);
        // The handler is expected last, and after the failing calls, which shows that a logged
        // failure does not end the click.
        button.OnClick += () => target.Calls.Add("OnClick");

        ui.Click(110, 110);

        Assert.Equal(new[] { "Ping", "Count 3", "Volume 0.5", "Say crapaüter", "Flag True", "Take Play", "TakeButton Play", "OnClick" },
            target.Calls);
        var log = ui.Runtime.Log;
        Assert.True(log.Contains("CallTarget.Fail of UiButton on /Canvas/Play threw InvalidOperationException: no"));
        Assert.True(log.Contains("CallTarget has no public method Missing taking None"));
        Assert.True(log.Contains("CallTarget has no public method Count taking None"));
        // A missing component and one that belongs to another object give the same reason, because
        // both are checked against the target object.
        Assert.True(log.Contains("call (no component).Ping of UiButton on /Canvas/Play: its component is not on /Target"));
        Assert.True(log.Contains("call UiButton.Ping of UiButton on /Canvas/Play: its component is not on /Target"));
        Assert.True(log.Contains("has no target object"));
    }

    [Fact]
    public void A_button_clicks_on_submit_and_not_while_it_or_its_group_is_not_interactable()
    {
        using var ui = new UiFixture();
        var button = ui.Widget<UiButton>("Play", null, 100, 100);
        int clicks = 0;
        button.OnClick += () => clicks++;
        button.Select();
        ui.Tap(KeyCode.Return);
        Assert.Equal(1, clicks);

        // The button's own flag is still on here; the group alone blocks both key and mouse and
        // puts the button in the Disabled state.
        var group = button.GameObject.AddComponent<PageGroup>();
        group.Interactable = false;
        ui.Tap(KeyCode.Return);
        ui.Click(110, 110);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        // The roles are swapped, so that the button's own flag is shown to block clicks without
        // help from the group.
        group.Interactable = true;
        button.Interactable = false;
        ui.Click(110, 110);
        Assert.Equal(1, clicks);
        // InvokeClick raises the click directly and does not ask whether the button is
        // interactable, so callers have to check that themselves.
        button.InvokeClick();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_slider_follows_press_drag_and_arrows_and_reports_each_change_once()
    {
        using var ui = new UiFixture();
        var slider = ui.Widget<UiSlider>("Slider", null, 100, 100, 400, 20);
        slider.MaxValue = 4;
        slider.WholeNumbers = true;
        var handle = ui.Box("Handle", slider.GameObject, 0, 0, 10, 20).GetComponent<UiRect>()!;
        slider.HandleRect = handle;
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        ui.MoveMouse(340, 110);                  // 60 % along: 2.4 rounds to 2
        ui.Frame(i => i.Press(KeyCode.Mouse0));
        ui.MoveMouse(402, 110);                  // 75 %: 3
        ui.MoveMouse(403, 110);                  // still 3: no report
        ui.Frame(i => i.Release(KeyCode.Mouse0));
        Assert.Equal("Slider", ui.Selected?.Name);
        ui.Tap(KeyCode.RightArrow);              // steps the value instead of navigating
        ui.Tap(KeyCode.RightArrow);              // already at the end
        // The second arrow press finds the slider at its maximum of 4 and adds no report, since
        // only a changed value is announced.
        Assert.Equal(new[] { 2f, 3f, 4f }, seen);
        // The handle's anchor is the value's share of the range: 4 of 4 gives 1 here, and 2 of 4
        // gives 0.5 below.
        Assert.Equal(1f, handle.AnchorMin.X);

        // A value under the minimum is clamped to 0 and still reported, because 4 to 0 is a
        // change. The next call rounds 1.6 to 2 and moves the handle, but stays out of the list
        // because it asks for no notification.
        slider.SetValue(-3);
        Assert.Equal(0, slider.Value);
        slider.SetValue(1.6f, notify: false);
        Assert.Equal(2, slider.Value);
        Assert.Equal(new[] { 2f, 3f, 4f, 0f }, seen);
        Assert.Equal(0.5f, handle.AnchorMax.X);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        using var ui = new UiFixture();
        var group = ui.Runtime.CreateObject("Group").AddComponent<UiToggleGroup>();
        var a = ui.Widget<UiToggle>("A", null, 100, 100);
        var b = ui.Widget<UiToggle>("B", null, 300, 100);
        var check = ui.Image("Check", a.GameObject, 0, 0, 10, 10).GetComponent<UiImage>()!;
        a.Checkmark = check;
        var seen = new List<string>();
        a.OnValueChanged += on => seen.Add($"A {on}");
        b.OnValueChanged += on => seen.Add($"B {on}");

        ui.Click(110, 110);
        ui.Click(110, 110);
        Assert.Equal(new[] { "A True", "A False" }, seen);

        // Both toggles are off when they join the group. Up to here a second click switched A off
        // again; from now on the group refuses to switch off the one that is on.
        a.Group = b.Group = group;
        ui.Click(110, 110);
        Assert.True(check.Enabled);
        ui.Click(310, 110);
        ui.Click(310, 110);                      // the one on stays on
        b.Select();
        ui.Tap(KeyCode.Return);
        // Clicking B turns A off first and then B on, in that order. The second click and the
        // submit on B add nothing.
        Assert.Equal(new[] { "A True", "A False", "A True", "A False", "B True" }, seen);
        Assert.False(check.Enabled);
        Assert.True(b.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_a_clicked_item_sets_the_value()
    {
        using var ui = new UiFixture();
        var dropdown = ui.Widget<UiDropdown>("Colour", null, 100, 100, 200, 40);
        dropdown.Options.AddRange(["Red", "Green", "Blue"]);
        dropdown.CaptionText = ui.Box("Caption", dropdown.GameObject, 0, 0, 200, 40).AddComponent<UiText>();
        var seen = new List<int>();
        dropdown.OnValueChanged += seen.Add;
        ui.Frame();
        Assert.Equal("Red", dropdown.CaptionText.Text);

        ui.Click(150, 120);
        Assert.True(dropdown.IsExpanded);
        var items = dropdown.Items;
        Assert.Equal(new[] { "Red", "Green", "Blue" }, items.Select(i => i.GameObject.GetComponentInChildren<UiText>()!.Text));
        var blue = items[2].GetComponent<UiRect>()!.GetScreenRect();
        // The list starts at the dropdown's lower edge, 100 + 40 = 140, and each item is 30 high,
        // so the third begins at 140 + 2 * 30 = 200. The click at y = 215 below relies on this.
        Assert.Equal(new System.Drawing.RectangleF(100, 200, 200, 30), blue);
        Assert.Equal(items[0].GameObject, ui.Selected);

        ui.Click(150, 215);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Blue", dropdown.CaptionText.Text);
        Assert.Equal(dropdown.GameObject, ui.Selected);
        // The list object is looked for only after one more frame, so the test does not require it
        // to vanish within the click that closes it.
        ui.Frame();
        Assert.Null(ui.Runtime.Find("Dropdown List"));

        // A click beside the open list closes it and reaches nothing below.
        ui.Click(150, 120);
        // At y = 420 the click is well below the list, which ends at 230. It closes the list
        // without choosing, so no second value is reported.
        ui.Click(150, 120 + 300);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(new[] { 2 }, seen);
    }

    [Fact]
    public void A_dropdown_list_is_driven_by_keys_and_keeps_navigation_inside()
    {
        using var ui = new UiFixture();
        var dropdown = ui.Widget<UiDropdown>("Colour", null, 100, 100, 200, 40);
        dropdown.Options.AddRange(["Red", "Green", "Blue"]);
        // This button stands to the right of the open list, where the right arrow would find it if
        // navigation were not kept inside.
        ui.Widget<UiButton>("Beside", null, 400, 130);
        dropdown.Select();

        ui.Tap(KeyCode.Return);
        Assert.True(dropdown.IsExpanded);
        ui.Tap(KeyCode.DownArrow);
        ui.Tap(KeyCode.RightArrow);
        Assert.Equal(dropdown.Items[1].GameObject, ui.Selected);
        ui.Tap(KeyCode.Return);
        Assert.Equal(1, dropdown.Value);

        ui.Tap(KeyCode.Return);
        // The list opens on the current value, Green, and this moves to Blue. Escape must then
        // drop that move, so the value stays 1 and the selection returns to the dropdown.
        ui.Tap(KeyCode.DownArrow);
        ui.Tap(KeyCode.Escape);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal(dropdown.GameObject, ui.Selected);
    }

    [Fact]
    public void An_open_dropdown_shows_its_selected_item_in_the_item_selection_colour()
    {
        using var ui = new UiFixture();
        var dropdown = ui.Widget<UiDropdown>("Colour", null, 100, 100, 200, 40);
        dropdown.Options.AddRange(["Red", "Green", "Blue"]);
        dropdown.Value = 1;
        dropdown.Select();
        ui.Frame();

        ui.Tap(KeyCode.Return);

        // An image's base colour is multiplied by its tint, so the product is compared and not
        // either part alone. The item of the current value must have its selection colour right
        // after the key that opens the list.
        var drawn = dropdown.Items.Select(i => i.GetComponent<UiImage>()!).Select(img => img.Color * img.Tint);
        Assert.Equal(new[] { dropdown.ItemColor, dropdown.ItemSelectedColor, dropdown.ItemColor }, drawn);
    }

    [Fact]
    public void A_focused_widget_draws_its_labels_in_its_label_colour_and_gives_them_back_when_the_focus_moves()
    {
        using var ui = new UiFixture();
        var dark = new Color(0.1f, 0.08f, 0.03f);
        var first = ui.Widget<UiButton>("First", null, 100, 100);
        first.SelectedLabelColor = dark;
        var label = ui.Box("Label", first.GameObject, 0, 0, 100, 40).AddComponent<UiText>();
        label.Text = "First";
        label.Color = new Color(0.95f, 0.92f, 0.85f);
        // This text sits two levels below the button, which shows that the label colour reaches
        // all texts underneath it and not just direct children.
        var nested = ui.Box("Date", ui.Box("Row", first.GameObject, 0, 0, 100, 40), 0, 0, 100, 20).AddComponent<UiText>();
        nested.Text = "Empty";
        var second = ui.Widget<UiButton>("Second", null, 100, 200);

        // Reads the colour from the draw commands, as the player would see it. Single throws
        // unless exactly one command carries the text, so the texts have to differ and stay on one
        // line.
        Color Drawn(string text) => ui.Runtime.Ui.BuildDrawList().Commands.Single(c => c.Text == text).Color;
        ui.Frame();
        Assert.Equal(label.Color, Drawn("First"));
        first.Select();
        ui.Frame();
        Assert.Equal([dark, dark], [Drawn("First"), Drawn("Empty")]);
        second.Select();
        ui.Frame();
        Assert.Equal([label.Color, nested.Color], [Drawn("First"), Drawn("Empty")]);
    }

    [Fact]
    public void A_widget_on_a_page_that_opens_is_drawn_in_its_own_colour_from_the_first_frame()
    {
        using var ui = new UiFixture();
        var page = ui.Box("Page", null, 0, 0, 400, 300);
        page.SetActive(false);
        var button = ui.Widget<UiButton>("Resume", page, 100, 100);
        button.NormalColor = new Color(0.17f, 0.2f, 0.28f);
        ui.Frame();

        page.SetActive(true); // as a click's calls open a page, after this frame's input pass
        // No frame runs between opening the page and building the list, so the button gets no
        // update in which to settle its colour. Commands run from back to front, so the last
        // rectangle over the point is the topmost one.
        var drawn = ui.Runtime.Ui.BuildDrawList().Commands.Where(c => c.Kind == Latchkey.Engine.Rendering.ScreenDrawKind.Rectangle && c.Rect.Contains(110, 110));

        Assert.Equal(button.NormalColor, drawn.Last().Color);
    }
}
