/*
 * Writes YAML values into the public fields of components, and of the records nested in them, by
 * reflection. WriteComponent calls WriteFields, which finds the field for each key and passes its
 * node to Read. Read picks a reader by the field's type and recurses for list elements and,
 * through WriteFields, for nested records. Method-call entries met on the way are collected in
 * _entries, so ValidateEntries has to run after the last WriteComponent call. A fault throws at
 * once and leaves the fields already written as they are.
 */
using System.Collections;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

/// <summary>
/// Sets components' public fields from scene-file mappings, once the whole object tree exists, so object and
/// component references resolve against the finished tree. Fields are matched by exact name, else
/// case-insensitively when only one field matches.
/// </summary>
internal sealed partial class FieldWriter
{
    private readonly Runtime _runtime;
    /// <summary>
    /// The builder's own list, not a copy. It is empty when the writer is made and is filled before
    /// the first field is written.
    /// </summary>
    private readonly IReadOnlyList<SceneObject> _roots;
    /// <summary>
    /// Each entry keeps its scope, field path and node, so the later check can still report the
    /// place in the file.
    /// </summary>
    private readonly List<(IMethodCallEntry Entry, FieldScope Scope, string Field, YamlNode Node)> _entries = new();

    public FieldWriter(Runtime runtime, IReadOnlyList<SceneObject> roots)
    {
        _runtime = runtime;
        _roots = roots;
    }

    /// <summary>
    /// Writes a component entry (whose "type" key names the type) or an override's fields; "enabled" switches the component.
    /// </summary>
    public void WriteComponent(Component component, YamlMappingNode fields, FieldScope scope, bool hasTypeKey)
    {
        // Read throws on anything but true or false and so returns no null for a bool, which makes
        // the cast hold.
        if (YamlNodes.Get(fields, "enabled") is { } enabled)
            component.Enabled = (bool)Read(typeof(bool), enabled, scope, "enabled", null)!;
        // An override names its type beside the fields mapping, not in it. There a "type" key is
        // therefore an ordinary field name and must not be skipped.
        WriteFields(component, fields, scope, "", key => key == "enabled" || (hasTypeKey && key == "type"));
    }

    /// <summary>Checks the method-list entries read from the file against the finished tree.</summary>
    public void ValidateEntries()
    {
        foreach (var (entry, scope, field, node) in _entries)
        {
            if (entry.Target == null) throw scope.Fail(field, node, "the method call names no target object");
            if (entry.Component == null) throw scope.Fail(field, node, "the method call names no component");
            // Target and component are resolved separately, and a component path may lead to
            // another object, so their agreement has to be tested.
            if (entry.Component.GameObject != entry.Target)
                throw scope.Fail(field, node, $"{entry.Component.GetType().Name} is on {entry.Component.GameObject.Path}, not on the target {entry.Target.Path}");
            // An entry with an empty method name passes; only a name that is written has to exist.
            if (!string.IsNullOrEmpty(entry.MethodName) && _runtime.Registry.FindMethod(entry.Component.GetType(), entry.MethodName) == null)
                throw scope.Fail(field, node, $"{entry.Component.GetType().Name} has no callable method \"{entry.MethodName}\"");
        }
    }

