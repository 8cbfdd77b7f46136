/*
 * Checks how keys and axes move the selection between widgets, and how submit, cancel and
 * selection changes reach them. Each test places widgets at fixed pixel positions, since moves are
 * decided by geometry, then feeds input one frame at a time through UiFixture and reads the
 * selected object's name. Input set in one frame stays held in the next, so tests that need a new
 * push release the key or return the axis to zero first.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public class NavigationTests
{
    [Fact]
    public void Arrow_keys_and_the_named_axes_move_the_selection_by_geometry()
    {
        using var ui = new UiFixture();
        //  A   B        E
        //  C   D
        var a = ui.Widget<UiButton>("A", null, 100, 100);
        ui.Widget<UiButton>("B", null, 300, 100);
        ui.Widget<UiButton>("C", null, 100, 300);
        ui.Widget<UiButton>("D", null, 300, 300);
        ui.Widget<UiButton>("E", null, 600, 120);
        // With nothing selected yet, the first frame selects this object without any input.
        ui.Events.FirstSelected = a.GameObject;
        ui.Frame();
        Assert.Equal("A", ui.Selected?.Name);

        var visited = new List<string>();
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.UpArrow })
        {
            ui.Tap(key);
            visited.Add(ui.Selected!.Name);
        }
        // From E, down reaches D, the nearer of the two lower buttons. The repeated C and A are
        // moves with nothing further in that direction: the selection stays and does not wrap
        // round.
        Assert.Equal(new[] { "B", "E", "D", "C", "C", "A", "A" }, visited);

        ui.Frame(i => i.SetAxis("Vertical", -1f));
        Assert.Equal("C", ui.Selected?.Name);
        // The axis goes back to zero before each new push; positive vertical values mean up and
        // negative ones down.
        ui.Frame(i => i.SetAxis("Vertical", 0f));
        ui.Frame(i => i.SetAxis("Horizontal", 0.8f));
        Assert.Equal("D", ui.Selected?.Name);
        ui.Frame(i => i.SetAxis("Horizontal", 0f));
        ui.Frame(i => i.SetAxis(AxisNames.JoystickDPadY, 1f));
        Assert.Equal("B", ui.Selected?.Name);
        ui.Frame(i => i.SetAxis(AxisNames.JoystickDPadY, 0f));
        ui.Frame(i => i.SetAxis(AxisNames.JoystickLeftX, -0.9f));
        Assert.Equal("A", ui.Selected?.Name);
    }

    [Fact]
    public void A_widget_hidden_while_the_selection_moved_on_comes_back_unselected()
    {
        using var ui = new UiFixture();
        var a = ui.Widget<UiButton>("A", null, 100, 100);
        var b = ui.Widget<UiButton>("B", null, 300, 100);
        a.Select();
        ui.Frame();
        // A is hidden while still selected and B takes over during that time, so A has to drop its
        // selected look without being shown.
        a.GameObject.SetActive(false);
        b.Select();
        ui.Frame();

        a.GameObject.SetActive(true);
        ui.Frame();

        Assert.Equal(SelectionState.Selected, b.CurrentState);
        Assert.Equal(SelectionState.Normal, a.CurrentState);
    }

    [Theory]
    [InlineData(false, "Top")]
    [InlineData(true, "First")]
    public void An_arrow_after_the_selected_page_closed_starts_on_the_page_shown(bool firstSelectedShown, string expected)
    {
        using var ui = new UiFixture();
        var oldPage = ui.Box("OldPage", null, 0, 0, 1280, 720);
        var newPage = ui.Box("NewPage", null, 0, 0, 1280, 720);
        var hidden = ui.Widget<UiButton>("Hidden", oldPage, 100, 250);
        ui.Widget<UiButton>("Below", newPage, 100, 300);
        ui.Widget<UiButton>("Top", newPage, 100, 200);
        ui.Widget<UiButton>("Right", newPage, 400, 200);
        // The row decides whether the preferred start is on the page shown or is hidden along with
        // the old page. In the second case the start falls to "Top", the upper left widget of the
        // new page.
        var first = ui.Widget<UiButton>("First", firstSelectedShown ? newPage : oldPage, 700, 500);
        ui.Events.FirstSelected = first.GameObject;
        hidden.Select();
        ui.Frame();

        oldPage.SetActive(false);
        // With the old selection gone, the arrow only picks a starting widget; it does not also
        // move on from there.
        ui.Tap(KeyCode.DownArrow);

        // From where the hidden button stood, down would have led to "Below".
        Assert.Equal(expected, ui.Selected?.Name);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("navigation none")]
    [InlineData("inside a group that is not interactable")]
    [InlineData("inactive")]
    [InlineData("outside every canvas")]
    public void Navigation_skips_widgets_that_cannot_be_selected(string why)
    {
        using var ui = new UiFixture();
        var a = ui.Widget<UiButton>("A", null, 100, 100);
        var b = ui.Widget<UiButton>("B", null, 300, 100);
        ui.Widget<UiButton>("C", null, 500, 100);
        // Each case takes B, which lies between A and C, out of navigation by a different route,
        // so the arrow has to pass over it.
        switch (why)
        {
            case "not interactable": b.Interactable = false; break;
            case "navigation none": b.Navigation = NavigationMode.None; break;
            case "inside a group that is not interactable": b.GameObject.AddComponent<PageGroup>().Interactable = false; break;
            case "inactive": b.GameObject.SetActive(false); break;
            case "outside every canvas": b.GameObject.SetParent(ui.Runtime.CreateObject("Holder")); break;
        }
        a.Select();
        ui.Tap(KeyCode.RightArrow);
        Assert.Equal("C", ui.Selected?.Name);
    }

    [Fact]
    public void A_held_direction_repeats_after_the_delay_at_the_set_rate()
    {
        using var ui = new UiFixture();
        var row = Enumerable.Range(0, 8).Select(i => ui.Widget<UiButton>($"B{i}", null, 10 + i * 150, 100)).ToArray();
        row[0].Select();

        ui.Frame(i => i.Press(KeyCode.RightArrow));
        Assert.Equal("B1", ui.Selected?.Name);
        // These 28 frames end just short of the 0.5 s delay, so the selection has moved only by
        // the press itself.
        ui.Host.RunFrames(28);
        Assert.Equal("B1", ui.Selected?.Name);
        // 0.5 s after the press the first repeat comes, then one every 0.1 s.
        ui.Host.RunFrames(16);
        // By now between 0.7 and 0.8 s have passed since the press. Repeats at 0.5, 0.6 and 0.7 s
        // make three steps, from B1 to B4.
        Assert.Equal("B4", ui.Selected?.Name);
        ui.Frame(i => i.Release(KeyCode.RightArrow));
        ui.Host.RunFrames(30);
        Assert.Equal("B4", ui.Selected?.Name);
    }

    [Fact]
    public void Submit_and_cancel_go_to_the_selection_and_selection_changes_are_announced()
    {
        using var ui = new UiFixture();
        var first = ui.Image("First", null, 100, 100, 50, 50).AddComponent<EventRecorder>();
        var second = ui.Image("Second", null, 200, 100, 50, 50).AddComponent<EventRecorder>();
        // Both recorders write into one list, so the order of events across the two objects can be
        // checked: the old one is deselected before the new one is selected.
        second.Log = first.Log;

        ui.Events.SetSelectedGameObject(first.GameObject);
        ui.Tap(KeyCode.Return);
        ui.Tap(KeyCode.JoystickButton1);
        ui.Events.SetSelectedGameObject(second.GameObject);
        ui.Tap(KeyCode.JoystickButton0);
        ui.Tap(KeyCode.Escape);
        ui.Frame(i => i.SetAxis("Submit", 1));
        // The axis is still held in this frame and must not submit a second time.
        ui.Frame();
        ui.Events.SendNavigationEvents = false;
        ui.Tap(KeyCode.Return);

        Assert.Equal(new[] { "select First", "submit First", "cancel First", "deselect First", "select Second",
            "submit Second", "cancel Second", "submit Second" }, first.Log);
    }

    /// <summary>
    /// Each row offers a tempting widget beyond the right one. Last is centred exactly above
    /// Toggle, both at x = 650, yet up from Toggle must stop at Wide in between. Bottom, centred at
    /// 790, lies closer to the middle of Wide at 750 than Toggle does, yet down from Wide must
    /// reach Toggle first.
    /// </summary>
    [Theory]
    [InlineData("Wide", KeyCode.DownArrow, "Toggle")]
    [InlineData("Last", KeyCode.RightArrow, "Next")]
    [InlineData("Next", KeyCode.DownArrow, "Wide")]
    [InlineData("Toggle", KeyCode.UpArrow, "Wide")]
    [InlineData("Bottom", KeyCode.UpArrow, "Toggle")]
    public void A_move_goes_to_the_next_row_or_column_before_a_better_centred_widget_further_on(string from, KeyCode key, string expected)
    {
        using var ui = new UiFixture();
        //  Last         Next
        //  [ Wide             ]
        //   Toggle
        //     [ Bottom, under the middle of Wide ]
        ui.Widget<UiButton>("Last", null, 618, 193, 64, 54);
        ui.Widget<UiButton>("Next", null, 858, 193, 64, 54);
        ui.Widget<UiButton>("Wide", null, 600, 302, 300, 76);
        ui.Widget<UiButton>("Toggle", null, 623, 433, 54, 54);
        ui.Widget<UiButton>("Bottom", null, 650, 525, 280, 80);
        ui.Frame();
        ui.Runtime.Find(from)!.GetComponent<UiButton>()!.Select();
        ui.Tap(key);
        Assert.Equal(expected, ui.Selected?.Name);
    }
}
