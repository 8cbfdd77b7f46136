using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Latchkey.Game.Tests.Guards;

/// <summary>
/// Finds static fields that hold state every game of the process would share: anything but a constant or a
/// read-only field of an immutable type, static auto-properties included. Other compiler-made fields (lambda caches,
/// array initialisers) are not state.
/// </summary>
public static class StaticStateRule
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ImmutableHashSet<Type> ImmutableTypes =
    [
        typeof(string), typeof(decimal), typeof(Type), typeof(DateTime), typeof(TimeSpan), typeof(Guid), typeof(Lock),
    ];

    private static readonly ImmutableHashSet<Type> ImmutableGenerics =
    [
        typeof(ImmutableArray<>), typeof(ImmutableList<>), typeof(ImmutableHashSet<>), typeof(ImmutableDictionary<,>),
        typeof(FrozenSet<>), typeof(FrozenDictionary<,>), typeof(Nullable<>),
    ];

    /// <summary>"Type.field" for every static field of these types that can change after the type is set up.</summary>
    public static IEnumerable<string> MutableStatics(IEnumerable<Type> types) =>
        from type in types
        where !IsCompilerMade(type)
        from field in type.GetFields(Statics)
        where !field.IsLiteral && (IsPropertyStore(field) || !IsCompilerMade(field)) && !(field.IsInitOnly && IsImmutable(field.FieldType, []))
        select $"{type.FullName}.{field.Name}";

    // A static auto-property keeps its value in a compiler-made field, read-only exactly when the property has no setter.
    private static bool IsPropertyStore(FieldInfo field) => field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    private static bool IsCompilerMade(MemberInfo member) =>
        member.IsDefined(typeof(CompilerGeneratedAttribute)) || member.Name.Contains('<');

    private static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        // An encoding's settings are fixed when it is made.
        if (type.IsPrimitive || type.IsEnum || ImmutableTypes.Contains(type) || typeof(Delegate).IsAssignableFrom(type)
            || typeof(System.Text.Encoding).IsAssignableFrom(type)) return true;
        if (type.IsArray || type.IsInterface || type.IsPointer) return false;
        if (type.IsGenericType && ImmutableGenerics.Contains(type.GetGenericTypeDefinition()))
            return type.GetGenericArguments().All(a => IsImmutable(a, seen));
        if (!seen.Add(type)) return true;
        // A struct copied out of a read-only field cannot be changed; a class only when it is sealed and all read-only.
        if (!type.IsValueType && !type.IsSealed) return false;
        return type.GetFields(Instances).All(f => (type.IsValueType || f.IsInitOnly) && IsImmutable(f.FieldType, seen));
    }
}
