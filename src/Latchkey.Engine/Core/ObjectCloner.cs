/*
 * Builds a detached copy of an object tree in two passes that share one map from each source
 * object or component to its copy. The first pass creates objects and components, the second fills
 * in the components' fields through reflection. Lifecycle hooks wait until the copy is spawned,
 * because nothing here is live yet.
 */
using System.Collections;
using System.Reflection;

namespace Latchkey.Engine;

/// <summary>
/// Copies an object tree: names, tags, layers, transforms and each component's public fields.
/// References to objects, transforms and components inside the tree are pointed at their copies; assets are shared;
/// plain data records and lists are copied deeply.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, map);
        // Runs after the whole tree exists, so a field may refer to an object or component created
        // later than its owner. Copying fields only reads the map; adding entries here would break
        // the enumeration.
        foreach (var (source, target) in map)
            if (source is Component sc) CopyFields(sc, target, map);
        return copy;
    }

    private static SceneObject CloneTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Runtime, source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        foreach (var c in source.Components)
        {
            // Skipped components get no map entry, so a reference to one keeps pointing at the
            // source.
            if (c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            cc.Enabled = c.Enabled;
            copy.AddComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed || child.DestroyQueued) continue;
            var childCopy = CloneTree(child, map);
            // The local pose was copied already, so keeping the world pose would overwrite it.
            childCopy.SetParent(copy, keepWorldPose: false);
        }
        return copy;
    }

    internal static FieldInfo[] PublicFields(Type type)
    {
        // The cache is static and so shared by all runtimes in the process.
        lock (FieldCache)
        {
            if (!FieldCache.TryGetValue(type, out var fields))
            {
                fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                    .Where(f => !f.IsInitOnly && !f.IsLiteral)
                    .ToArray();
                FieldCache[type] = fields;
            }
            return fields;
        }
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var f in PublicFields(source.GetType()))
            f.SetValue(target, Map(f.GetValue(source), map, depth: 0));
    }

    private static object? Map(object? value, Dictionary<object, object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Delegate or IAsset or Type:
                return value;
            case SceneObject or Component:
                // A reference that leads outside the copied tree stays as it is.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Transform t:
                // Transforms have no map entries of their own; the copy's transform is reached
                // through its owner.
                return map.TryGetValue(t.GameObject, out var owner) ? ((SceneObject)owner).Transform : t;
        }
        var type = value.GetType();
        // A field's value starts at depth 0 and its list items at 1; a list or array reached at
        // depth 17 is shared instead of copied.
        if (type.IsValueType || depth > 16) return value;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(Map(array.GetValue(i), map, depth + 1), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list) copy.Add(Map(item, map, depth + 1));
            return copy;
        }
        // Other collections, such as dictionaries, and types without a public parameterless
        // constructor fall through and are shared with the source.
        if (type.GetConstructor(Type.EmptyTypes) != null && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            var copy = Activator.CreateInstance(type)!;
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }
}
