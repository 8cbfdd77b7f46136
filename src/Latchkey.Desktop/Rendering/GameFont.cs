using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The interface font (content/fonts/DejaVuSans.ttf) with ASCII, Latin-1, Latin Extended-A, the common
/// typographic marks and four arrows, so French and other western European text draws. Loaded after the window opens.
/// </summary>
internal sealed class GameFont : IDisposable
{
    public const string ContentPath = "fonts/DejaVuSans.ttf";

    /// <summary>Glyphs are rasterised at this size and scaled; large enough that headings stay sharp.</summary>
    private const int BaseSize = 64;

    public GameFont(string? file)
    {
        var points = CodePoints();
        Font = file != null ? Raylib.LoadFontEx(file, BaseSize, points, points.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        OwnsFont = file != null;
    }

    public Font Font { get; }

    private bool OwnsFont { get; }

    /// <summary>Letter spacing in pixels, the same for drawing and measuring.</summary>
    public const float Spacing = 0f;

    public static int[] CodePoints()
    {
        var points = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) points.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) points.Add(c);
        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC]);
        // The arrows of the touch panel's move buttons.
        points.AddRange([0x25B2, 0x25B6, 0x25BC, 0x25C0]);
        return points.ToArray();
    }

    public void Dispose()
    {
        if (OwnsFont) Raylib.UnloadFont(Font);
    }
}
