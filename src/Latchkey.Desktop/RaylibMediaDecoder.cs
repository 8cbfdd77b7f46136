/*
 * Tests a media file by loading it with raylib and freeing the result at once; the extension, in
 * lower case, picks the reader, so ".PNG" counts as a picture. Null means the file passed, and
 * other extensions get the header decoder's answer.
 */
using Latchkey.Game;
using Raylib_cs;

namespace Latchkey.Desktop;

/// <summary>The data check's decoder with the window's own readers, which need no window for pictures and sounds.</summary>
internal sealed class RaylibMediaDecoder : IMediaDecoder
{
    private readonly HeaderMediaDecoder _headers = new();

    public string? Problem(string fullPath)
    {
        switch (Path.GetExtension(fullPath).ToLowerInvariant())
        {
            case ".png" or ".jpg" or ".jpeg" or ".bmp" or ".tga" or ".gif":
                var image = Raylib.LoadImage(fullPath);
                // A failed load yields an empty image rather than an exception, so the size tells.
                bool picture = image.Width > 0 && image.Height > 0;
                Raylib.UnloadImage(image);
                return picture ? null : "the picture cannot be decoded";
            case ".wav" or ".ogg" or ".mp3" or ".flac":
                var wave = Raylib.LoadWave(fullPath);
                bool sound = Raylib.IsWaveValid(wave);
                Raylib.UnloadWave(wave);
                return sound ? null : "the sound cannot be decoded";
            default:
                return _headers.Problem(fullPath);
        }
    }
}
