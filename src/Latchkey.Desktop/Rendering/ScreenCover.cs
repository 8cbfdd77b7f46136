using Latchkey.Engine.Rendering;

namespace Latchkey.Desktop.Rendering;

/// <summary>Finds where the interface covers the whole window with an opaque rectangle, as the loading page does.</summary>
internal static class ScreenCover
{
    /// <summary>
    /// The index of the last unclipped, opaque rectangle that covers the window; nothing drawn before it shows.
    /// -1 when there is none.
    /// </summary>
    public static int LastCoveringCommand(ScreenDrawList list, int width, int height)
    {
        var commands = list.Commands;
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.Kind == ScreenDrawKind.Rectangle && c.Clip == null && c.Color.A >= 1f
                && c.Rect.X <= 0 && c.Rect.Y <= 0 && c.Rect.Right >= width && c.Rect.Bottom >= height)
                return i;
        }
        return -1;
    }
}
