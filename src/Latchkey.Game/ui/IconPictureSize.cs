using System.Buffers.Binary;
using System.Numerics;
using Latchkey.Engine.Content;

namespace Latchkey.Game;

/// <summary>The pixel size of an icon picture, read from its PNG header, and the inventory's rule for drawing it.</summary>
public static class IconPictureSize
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height in pixels; null when the file is missing or not a PNG picture.</summary>
    public static Vector2? Read(ContentStore content, string picturePath)
    {
        try
        {
            using var file = File.OpenRead(content.ResolvePath(picturePath));
            Span<byte> header = stackalloc byte[24];
            if (file.Read(header) < 24 || !header[..8].SequenceEqual(PngSignature)) return null;
            return new Vector2(BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The slot size for an icon: up to 210 pixels on its larger side it is drawn as it is; past that it is scaled by
    /// |L / 210 - 2|, which brings 256 down to about 200 and reaches 0 at 420.
    /// </summary>
    public static Vector2 SlotSize(Vector2 pixels)
    {
        float larger = MathF.Max(pixels.X, pixels.Y);
        if (larger <= 210) return pixels;
        return pixels * MathF.Abs(larger / 210 - 2);
    }
}
