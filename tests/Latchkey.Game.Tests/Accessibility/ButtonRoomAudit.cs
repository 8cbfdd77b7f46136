using System.Drawing;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// What a frame's buttons leave round them: their labels keep room from the button's edges, and no button lies over
/// a corner hint (a key cap and its line), where one would hide the other.
/// </summary>
public static class ButtonRoomAudit
{
    /// <summary>A label keeps at least this share of its letters' size free on each side of its button.</summary>
    public const float SideRoom = 0.3f;

    /// <summary>Labels of the shown buttons among <paramref name="buttons"/> that come nearer their edges than <see cref="SideRoom"/>.</summary>
    public static List<string> CrampedLabels(Runtime runtime, IEnumerable<SceneObject> buttons)
    {
        var commands = runtime.Ui.BuildDrawList().Commands;
        var faults = new List<string>();
        foreach (var button in buttons.Where(b => b.ActiveInHierarchy))
        {
            var edge = button.GetComponent<UiRect>()!.GetScreenRect();
            foreach (var c in commands)
            {
                if (c.Kind != ScreenDrawKind.Text || string.IsNullOrWhiteSpace(c.Text) || !edge.Contains(Middle(c.Rect))) continue;
                var box = TextLayoutAudit.GlyphBox(c, runtime.Ui.TextMeasurer);
                float room = MathF.Min(box.Left - edge.Left, edge.Right - box.Right);
                if (room < c.FontSize * SideRoom)
                    faults.Add($"\"{c.Text}\" ({button.Name}) at {c.FontSize:0.#} px leaves {room:0.#} px to its button's edge");
            }
        }
        return faults;
    }

    /// <summary>Shown buttons whose rectangle meets a shown corner hint's.</summary>
    public static List<string> ButtonsOverHints(Runtime runtime)
    {
        var hints = runtime.Scenes.ActiveScene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<BoundKeyCap>())
            .Select(cap => cap.GameObject.Parent!)
            .Where(hint => hint.ActiveInHierarchy).ToList();
        var faults = new List<string>();
        foreach (var button in runtime.Ui.Selectables.OfType<UiButton>().Where(b => b.GameObject.ActiveInHierarchy))
        {
            var area = button.GameObject.GetComponent<UiRect>()!.GetScreenRect();
            foreach (var hint in hints)
                if (area.IntersectsWith(hint.GetComponent<UiRect>()!.GetScreenRect()))
                    faults.Add($"{button.GameObject.Path} lies over the hint {hint.Path}");
        }
        return faults;
    }

    private static PointF Middle(RectangleF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
