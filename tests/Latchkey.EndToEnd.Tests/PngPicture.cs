/*
 * Decodes a PNG into one RGBA array that the pixel queries read. Load walks the chunks, takes the
 * size and format from IHDR, joins the IDAT data and inflates it, and Unfilter then undoes the
 * per-row prediction, with Paeth as the predictor for filter 4. Formats outside the supported ones
 * are refused with InvalidDataException. Once built, a picture does not change, so Rgb, Count and
 * DistinctColours can be called in any order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Reads the 8-bit RGB and RGBA PNG files the Desktop writes, so tests can look at pixels without an image library.
/// </summary>
public sealed class PngPicture
{
    /// <summary>
    /// Four bytes per pixel, row by row from the top, whatever the file held; pixels from an RGB
    /// file get alpha 255.
    /// </summary>
    private readonly byte[] _rgba;

    private PngPicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel as 0xRRGGBB, ignoring alpha; (0, 0) is the top left.</summary>
    public int Rgb(int x, int y)
    {
        // Callers must keep x below Width: only the array's bounds are checked, so x equal to
        // Width gives the first pixel of the next row.
        int i = (y * Width + x) * 4;
        return (_rgba[i] << 16) | (_rgba[i + 1] << 8) | _rgba[i + 2];
    }

    /// <summary>How many pixels of the rectangle [x0, x1) x [y0, y1) match, given red, green and blue.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<int, int, int, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int c = Rgb(x, y);
                if (match(c >> 16, (c >> 8) & 0xff, c & 0xff)) n++;
            }
        return n;
    }

    /// <summary>How many different colours the picture has once each channel keeps only its top bits.</summary>
    public int DistinctColours(int bitsPerChannel = 4)
    {
        // With the default of 4 bits, drop is 4 and each channel keeps 16 levels: 0x37 and 0x3F
        // both become 3 and count as one colour. Slight noise thus adds few colours, and the
        // result cannot exceed 4096.
        int drop = 8 - bitsPerChannel;
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgba.Length; i += 4)
            seen.Add(((_rgba[i] >> drop) << 16) | ((_rgba[i + 1] >> drop) << 8) | (_rgba[i + 2] >> drop));
        return seen.Count;
    }

    public static PngPicture Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a four-byte big-endian length, a four-byte type, the data and a four-byte
        // CRC, hence the step of 12 + length. The loop needs 8 bytes left to read a length and
        // type.
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Colour type 2 is RGB and 6 is RGBA; the 0 for other types triggers the refusal
                // below, together with the bit depth in byte 8 and the interlace method in byte
                // 12.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
                if (data[8] != 8 || channels == 0 || data[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit, non-interlaced RGB or RGBA is read.");
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // Writing left the position at the end, so without the rewind nothing would be inflated.
        // The IDAT chunks form a single zlib stream and can only be decompressed once joined.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngPicture(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var current = new byte[stride];
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row is preceded by its filter byte: at 1280 RGB pixels the stride is 3840, so
            // row 2 starts at 7682.
            int row = y * (stride + 1);
            byte filter = raw[row];
            for (int x = 0; x < stride; x++)
            {
                // a is the same channel one pixel to the left, b the one above and c the one above
                // left; neighbours outside the picture count as 0, which the zeroed previous array
                // provides for the first row.
                int a = x >= channels ? current[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
                int predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                current[x] = (byte)(raw[row + 1 + x] + predicted);
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[x * channels + 1];
                rgba[o + 2] = current[x * channels + 2];
                rgba[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, ties going to a, then b. For a = 50, b = 60, c
        // = 40 the estimate is 70, the distances are 20, 10 and 30, and b is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
