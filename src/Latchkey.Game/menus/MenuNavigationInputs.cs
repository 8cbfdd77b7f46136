using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The input names the menus navigate with, written into the event system by every menu that takes navigation
/// over (the pause menu, the controls page when a wait ends), so they all leave it the same.
/// </summary>
public static class MenuNavigationInputs
{
    public const string Horizontal = "MenuNagHorizontal";
    public const string Vertical = "MenuNagVertical";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";

    public static void Apply(EventSystem events)
    {
        events.HorizontalAxis = Horizontal;
        events.VerticalAxis = Vertical;
        events.SubmitButton = Submit;
        events.CancelButton = Cancel;
    }
}
