using System.Collections.Concurrent;
using Latchkey.Engine.Diagnostics;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// Pictures on the GPU by content path. A scene's pictures come in through <see cref="Add"/> before its first
/// frame, decoded and with their smaller sizes made off the frame loop; one asked for that was not is loaded at once,
/// with a warning, since that stalls the frame. A missing picture is reported once. A loading task may ask which
/// pictures are in already, so it decodes only the new ones.
/// </summary>
internal sealed class TextureCache(ContentFiles files, Log log) : IDisposable
{
    private readonly ConcurrentDictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>True when the picture is on the GPU (or known missing); safe to ask from any thread.</summary>
    public bool Contains(string contentPath) => _textures.ContainsKey(contentPath);

    public Texture2D? Get(string contentPath)
    {
        if (_textures.TryGetValue(contentPath, out var known)) return known;
        log.Warning($"Picture '{contentPath}' was not loaded with its scene; it loads now, inside a frame.");
        return Add(contentPath, Decode(files, contentPath));
    }

    /// <summary>
    /// Reads a picture file and makes its smaller sizes on the processor; needs no window, so it may run on a
    /// loading task. Null when the file is missing or unreadable.
    /// </summary>
    public static Image? Decode(ContentFiles files, string contentPath)
    {
        if (files.Resolve(contentPath) is not { } file) return null;
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image)) return null;
        Raylib.ImageMipmaps(ref image);
        return image;
    }

    /// <summary>Uploads a decoded picture (and frees the image); on the frame loop.</summary>
    public Texture2D? Add(string contentPath, Image? decoded)
    {
        if (_textures.TryGetValue(contentPath, out var known))
        {
            if (decoded is { } spare) Raylib.UnloadImage(spare);
            return known;
        }
        Texture2D? texture = null;
        if (decoded is { } image)
        {
            var loaded = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
                texture = loaded;
            }
        }
        if (texture == null) log.Warning($"Picture '{contentPath}' could not be loaded from content.");
        _textures[contentPath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
    }
}
