using System.Collections.Concurrent;
using Latchkey.Desktop.Devices;
using Latchkey.Desktop.Rendering;
using Latchkey.Engine.Content;
using Raylib_cs;

namespace Latchkey.Desktop;

/// <summary>
/// Loads a scene's pictures, sounds and models behind the loading page. The loading task decodes the pictures and
/// makes their smaller sizes; the frame that brings the scene in uploads them, reads the sounds and loads the models,
/// which need the window and the audio device, before the scene's objects are built.
/// </summary>
internal sealed class ScenePreloader(ContentFiles files, TextureCache textures, ModelCache models, RaylibAudioDevice audio)
    : IContentPreloader, IDisposable
{
    private static readonly HashSet<string> PictureExtensions = new(StringComparer.OrdinalIgnoreCase)
        { ".png", ".jpg", ".jpeg", ".bmp", ".tga", ".gif" };

    private static readonly HashSet<string> ModelExtensions = new(StringComparer.OrdinalIgnoreCase) { ".glb", ".gltf", ".obj" };

    private readonly ConcurrentQueue<(string Path, Image? Picture)> _ready = new();

    public void Prepare(IReadOnlyList<string> contentPaths)
    {
        // A picture an earlier scene brought in is on the GPU already: decoding it again would only slow the load.
        foreach (var path in contentPaths)
            _ready.Enqueue((path, PictureExtensions.Contains(Path.GetExtension(path)) && !textures.Contains(path) ? TextureCache.Decode(files, path) : null));
    }

    public void Complete()
    {
        while (_ready.TryDequeue(out var item))
        {
            var extension = Path.GetExtension(item.Path);
            if (PictureExtensions.Contains(extension)) textures.Add(item.Path, item.Picture);
            else if (ModelExtensions.Contains(extension)) models.Load(item.Path);
            else if (files.Resolve(item.Path) is { } sound) audio.Preload(sound);
        }
    }

    /// <summary>Frees pictures decoded for a scene that never came in.</summary>
    public void Dispose()
    {
        while (_ready.TryDequeue(out var item))
            if (item.Picture is { } picture) Raylib.UnloadImage(picture);
    }
}
