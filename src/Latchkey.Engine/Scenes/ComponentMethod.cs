using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Latchkey.Engine.Scenes;

/// <summary>A public method of a component type that a method list can call with at most one argument.</summary>
public sealed class ComponentMethod
{
    private readonly MethodInfo _method;

    internal ComponentMethod(MethodInfo method)
    {
        _method = method;
        var parameters = method.GetParameters();
        ParameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
        ParameterKind = KindOf(ParameterType);
        ResultKind = method.ReturnType == typeof(void) ? MethodResultKind.None
            : method.ReturnType == typeof(bool) ? MethodResultKind.Bool
            : method.ReturnType == typeof(string) ? MethodResultKind.String
            : MethodResultKind.Other;
    }

    /// <summary>The method's name.</summary>
    public string Name => _method.Name;

    /// <summary>The type of the one parameter, or null for a method without one.</summary>
    public Type? ParameterType { get; }

    /// <summary>The kind of the method's one argument, or none.</summary>
    public MethodParameterKind ParameterKind { get; }

    /// <summary>The kind of the method's result, or none.</summary>
    public MethodResultKind ResultKind { get; }

    /// <summary>
    /// Calls the method on a component. Numbers are converted to the parameter's number type; a method without
    /// a parameter ignores the argument. An exception thrown by the method reaches the caller unwrapped.
    /// </summary>
    public object? Invoke(Component component, object? argument)
    {
        object?[] args = ParameterType == null ? [] : [Convert(argument)];
        try
        {
            return _method.Invoke(component, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }

    private object? Convert(object? argument) => ParameterKind switch
    {
        MethodParameterKind.Int or MethodParameterKind.Float when argument is IConvertible c =>
            c.ToType(ParameterType!, System.Globalization.CultureInfo.InvariantCulture),
        _ => argument,
    };

    private static MethodParameterKind KindOf(Type? type) =>
        type == null ? MethodParameterKind.None
        : type == typeof(int) ? MethodParameterKind.Int
        : type == typeof(float) ? MethodParameterKind.Float
        : type == typeof(string) ? MethodParameterKind.String
        : type == typeof(bool) ? MethodParameterKind.Bool
        : type == typeof(SceneObject) ? MethodParameterKind.SceneObject
        : typeof(IAsset).IsAssignableFrom(type) ? MethodParameterKind.Asset
        : MethodParameterKind.Other;
}
