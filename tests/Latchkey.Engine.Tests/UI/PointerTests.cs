/*
 * Drives the event system with a scripted mouse and fingers and checks which objects hear which
 * pointer events, in what order, and how presses move the selection. The hover and touch tests
 * build a Scene whose recorders share one log; each step runs a frame or more through UiFixture
 * and then drains that log with Take. The steps depend on each other, because hover, press and
 * mouse position carry over from one frame to the next.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public class PointerTests
{
    private sealed class Scene : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly List<string> Log;

        // Parent (0,0)-(200,200) holds Child (50,50)-(100,100); Other is at (300,0)-(400,100) with a text label.
        public Scene()
        {
            var parent = Ui.Image("Parent", null, 0, 0, 200, 200);
            var child = Ui.Image("Child", parent, 50, 50, 50, 50);
            var other = Ui.Image("Other", null, 300, 0, 100, 100);
            // The label covers (310,10)-(360,30) in canvas units, so a pointer at (320,15) hits it
            // before Other. It is made a raycast target so that events have to climb from it to
            // its parent.
            var label = Ui.Box("Label", other, 10, 10, 50, 20).AddComponent<UiText>();
            label.RaycastTarget = true;
            // One list serves all three recorders, so the order of events across objects can be
            // compared, not just the events of each object.
            Log = parent.AddComponent<EventRecorder>().Log;
            child.AddComponent<EventRecorder>().Log = Log;
            other.AddComponent<EventRecorder>().Log = Log;
        }

        /// <summary>
        /// Copies before clearing, since Clear empties the very list the recorders write to. Each
        /// assertion therefore sees just the events since the previous Take.
        /// </summary>
        public string[] Take()
        {
            var taken = Log.ToArray();
            Log.Clear();
            return taken;
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void The_mouse_sends_enter_and_exit_along_the_hovered_chain_then_down_up_and_click()
    {
        using var s = new Scene();
        s.Ui.MoveMouse(60, 60);
        Assert.Equal(new[] { "enter Child", "enter Parent" }, s.Take());
        // (10,10) is still inside Parent, so Parent stays hovered and hears neither an exit nor a
        // second enter.
        s.Ui.MoveMouse(10, 10);
        Assert.Equal(new[] { "exit Child" }, s.Take());
        s.Ui.MoveMouse(320, 15);
        Assert.Equal(new[] { "exit Parent", "enter Other" }, s.Take());

        // The press lands on the label, which has no handlers: its parent takes the events.
        s.Ui.Tap(KeyCode.Mouse0);
        Assert.Equal(new[] { "down Other", "up Other", "click Other" }, s.Take());

        // Released elsewhere: up goes to the pressed object, no click.
        s.Ui.Frame(i => i.Press(KeyCode.Mouse0));
        // The press stays bound to Other while the hover moves on, so the later up is recorded for
        // Other although the pointer is over Parent.
        s.Ui.MoveMouse(10, 10);
        s.Ui.Frame(i => i.Release(KeyCode.Mouse0));
        Assert.Equal(new[] { "down Other", "exit Other", "enter Parent", "up Other" }, s.Take());

        s.Ui.MoveMouse(600, 600);
        Assert.Equal(new[] { "exit Parent" }, s.Take());
    }

    [Fact]
    public void Finger_zero_presses_and_leaves_when_lifted_while_the_mouse_waits()
    {
        using var s = new Scene();
        var at = new Vector2(350, 50);
        // Mouse and finger arrive in the same frame over different objects. Nothing is heard from
        // Child at (60,60), which shows that the touch is used instead of the mouse.
        s.Ui.Frame(i =>
        {
            i.MousePosition = new Vector2(60, 60);
            i.SetTouches([new Touch(0, TouchPhase.Began, at, Vector2.Zero)]);
        });
        Assert.Equal(new[] { "enter Other", "down Other" }, s.Take());
        s.Ui.Frame(i => i.SetTouches([new Touch(0, TouchPhase.Stationary, at, Vector2.Zero)]));
        s.Ui.Frame(i => i.SetTouches([new Touch(0, TouchPhase.Ended, at, Vector2.Zero)]));
        Assert.Equal(new[] { "up Other", "click Other", "exit Other" }, s.Take());

        // A second finger alone does not press; with no touch left the mouse runs again.
        s.Ui.Frame(i => i.SetTouches([new Touch(1, TouchPhase.Began, at, Vector2.Zero)]));
        Assert.Empty(s.Take());
        // The mouse position set in the first frame still holds, so the pointer reappears at
        // (60,60) without a new move.
        s.Ui.Frame(i => i.SetTouches([]));
        Assert.Equal(new[] { "enter Child", "enter Parent" }, s.Take());
    }

    [Fact]
    public void Pressing_selects_a_selectable_and_pressing_elsewhere_clears_the_selection()
    {
        using var ui = new UiFixture();
        var button = ui.Widget<UiButton>("Button", null, 0, 0);
        var image = button.GetComponent<UiImage>()!;
        button.HighlightedColor = Color.Red;
        button.PressedColor = Color.Green;
        button.SelectedColor = Color.Blue;

        ui.MoveMouse(10, 10);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(Color.Red, image.Tint);
        ui.Frame(i => i.Press(KeyCode.Mouse0));
        Assert.Equal("Button", ui.Selected?.Name);
        Assert.Equal(Color.Green, image.Tint);
        ui.Frame(i => i.Release(KeyCode.Mouse0));
        // The pointer is still over the button, so blue shows that selected outranks highlighted,
        // just as green above showed that pressed outranks selected.
        Assert.Equal(Color.Blue, image.Tint);

        ui.Click(700, 700);
        Assert.Null(ui.Selected);
        Assert.Equal(SelectionState.Normal, button.CurrentState);
    }

    [Fact]
    public void A_handler_that_throws_is_switched_off_and_the_others_still_hear()
    {
        using var ui = new UiFixture();
        var target = ui.Image("Target", null, 0, 0, 100, 100);
        // Added before the recorder on the same object, so the exception comes from an earlier
        // component and must not cut off the later one. It is thrown during the mouse move that
        // opens Click.
        var faulty = target.AddComponent<ThrowingHandler>();
        var log = target.AddComponent<EventRecorder>().Log;
        ui.Click(10, 10);
        Assert.Contains("click Target", log);
        Assert.False(faulty.Enabled);
        Assert.True(ui.Runtime.Log.Contains("OnPointerEnter of ThrowingHandler on /Canvas/Target"));
    }

    private sealed class ThrowingHandler : Component, IPointerEnterHandler
    {
        public void OnPointerEnter(PointerEventData eventData) => throw new InvalidOperationException("broken");
    }
}
