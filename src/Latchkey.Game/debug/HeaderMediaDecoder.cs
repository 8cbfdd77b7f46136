using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>
/// The data check's decoder where no window's decoders are at hand (tests, a build server): sounds by their header,
/// pictures by their signature and size, models by their opening bytes.
/// </summary>
public sealed class HeaderMediaDecoder : IMediaDecoder
{
    private static ReadOnlySpan<byte> Png => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public string? Problem(string fullPath)
    {
        try
        {
            using var stream = File.OpenRead(fullPath);
            return Path.GetExtension(fullPath).ToLowerInvariant() switch
            {
                ".wav" or ".ogg" => AudioHeaderReader.Read(stream) == null ? "not a readable WAV or Ogg Vorbis sound" : null,
                ".png" => PngProblem(stream),
                _ => stream.Length == 0 ? "the file is empty" : null,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string? PngProblem(Stream stream)
    {
        var head = new byte[24];
        if (stream.Read(head, 0, head.Length) < head.Length || !head.AsSpan(0, 8).SequenceEqual(Png))
            return "not a PNG picture";
        int width = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
        int height = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
        return width > 0 && height > 0 ? null : "a PNG picture without pixels";
    }
}
