using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>
/// Runs method lists: each entry calls a method by name on the first component of the entry's type on its target,
/// synchronously, in list order, through the engine's component registry.
/// </summary>
public class CallMethods
{
    private const string SaveDataMethod = "ReturnSaveData";
    private const string LoadDataMethod = "saveSystemInitGameObject";
    private const string ResetPuzzleMethod = "F_ResetPuzzle";

    /// <summary>Calls every entry with its stored argument; results are ignored.</summary>
    public void Call_A_Method(List<EditorMethodsList.MethodsList> methodsList)
    {
        foreach (var entry in methodsList) CallWithStoredValue(entry);
    }

    /// <summary>Calls only the entry at <paramref name="value"/>; an index outside the list calls nothing.</summary>
    public void Call_A_Specific_Method(List<EditorMethodsList.MethodsList> methodsList, int value)
    {
        if (value >= 0 && value < methodsList.Count) CallWithStoredValue(methodsList[value]);
    }

    /// <summary>
    /// The result of the boolean method of entry <paramref name="value"/>; true for an entry without a target or
    /// whose method is not boolean (with a debug line), so a caller waiting on it goes on.
    /// </summary>
    public bool Call_One_Bool_Method(List<EditorMethodsList.MethodsList> methodsList, int value)
    {
        if (value < 0 || value >= methodsList.Count) return true;
        var entry = methodsList[value];
        if (entry.obj == null) return true;
        if (!Resolve(entry, entry.methodInfoName, out var receiver, out var method)) return true;
        if (method.ResultKind != MethodResultKind.Bool)
        {
            receiver.Runtime.Log.Info(entry.methodInfoName + " is not a boolean Method");
            return true;
        }
        return (bool)method.Invoke(receiver, null)!;
    }

    /// <summary>True when every boolean method of the list returns true; stops at the first false. An empty list gives true.</summary>
    public bool Call_A_Method_Only_Boolean(List<EditorMethodsList.MethodsList> methodsList)
    {
        foreach (var entry in methodsList)
        {
            if (entry.obj == null || !Resolve(entry, entry.methodInfoName, out var receiver, out var method)) continue;
            if (method.ResultKind != MethodResultKind.Bool) continue;
            if (!(bool)method.Invoke(receiver, null)!) return false;
        }
        return true;
    }

    /// <summary>The value of the last string method of the list, or <paramref name="defaultResult"/> when there is none.</summary>
    public string? Call_A_Method_Only_String(List<EditorMethodsList.MethodsList> methodsList, string? defaultResult) =>
        LastString(methodsList, defaultResult, entry => entry.methodInfoName);

    /// <summary>Like <see cref="Call_A_Method_Only_String"/>, always calling "ReturnSaveData".</summary>
    public string? Call_A_Method_Only_String_SaveData(List<EditorMethodsList.MethodsList> methodsList, string? defaultResult) =>
        LastString(methodsList, defaultResult, _ => SaveDataMethod);

    /// <summary>Calls "saveSystemInitGameObject" with the record on every entry.</summary>
    public void Call_A_Method_ObjectLoadData(List<EditorMethodsList.MethodsList> methodsList, string s_Value) =>
        CallEach(methodsList, _ => LoadDataMethod, s_Value);

    /// <summary>Calls "F_ResetPuzzle" on every entry; <paramref name="s_Value"/> is not used.</summary>
    public void Call_A_Method_F_ResetPuzzle(List<EditorMethodsList.MethodsList> methodsList, string s_Value) =>
        CallEach(methodsList, _ => ResetPuzzleMethod, null);

    /// <summary>Calls each entry's method with <paramref name="s_Value"/> as its one string argument.</summary>
    public void Call_A_Method_WithSpecificStringArgument(List<EditorMethodsList.MethodsList> methodsList, string s_Value) =>
        CallEach(methodsList, entry => entry.methodInfoName, s_Value);

    /// <summary>The argument kind of a parameter type: 1 int, 2 scene object, 3 string, 4 float, 5 audio clip, 0 anything else.</summary>
    public int CheckValueType(Type parameter)
    {
        if (parameter == typeof(int)) return 1;
        if (parameter == typeof(SceneObject)) return 2;
        if (parameter == typeof(string)) return 3;
        if (parameter == typeof(float)) return 4;
        if (parameter == typeof(AudioClip)) return 5;
        return 0;
    }

    private void CallWithStoredValue(EditorMethodsList.MethodsList entry)
    {
        if (entry.obj == null || !Resolve(entry, entry.methodInfoName, out var receiver, out var method)) return;
        if (method.ParameterType == null)
        {
            method.Invoke(receiver, null);
            return;
        }
        switch (CheckValueType(method.ParameterType))
        {
            case 1: method.Invoke(receiver, entry.intValue); break;
            case 2: method.Invoke(receiver, entry.objValue); break;
            case 3: method.Invoke(receiver, entry.stringValue); break;
            case 4: method.Invoke(receiver, entry.floatValue); break;
            case 5: method.Invoke(receiver, entry.audioValue); break;
        }
    }

    private static string? LastString(List<EditorMethodsList.MethodsList> methodsList, string? defaultResult,
        Func<EditorMethodsList.MethodsList, string> methodName)
    {
        var result = defaultResult;
        foreach (var entry in methodsList)
        {
            if (entry.obj == null || entry.scriptRef == null) continue;
            if (!Resolve(entry, methodName(entry), out var receiver, out var method)) continue;
            if (method.ResultKind == MethodResultKind.String) result = (string?)method.Invoke(receiver, null);
        }
        return result;
    }

    private static void CallEach(List<EditorMethodsList.MethodsList> methodsList,
        Func<EditorMethodsList.MethodsList, string> methodName, object? argument)
    {
        foreach (var entry in methodsList)
            if (entry.obj != null && Resolve(entry, methodName(entry), out var receiver, out var method))
                method.Invoke(receiver, argument);
    }

    /// <summary>
    /// The first component of the entry's type on its target and the named method of that type. Scene files are
    /// checked when they load, so a miss here comes from a list built in code: it is logged and the entry skipped.
    /// </summary>
    private static bool Resolve(EditorMethodsList.MethodsList entry, string methodName,
        out Component receiver, out ComponentMethod method)
    {
        receiver = null!;
        method = null!;
        var target = entry.obj!;
        if (entry.scriptRef == null)
        {
            target.Runtime.Log.Error($"A method list entry on {target.Path} names no component for \"{methodName}\".");
            return false;
        }
        var type = entry.scriptRef.GetType();
        var found = target.GetComponent(type);
        var callable = target.Runtime.Registry.FindMethod(type, methodName);
        if (found == null || callable == null)
        {
            target.Runtime.Log.Error(found == null
                ? $"{target.Path} has no {type.Name} for the method list call \"{methodName}\"."
                : $"{type.Name} has no callable method \"{methodName}\" (method list entry on {target.Path}).");
            return false;
        }
        receiver = found;
        method = callable;
        return true;
    }
}
