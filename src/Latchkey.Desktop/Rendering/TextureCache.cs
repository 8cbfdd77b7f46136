using Latchkey.Engine.Diagnostics;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>Pictures loaded to the GPU on first use, by content path; a missing picture is reported once.</summary>
internal sealed class TextureCache(ContentFiles files, Log log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string contentPath)
    {
        if (_textures.TryGetValue(contentPath, out var known)) return known;
        Texture2D? texture = null;
        var file = files.Resolve(contentPath);
        if (file != null)
        {
            var loaded = Raylib.LoadTexture(file);
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.GenTextureMipmaps(ref loaded);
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
