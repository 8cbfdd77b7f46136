/*
 * Turns the calls stored on a widget, such as those UiSlider and UiToggle hold for value changes,
 * into method calls on scene components. Invoke checks the target, then the component, then looks
 * the method up by the component's runtime type and name; Takes matches it to the stored argument
 * kind before ArgumentFor picks the value. No state is kept between calls: the owner supplies the
 * log, the registry and the names used in messages.
 */
using Latchkey.Engine.Scenes;

namespace Latchkey.Engine.UI;

/// <summary>
/// Runs configured calls through the runtime's component registry. A call whose target or component is gone, or
/// whose method does not take the stored argument, is logged with the widget that holds it and skipped; an
/// exception in the called method is logged and the next call runs.
/// </summary>
internal static class UiMethodInvoker
{
    public static void InvokeAll(List<UiMethodCall> calls, Component owner)
    {
        // Count is read again on each pass, so a called method may add entries to this list, and
        // they run in the same pass.
        for (int i = 0; i < calls.Count; i++) Invoke(calls[i], owner);
    }

    public static void Invoke(UiMethodCall call, Component owner)
    {
        var log = owner.Runtime.Log;
        var component = call.Component;
        string where = $"call {component?.GetType().Name ?? "(no component)"}.{call.Method} of {owner.GetType().Name} on {owner.GameObject.Path}";
        if (call.Target == null || call.Target.IsDestroyed)
        {
            log.Warning($"The {where} has no target object; skipped.");
            return;
        }
        // The component must still sit on the target itself; a live component of another object is
        // refused.
        if (component == null || component.IsDestroyed || component.GameObject != call.Target)
        {
            log.Warning($"The {where}: its component is not on {call.Target.Path}; skipped.");
            return;
        }
        var method = owner.Runtime.Registry.FindMethod(component.GetType(), call.Method);
        // Kinds must match exactly: a stored Int is refused by a Float method, with no conversion.
        if (method == null || !Takes(method, call.Argument))
        {
            log.Warning($"The {where}: {component.GetType().Name} has no public method {call.Method} taking {call.Argument}; skipped.");
            return;
        }
        try
        {
            method.Invoke(component, ArgumentFor(call, method.ParameterType));
        }
        catch (Exception ex)
        {
            log.Error($"The {where} threw {ex.GetType().Name}: {ex.Message}");
        }
    }

    private static bool Takes(ComponentMethod method, UiArgumentKind kind) => kind switch
    {
        UiArgumentKind.None => method.ParameterKind == MethodParameterKind.None,
        UiArgumentKind.Int => method.ParameterKind == MethodParameterKind.Int,
        UiArgumentKind.Float => method.ParameterKind == MethodParameterKind.Float,
        UiArgumentKind.String => method.ParameterKind == MethodParameterKind.String,
        UiArgumentKind.Bool => method.ParameterKind == MethodParameterKind.Bool,
        UiArgumentKind.Object => method.ParameterKind == MethodParameterKind.SceneObject
            || typeof(Component).IsAssignableFrom(method.ParameterType),
        _ => false,
    };

    /// <summary>
    /// Relies on Takes having passed, so parameterType is not null for an Object argument. A null
    /// ObjectValue is passed on as null.
    /// </summary>
    private static object? ArgumentFor(UiMethodCall call, Type? parameterType) => call.Argument switch
    {
        UiArgumentKind.Int => call.IntValue,
        UiArgumentKind.Float => call.FloatValue,
        UiArgumentKind.String => call.StringValue,
        UiArgumentKind.Bool => call.BoolValue,
        UiArgumentKind.Object when parameterType == typeof(SceneObject) => call.ObjectValue,
        UiArgumentKind.Object => call.ObjectValue?.GetComponent(parameterType!),
        _ => null,
    };
}
