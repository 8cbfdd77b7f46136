/*
 * Reads the font once, in the constructor, and keeps one advance per character as a share of the
 * em; Measure then only adds these up and scales them by the font size. Table locates the font's
 * tables, Format4 walks the character map, and U16 reads their numbers, high byte first. A font
 * without a needed table or map makes the constructor throw.
 */
using System.Buffers.Binary;
using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// Measures text with the advance widths of the game's TrueType font (its 'cmap' and 'hmtx' tables), as the window
/// measures it: no kerning, no letter spacing. Lets a headless test check layouts against the real letter widths.
/// </summary>
public sealed class FontAdvanceMeasurer : ITextMeasurer
{
    private readonly Dictionary<int, float> _advances = new();
    private readonly float _missing;

    public FontAdvanceMeasurer(string fontFile)
    {
        var font = File.ReadAllBytes(fontFile);
        int head = Table(font, "head"), hhea = Table(font, "hhea"), hmtx = Table(font, "hmtx"), cmap = Table(font, "cmap");
        float unitsPerEm = U16(font, head + 18);
        int metrics = U16(font, hhea + 34);
        // Glyphs past the last metrics record share its width: with 3 records, glyph 7 reads
        // record 2, at hmtx + 8.
        float Advance(int glyph) => U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1)) / unitsPerEm;
        foreach (var (code, glyph) in Format4(font, cmap)) _advances[code] = Advance(glyph);
        _missing = Advance(0);
    }

    public static FontAdvanceMeasurer Game { get; } = new(Path.Combine(GameHost.RealContentRoot, "fonts", "DejaVuSans.ttf"));

    /// <summary>
    /// Characters outside the map take glyph 0's width, and the height is the font size whatever
    /// the text. Advances of 0.5 and 0.25 at size 20 give a width of 15.
    /// </summary>
    public Vector2 Measure(string text, float fontSize)
    {
        float em = 0;
        foreach (var rune in text.EnumerateRunes()) em += _advances.GetValueOrDefault(rune.Value, _missing);
        return new Vector2(em * fontSize, fontSize);
    }

    private static int Table(byte[] font, string tag)
    {
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }

    /// <summary>The Unicode BMP map (platform 3, encoding 1, format 4): code point to glyph index.</summary>
    private static IEnumerable<(int Code, int Glyph)> Format4(byte[] font, int cmap)
    {
        int tables = U16(font, cmap + 2);
        for (int t = 0; t < tables; t++)
        {
            int record = cmap + 4 + 8 * t;
            if (U16(font, record) != 3 || U16(font, record + 2) != 1) continue;
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            int segments = U16(font, sub + 6) / 2;
            // Counted from sub, 3 segments put the ends at 14, the starts at 22 (two bytes are
            // skipped between), the deltas at 28 and the offsets at 34.
            int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
                int delta = U16(font, deltas + 2 * s), offset = U16(font, offsets + 2 * s);
                for (int code = start; code <= end && code != 0xFFFF; code++)
                {
                    // Without an offset the sum wraps at 16 bits: code 65 with delta 65507 makes
                    // 65572, which leaves glyph 36. Otherwise the offset counts from its own place
                    // in the array.
                    int glyph = offset == 0 ? (code + delta) & 0xFFFF
                        : U16(font, offsets + 2 * s + offset + 2 * (code - start));
                    // Glyph 0 stands for a missing character, so it must stay 0 and not be shifted
                    // by the delta.
                    if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    yield return (code, glyph);
                }
            }
            yield break;
        }
        throw new InvalidDataException("the font has no Unicode map");
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
}
