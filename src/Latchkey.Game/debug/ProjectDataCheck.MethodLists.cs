/*
 * Finds method-list entries wherever they are nested in a component's public fields and checks
 * that the stored argument suits the operation. CheckMethodLists starts Walk on each field, Walk
 * descends by reflection through lists and the game's own record types, and CheckEntry judges each
 * entry it reaches. The path string grows on the way down, so a fault can name the exact entry.
 */
using System.Collections;
using System.Reflection;
using Latchkey.Engine;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

public sealed partial class ProjectDataCheck
{
    /// <summary>
    /// Levels Walk may descend below a component's field. A list of records that each hold a method
    /// list uses 4 for the outer list, 3 for the record, 2 for the inner list and 1 for the entry.
    /// </summary>
    private const int RecordDepth = 4;

    /// <summary>
    /// Every method-list entry names an operation that a list can call with the value it stores: the scene load
    /// already checked that the component and operation exist, so what is left is the argument's kind.
    /// </summary>
    private void CheckMethodLists(SceneCheck scene)
    {
        foreach (var o in AllObjects(scene))
            foreach (var component in o.GetComponents<Component>())
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    Walk(scene, component, field.Name, field.GetValue(component), RecordDepth);
    }

    private void Walk(SceneCheck scene, Component owner, string path, object? value, int depth)
    {
        switch (value)
        {
            // Must stay ahead of the record case, and has no depth condition, so an entry reached
            // at depth 0 is still checked.
            case EditorMethodsList.MethodsList entry:
                CheckEntry(scene, owner, path, entry);
                break;
            // References end the walk: following them would leave the owner, and scene objects get
            // their own turn in CheckMethodLists.
            case null or string or SceneObject or Component or IAsset:
                break;
            case IList list when depth > 0:
                for (int i = 0; i < list.Count; i++) Walk(scene, owner, $"{path}[{i}]", list[i], depth - 1);
                break;
            // The assembly test keeps reflection out of library types; a boxed int or float stops
            // here.
            case var record when depth > 0 && record.GetType().Assembly == GameAssembly.Assembly && !record.GetType().IsEnum:
                foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    Walk(scene, owner, $"{path}.{field.Name}", field.GetValue(record), depth - 1);
                break;
        }
    }

    private void CheckEntry(SceneCheck scene, Component owner, string path, EditorMethodsList.MethodsList entry)
    {
        // An entry without a target or operation name calls nothing, so there is no argument to
        // judge.
        if (entry.scriptRef == null || string.IsNullOrEmpty(entry.methodInfoName)) return;
        var method = _runtime.Registry.FindMethod(entry.scriptRef.GetType(), entry.methodInfoName);
        if (method?.ParameterType is not { } parameter) return;
        string operation = $"{entry.scriptRef.GetType().Name}.{entry.methodInfoName}";
        // CheckValueType turns the parameter type into a kind number. Kinds without an arm here
        // pass.
        string? problem = new CallMethods().CheckValueType(parameter) switch
        {
            0 => $"{operation} takes a {parameter.Name}, which a method list cannot store",
            2 when entry.objValue == null => $"{operation} takes an object, and the entry names none in objValue",
            5 when entry.audioValue == null => $"{operation} takes a sound, and the entry names none in audioValue",
            _ => null,
        };
        if (problem != null) Fault(scene.Where(owner, TopField(path)), owner.GameObject.Path, $"{owner.GetType().Name}.{path}", problem);
    }

    /// <summary>
    /// The location lookup gets just the component's own field: "doors[2].methods[0]" becomes
    /// "doors". The fault text keeps the full path.
    /// </summary>
    private static string TopField(string path) => path.Split('[', '.')[0];
}
