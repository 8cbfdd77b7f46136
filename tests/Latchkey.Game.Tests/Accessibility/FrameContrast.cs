using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// Shows each page of the main-menu canvas in turn, first with nothing focused and then with each of its widgets
/// focused, and measures every text of each frame.
/// </summary>
public static class FrameContrast
{
    public const string Canvas = "/Canvas_MainMenu";

    /// <summary>A frame's texts, measured, under the name of what the frame shows.</summary>
    public sealed record Frame(string Shows, List<MeasuredText> Texts);

    public static IEnumerable<Frame> EveryPage(DemoGame game)
    {
        var menu = game.Object(Canvas).GetComponent<Menu_Manager>()!;
        foreach (var page in menu.List_GroupCanvas.ToList())
        {
            menu.GoToOtherPage(page);
            game.Host.RunFrames(2);
            foreach (var frame in EveryFocus(game, page.GameObject)) yield return frame;
        }
    }

    /// <summary>The frame with nothing focused, then one frame per widget of <paramref name="root"/> that can take the focus.</summary>
    public static IEnumerable<Frame> EveryFocus(DemoGame game, SceneObject root)
    {
        var events = game.Runtime.Ui.EventSystem!;
        events.SetSelectedGameObject(null);
        game.Host.RunFrame();
        yield return Measure(game, root.Name + ", nothing focused");
        var widgets = game.Runtime.Ui.Selectables.Where(s => s.IsInteractable() && Below(s.GameObject, root)).ToList();
        foreach (var widget in widgets)
        {
            widget.Select();
            game.Host.RunFrame();
            yield return Measure(game, $"{root.Name}, {widget.GameObject.Name} focused");
        }
    }

    public static Frame Measure(DemoGame game, string shows) =>
        new(shows, TextContrastAudit.Measure(game.Runtime.Ui.BuildDrawList(), game.Runtime.Ui.TextMeasurer));

    private static bool Below(SceneObject o, SceneObject root)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
