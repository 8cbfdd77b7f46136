using Latchkey.Engine;

namespace Latchkey.Game.Tests;

/// <summary>
/// What hand-built game fixtures share, taken from the content instead of copied into the tests: the manager with
/// the demo's project data (so it loads the four text databases itself) and the binding tables of the content's
/// "InputsManager" template.
/// </summary>
public static class GameFixture
{
    public const string ProjectData = "Default/datasProjectManager.yaml";
    public const string InputsManagerTemplate = "templates/inputs-manager.yaml";

    /// <summary>
    /// An inactive object for the manager, surviving scene loads unless told otherwise: add the components that must
    /// come before the manager, then <see cref="AddManager"/>.
    /// </summary>
    public static SceneObject ManagerObject(Runtime runtime, string name = "GameManager", bool survives = true)
    {
        var managerObject = runtime.CreateObject(name);
        managerObject.SetActive(false);
        if (survives) runtime.MarkToSurvive(managerObject);
        return managerObject;
    }

    /// <summary>Adds the manager with the demo's project data and activates the object: the manager wakes and loads the databases.</summary>
    public static ingameGlobalManager AddManager(SceneObject managerObject)
    {
        var manager = managerObject.AddComponent<ingameGlobalManager>();
        manager.dataFolder = managerObject.Runtime.Content.Load<datasProjectManager>(ProjectData);
        managerObject.SetActive(true);
        return manager;
    }

    /// <summary>Places the content's "InputsManager" and builds the manager's binding tables from its defaults.</summary>
    public static void LoadBindings(ingameGlobalManager manager)
    {
        manager.Runtime.Scenes.InstantiateTemplate(InputsManagerTemplate);
        manager.initInputsValues();
    }
}
