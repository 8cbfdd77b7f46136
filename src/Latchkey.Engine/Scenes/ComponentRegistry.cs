using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Latchkey.Engine.Scenes;

/// <summary>
/// The component types scene files may name and the methods method lists may call, found once at start-up
/// by reflection over the engine and <see cref="RuntimeOptions.ComponentAssemblies"/>.
/// </summary>
/// <remarks>
/// A type is named by its simple name, or by its full name when two types share the simple name.
/// Its callable methods are the public instance methods with at most one parameter, declared on the type and its
/// bases up to <see cref="Component"/>. Names are unique per type: of overloads and of a method hidden or overridden
/// further down, the one found first wins, searching the type before its bases and each type in declaration order.
/// </remarks>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, List<Type>> _bySimpleName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, IReadOnlyDictionary<string, ComponentMethod>> _methods = new();

    /// <summary>A registry of every component type in these assemblies.</summary>
    public ComponentRegistry(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Prepend(typeof(Component).Assembly).Distinct())
            foreach (var type in assembly.GetTypes())
            {
                if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters) continue;
                if (!_bySimpleName.TryGetValue(type.Name, out var list)) _bySimpleName[type.Name] = list = new List<Type>();
                list.Add(type);
                _byFullName[type.FullName!] = type;
                _methods[type] = CollectMethods(type);
            }
    }

    /// <summary>Every registered component type.</summary>
    public IEnumerable<Type> ComponentTypes => _methods.Keys;

    /// <summary>Finds a component type by simple or full name; the problem says why when there is none.</summary>
    public bool TryGetType(string name, [NotNullWhen(true)] out Type? type, out string problem)
    {
        problem = "";
        if (_byFullName.TryGetValue(name, out type)) return true;
        if (_bySimpleName.TryGetValue(name, out var list))
        {
            if (list.Count == 1)
            {
                type = list[0];
                return true;
            }
            problem = $"component type \"{name}\" is ambiguous ({string.Join(", ", list.Select(t => t.FullName))}); write its full name";
            return false;
        }
        problem = $"unknown component type \"{name}\"";
        return false;
    }

    /// <summary>The callable methods of a registered component type by name (empty for other types).</summary>
    public IReadOnlyDictionary<string, ComponentMethod> GetMethods(Type componentType) =>
        _methods.TryGetValue(componentType, out var methods) ? methods : new Dictionary<string, ComponentMethod>();

    /// <summary>The public method of this name that a method list may call on the type, or null.</summary>
    public ComponentMethod? FindMethod(Type componentType, string name) =>
        GetMethods(componentType).TryGetValue(name, out var method) ? method : null;

    /// <summary>Calls a method by name on a component, as a method list entry does.</summary>
    public object? Invoke(Component component, string methodName, object? argument)
    {
        var method = FindMethod(component.GetType(), methodName)
            ?? throw new MissingMethodException($"{component.GetType().Name} has no callable method \"{methodName}\".");
        return method.Invoke(component, argument);
    }

    private static Dictionary<string, ComponentMethod> CollectMethods(Type type)
    {
        var methods = new Dictionary<string, ComponentMethod>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var declared = t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(m => !m.IsSpecialName && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
                .OrderBy(m => m.MetadataToken);
            foreach (var m in declared) methods.TryAdd(m.Name, new ComponentMethod(m));
        }
        return methods;
    }
}
