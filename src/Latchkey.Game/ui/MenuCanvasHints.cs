namespace Latchkey.Game;

/// <summary>The input hints of the main-menu canvas (use on the left, back on the right); skipped when the canvas has none.</summary>
internal static class MenuCanvasHints
{
    public static void Show(ingameGlobalManager? manager, bool left, bool right) =>
        manager?.canvasMainMenu?.GameObject.GetComponentInChildren<iconsInfoInputs>(includeInactive: true)?.displayAvailableActionOnScreen(left, right);
}
