using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The viewer models of the items. An entry names its model by template path ("templates/items/brass-key.yaml");
/// a level places those templates, inactive, under a root object named "ItemModels", each named after its file
/// ("brass-key"), so the viewer has a scene object to copy.
/// </summary>
public static class ItemModelLibrary
{
    public const string RootName = "ItemModels";

    /// <summary>The model object for a template path, or null when the path is empty or the level does not carry it.</summary>
    public static SceneObject? r_Model(Runtime runtime, string templatePath)
    {
        if (string.IsNullOrEmpty(templatePath)) return null;
        var name = Path.GetFileNameWithoutExtension(templatePath);
        foreach (var root in runtime.Scenes.ActiveScene.RootObjects)
            if (root.Name == RootName && !root.IsDestroyed)
                return root.FindChild(name);
        return null;
    }
}
