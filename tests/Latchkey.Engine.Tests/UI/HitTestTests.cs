/*
 * Checks which objects lie under a screen point and in what order they are reported. The tests
 * build overlapping images through UiFixture and compare object names, topmost first, which is the
 * reverse of the drawing order. They also pin down what takes an object out of the result: its own
 * state, the page groups above it and the flags of its canvas.
 */
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public class HitTestTests
{
    private static string[] Names(IEnumerable<SceneObject> hits) => hits.Select(h => h.Name).ToArray();

    [Fact]
    public void Hits_come_topmost_first_across_canvases_and_within_one()
    {
        using var ui = new UiFixture();
        var high = ui.NewCanvas("High", 5);
        var low = ui.NewCanvas("Low", -1);
        var back = ui.Image("Back", null, 0, 0, 400, 400);
        ui.Image("Child", back, 50, 50, 100, 100);
        ui.Image("Later", null, 75, 75, 100, 100);
        // Does not cover the tested point, so it must be missing from both lists.
        ui.Image("Elsewhere", null, 500, 500, 10, 10);
        ui.Image("HighImage", high.GameObject, 0, 0, 200, 200);
        ui.Image("LowImage", low.GameObject, 0, 0, 200, 200);

        // All the other images contain (80, 80). The canvas order decides first; within a canvas a
        // later sibling beats an earlier one together with its children, and a child beats its
        // parent. HitTest keeps to the one canvas it is given.
        Assert.Equal(new[] { "HighImage", "Later", "Child", "Back", "LowImage" }, Names(ui.Runtime.Ui.HitTestAll(new Vector2(80, 80))));
        Assert.Equal(new[] { "Later", "Child", "Back" }, Names(ui.Runtime.Ui.HitTest(ui.Canvas, new Vector2(80, 80))));

        // A new sort order takes effect at the next hit test.
        low.SortOrder = 10;
        Assert.Equal("LowImage", ui.Runtime.Ui.HitTestAll(new Vector2(80, 80))[0].Name);
    }

    /// <summary>
    /// Each case changes one thing in the same scene and lists what is still hit at (30, 30), where
    /// Button, Panel and Back overlap.
    /// </summary>
    [Theory]
    [InlineData("open", new[] { "Button", "Panel", "Back" })]
    [InlineData("panel lets hits through", new[] { "Back" })]
    [InlineData("button's own group ignores the panel's", new[] { "Button", "Back" })]
    [InlineData("panel not interactable still blocks", new[] { "Button", "Panel", "Back" })]
    [InlineData("panel inactive", new[] { "Back" })]
    [InlineData("panel group switched off", new[] { "Button", "Panel", "Back" })]
    [InlineData("button image not a target", new[] { "Panel", "Back" })]
    [InlineData("button image disabled", new[] { "Panel", "Back" })]
    [InlineData("group above the canvas lets hits through", new string[0])]
    [InlineData("canvas takes no hits", new string[0])]
    [InlineData("canvas inactive", new string[0])]
    public void Page_groups_inactive_objects_and_canvas_flags_decide_what_is_hit(string setup, string[] expected)
    {
        using var ui = new UiFixture();
        ui.Image("Back", null, 0, 0, 400, 400);
        var panel = ui.Image("Panel", null, 10, 10, 200, 200);
        var group = panel.AddComponent<PageGroup>();
        var button = ui.Image("Button", panel, 10, 10, 100, 40);
        // The label covers the button but is in none of the expected lists: the text does not
        // count as a target.
        ui.Box("Label", button, 0, 0, 100, 40).AddComponent<UiText>().Text = "Play";

        switch (setup)
        {
            case "panel lets hits through": group.BlocksHits = false; break;
            case "button's own group ignores the panel's":
                // Lets the pointer through the panel and whatever inherits from its group. The
                // button has a group that ignores its parents, so it stays a target while the
                // panel drops out.
                group.BlocksHits = false;
                button.AddComponent<PageGroup>().IgnoreParentGroups = true;
                break;
            // Being interactable and blocking hits are separate settings: a page that cannot be
            // used still stops the pointer from reaching what is behind it.
            case "panel not interactable still blocks": group.Interactable = false; break;
            case "panel inactive": panel.SetActive(false); break;
            // Would let hits through if the group were on. Switched off, its settings have no
            // effect and the result is the same as for "open".
            case "panel group switched off": group.BlocksHits = false; group.Enabled = false; break;
            case "button image not a target": button.GetComponent<UiImage>()!.RaycastTarget = false; break;
            case "button image disabled": button.GetComponent<UiImage>()!.Enabled = false; break;
            case "group above the canvas lets hits through":
                // Groups take effect from above the canvas too, so one on a parent of the canvas
                // object removes everything the canvas holds.
                var holder = ui.Runtime.CreateObject("Holder");
                holder.AddComponent<PageGroup>().BlocksHits = false;
                ui.Canvas.GameObject.SetParent(holder);
                break;
            case "canvas takes no hits": ui.Canvas.ReceivesHits = false; break;
            case "canvas inactive": ui.Canvas.GameObject.SetActive(false); break;
        }

        Assert.Equal(expected, Names(ui.Runtime.Ui.HitTestAll(new Vector2(30, 30))));
    }

    [Fact]
    public void A_canvas_that_lets_the_pointer_through_is_still_hit_by_a_pointer_of_the_games_own()
    {
        using var ui = new UiFixture();
        ui.Image("Icon", null, 0, 0, 100, 100);
        ui.Canvas.ReceivesHits = false;
        var hits = new List<SceneObject>();

        // Respects ReceivesHits and so finds nothing. The variant called next skips only that
        // flag.
        ui.Runtime.Ui.HitTest(ui.Canvas, new Vector2(30, 30), hits);
        Assert.Empty(hits);
        ui.Runtime.Ui.HitTestIgnoringPointerFlag(ui.Canvas, new Vector2(30, 30), hits);
        Assert.Equal(["Icon"], Names(hits));

        // Inactive is stronger than the skipped flag: a canvas that is not shown gives no hits to
        // either method.
        ui.Canvas.GameObject.SetActive(false);
        // Without this the icon found by the previous call could still be in the list and blur the
        // result.
        hits.Clear();
        ui.Runtime.Ui.HitTestIgnoringPointerFlag(ui.Canvas, new Vector2(30, 30), hits);
        Assert.Empty(hits);
    }
}
