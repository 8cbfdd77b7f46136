using System.Reflection;

namespace Latchkey.Engine.UI;

/// <summary>
/// Runs configured calls by reflection. A call that names a missing object, component or method is logged
/// with the widget that holds it and skipped; an exception in the called method is logged and the next call runs.
/// </summary>
internal static class UiMethodInvoker
{
    public static void InvokeAll(List<UiMethodCall> calls, Component owner)
    {
        for (int i = 0; i < calls.Count; i++) Invoke(calls[i], owner);
    }

    public static void Invoke(UiMethodCall call, Component owner)
    {
        var log = owner.Runtime.Log;
        string where = $"call {call.Component}.{call.Method} of {owner.GetType().Name} on {owner.GameObject.Path}";
        if (call.Target == null || call.Target.IsDestroyed)
        {
            log.Warning($"The {where} has no target object; skipped.");
            return;
        }
        var component = FindComponent(call.Target, call.Component);
        if (component == null)
        {
            log.Warning($"The {where}: {call.Target.Path} has no component {call.Component}; skipped.");
            return;
        }
        var method = FindMethod(component.GetType(), call.Method, call.Argument, out var parameter);
        if (method == null)
        {
            log.Warning($"The {where}: {call.Component} has no public method {call.Method} taking {call.Argument}; skipped.");
            return;
        }
        try
        {
            method.Invoke(component, parameter == null ? null : [ArgumentFor(call, parameter.ParameterType)]);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            log.Error($"The {where} threw {ex.InnerException.GetType().Name}: {ex.InnerException.Message}");
        }
    }

    private static Component? FindComponent(SceneObject target, string typeName)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            for (var t = components[i].GetType(); t != null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return components[i];
        return null;
    }

    private static MethodInfo? FindMethod(Type type, string name, UiArgumentKind kind, out ParameterInfo? parameter)
    {
        parameter = null;
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name) continue;
            var ps = m.GetParameters();
            if (kind == UiArgumentKind.None ? ps.Length == 0 : ps.Length == 1 && Accepts(ps[0].ParameterType, kind))
            {
                parameter = ps.Length == 1 ? ps[0] : null;
                return m;
            }
        }
        return null;
    }

    private static bool Accepts(Type p, UiArgumentKind kind) => kind switch
    {
        UiArgumentKind.Int => p == typeof(int),
        UiArgumentKind.Float => p == typeof(float),
        UiArgumentKind.String => p == typeof(string),
        UiArgumentKind.Bool => p == typeof(bool),
        UiArgumentKind.Object => p == typeof(SceneObject) || typeof(Component).IsAssignableFrom(p),
        _ => false,
    };

    private static object? ArgumentFor(UiMethodCall call, Type parameterType) => call.Argument switch
    {
        UiArgumentKind.Int => call.IntValue,
        UiArgumentKind.Float => call.FloatValue,
        UiArgumentKind.String => call.StringValue,
        UiArgumentKind.Bool => call.BoolValue,
        _ when parameterType == typeof(SceneObject) => call.ObjectValue,
        _ => call.ObjectValue?.GetComponent(parameterType),
    };
}