    private void WriteFields(object target, YamlMappingNode mapping, FieldScope scope, string prefix, Func<string, bool> skip)
    {
        // Fields marked with ComponentOn wait here until the other keys are written. Their sibling
        // object field then has its value even when the file lists it later.
        var late = new List<(FieldInfo Field, ComponentOnAttribute On, YamlNode Value, string Path)>();
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            var key = YamlNodes.Text(keyNode) ?? "";
            if (skip(key)) continue;
            // Builds the path shown in errors: prefix "groups[2]." and key "names" give
            // "groups[2].names".
            var path = prefix + key;
            var field = FindField(target.GetType(), key)
                ?? throw scope.Fail(path, keyNode, $"{target.GetType().Name} has no field \"{key}\"");
            // Other fields are read with their current value, which a record updates. For a struct
            // that value is a boxed copy, so the result must be set back on the field or the
            // changes would be lost.
            if (field.GetCustomAttribute<ComponentOnAttribute>() is { } on) late.Add((field, on, valueNode, path));
            else field.SetValue(target, Read(field.FieldType, valueNode, scope, path, field.GetValue(target)));
        }
        foreach (var (field, on, value, path) in late)
            field.SetValue(target, ReadComponentOn(target, field, on, value, scope, path));
    }

    private static FieldInfo? FindField(Type type, string name)
    {
        var fields = ObjectCloner.PublicFields(type);
        foreach (var f in fields)
            if (f.Name == name) return f;
        var loose = fields.Where(f => string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase)).ToList();
        // Two fields that match only when case is ignored count as no match, and the caller
        // reports the key as unknown.
        return loose.Count == 1 ? loose[0] : null;
    }

    /// <summary>Converts a node to a field's type; <paramref name="current"/> is the field's value, which a record mapping updates.</summary>
    private object? Read(Type type, YamlNode node, FieldScope scope, string field, object? current)
    {
        // The inner type is read without the current value, so a nullable record starts from
        // defaults each time.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return YamlNodes.IsNull(node) ? null : Read(inner, node, scope, field, null);
        if (type == typeof(string)) return Scalar(node, scope, field, "text");
        if (type == typeof(SceneObject)) return YamlNodes.IsNull(node) ? null : ResolveObject(Scalar(node, scope, field, "an object path"), node, scope, field);
        if (typeof(Component).IsAssignableFrom(type))
            return YamlNodes.IsNull(node) ? null : ResolveComponent(type, Scalar(node, scope, field, "a component path"), node, scope, field);
        if (typeof(IAsset).IsAssignableFrom(type)) return YamlNodes.IsNull(node) ? null : LoadAsset(type, node, scope, field);
        // Plain values must be tried before records: Vector3 is a value type, so IsRecord would
        // accept it and then demand a mapping.
        if (TryReadValue(type, node, scope, field, out var value)) return value;
        if (type.IsArray) return ReadArray(type.GetElementType()!, node, scope, field);
        // The field must be declared as List<T> itself. An interface such as IList<T> matches
        // nothing below and ends in the error.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(type, node, scope, field);
        if (IsRecord(type)) return ReadRecord(type, node, scope, field, current);
        throw scope.Fail(field, node, $"fields of type {type.Name} cannot be set from a scene file");
    }

    private Array ReadArray(Type element, YamlNode node, FieldScope scope, string field)
    {
        // The file's list replaces the whole array. Elements are read with no current value, so
        // nothing carries over from the old ones.
        var items = Sequence(node, scope, field);
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(Read(element, items[i], scope, $"{field}[{i}]", null), i);
        return array;
    }

    private IList ReadList(Type listType, YamlNode node, FieldScope scope, string field)
    {
        var element = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        var items = Sequence(node, scope, field);
        for (int i = 0; i < items.Count; i++) list.Add(Read(element, items[i], scope, $"{field}[{i}]", null));
        return list;
    }

    /// <summary>
    /// A record must be creatable without arguments: structs always are, classes need a public
    /// parameterless constructor. Collections are kept out so they are not filled field by field.
    /// </summary>
    private static bool IsRecord(Type type) =>
        !type.IsAbstract && !type.IsInterface && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type)
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null);

    private object ReadRecord(Type type, YamlNode node, FieldScope scope, string field, object? current)
    {
        if (node is not YamlMappingNode mapping) throw scope.Fail(field, node, $"expected a mapping of {type.Name} fields");
        // An existing record is updated in place and keeps the values of keys the file leaves out;
        // a new one is made only when there is none.
        var record = current ?? Activator.CreateInstance(type)!;
        WriteFields(record, mapping, scope, field + ".", static _ => false);
        // Only noted here, after the entry's own fields are written; ValidateEntries does the
        // checking.
        if (record is IMethodCallEntry entry) _entries.Add((entry, scope, field, node));
        return record;
    }

    private static string Scalar(YamlNode node, FieldScope scope, string field, string expected) =>
        node is YamlScalarNode { Value: { } text } ? text : throw scope.Fail(field, node, $"expected {expected}, not a list or mapping");

    /// <summary>
    /// There is no null case: a list field written as null fails, and [] is the way to empty it.
    /// </summary>
    private static IReadOnlyList<YamlNode> Sequence(YamlNode node, FieldScope scope, string field) =>
        node is YamlSequenceNode seq ? seq.Children.ToList() : throw scope.Fail(field, node, "expected a list");
}
