using Latchkey.Engine.Diagnostics;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// glTF and OBJ models by content path, their materials switched to the lit shader. A scene's models are loaded
/// before its first frame; one asked for that was not is loaded at once, with a warning. A model that cannot be
/// loaded is reported once.
/// </summary>
internal sealed class ModelCache(ContentFiles files, Log log, Shader litShader) : IDisposable
{
    private readonly Dictionary<string, Model?> _models = new(StringComparer.Ordinal);

    public Model? Get(string contentPath)
    {
        if (_models.TryGetValue(contentPath, out var known)) return known;
        log.Warning($"Model '{contentPath}' was not loaded with its scene; it loads now, inside a frame.");
        return Load(contentPath);
    }

    /// <summary>Loads a model unless it is loaded already; on the frame loop.</summary>
    public unsafe Model? Load(string contentPath)
    {
        if (_models.TryGetValue(contentPath, out var known)) return known;
        Model? model = null;
        var file = files.Resolve(contentPath);
        if (file != null)
        {
            var loaded = Raylib.LoadModel(file);
            if (Raylib.IsModelValid(loaded) && loaded.MeshCount > 0)
            {
                for (int i = 0; i < loaded.MaterialCount; i++) loaded.Materials[i].Shader = litShader;
                model = loaded;
            }
        }
        if (model == null) log.Warning($"Model '{contentPath}' could not be loaded from content.");
        _models[contentPath] = model;
        return model;
    }

    public unsafe void Dispose()
    {
        foreach (var m in _models.Values)
        {
            if (m is not { } model) continue;
            // The lit shader is shared; keep UnloadModel from freeing it with the materials.
            for (int i = 0; i < model.MaterialCount; i++) model.Materials[i].Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
            Raylib.UnloadModel(model);
        }
    }
}
