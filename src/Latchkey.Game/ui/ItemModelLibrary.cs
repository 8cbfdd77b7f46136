using Latchkey.Engine;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>
/// The viewer models of the items. An entry names its model by template path ("templates/items/brass-key.yaml");
/// the first use builds that template, inactive, under the level's root object "ItemModels" (named after its file,
/// "brass-key"), so the viewer always has a scene object to copy. A level may also place them there itself.
/// </summary>
public static class ItemModelLibrary
{
    public const string RootName = "ItemModels";

    /// <summary>The model object for a template path, or null when the path is empty or the template cannot be built.</summary>
    public static SceneObject? r_Model(Runtime runtime, string templatePath)
    {
        if (string.IsNullOrEmpty(templatePath)) return null;
        var name = Path.GetFileNameWithoutExtension(templatePath);
        var root = FindRoot(runtime);
        var model = root?.FindChild(name);
        if (model != null) return model;
        if (root == null)
        {
            root = runtime.CreateObject(RootName);
            root.SetActive(false);
        }
        try
        {
            model = runtime.Scenes.InstantiateTemplate(templatePath, root);
            model.Name = name;
            return model;
        }
        catch (SceneLoadException ex)
        {
            runtime.Log.Error($"Item model \"{templatePath}\" could not be built: {ex.Message}");
            return null;
        }
    }

    private static SceneObject? FindRoot(Runtime runtime)
    {
        foreach (var root in runtime.Scenes.ActiveScene.RootObjects)
            if (root.Name == RootName && !root.IsDestroyed) return root;
        return null;
    }
}
