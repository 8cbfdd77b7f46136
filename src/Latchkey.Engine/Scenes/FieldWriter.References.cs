/*
 * Turns the reference texts in scene files into the objects, components and assets they name. A
 * component path goes through ResolveObject first and then looks for the type on the object found,
 * while ComponentType checks a written type name against the registry and the field's type.
 * Absolute paths search the root list shared with the scene builder, so the object tree must be
 * complete before a reference is read. What cannot be resolved throws through FieldScope.Fail,
 * which adds the file, line, object and field.
 */
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

internal sealed partial class FieldWriter
{
    /// <summary>
    /// "/Root/Child" is absolute: the scene being loaded, then the surviving objects. "./Child" starts at the root
    /// of the template copy the text was written in.
    /// </summary>
    private SceneObject ResolveObject(string path, YamlNode node, FieldScope scope, string field)
    {
        SceneObject? found;
        if (path == "." || path.StartsWith("./", StringComparison.Ordinal))
        {
            if (scope.TemplateRoot == null)
                throw scope.Fail(field, node, $"\"{path}\" is relative, which only a template file may write; start the path with \"/\"");
            // Both "." and "./" mean the copy's root itself; "./Door/Lock" looks for "Door/Lock"
            // below it.
            found = path.Length <= 2 ? scope.TemplateRoot : scope.TemplateRoot.FindChild(path[2..]);
        }
        else if (path.StartsWith('/')) found = FindAbsolute(path);
        else throw scope.Fail(field, node, $"\"{path}\" is not an object path; write \"/Root/Child\"");
        return found ?? throw scope.Fail(field, node, $"no object at \"{path}\"");
    }

    private SceneObject? FindAbsolute(string path)
    {
        // At most two parts, the root's name and the rest: "/Hall/Door/Lock" gives "Hall" and
        // "Door/Lock". A lone "/" gives none.
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        // The loading scene is searched before the survivors, so its root wins when both have the
        // name. The first live root of that name decides: a child missing there is not sought
        // under a later namesake.
        foreach (var roots in new[] { _roots, _runtime.Scenes.Survivors.RootObjects })
            foreach (var root in roots)
                if (root.Name == parts[0] && !root.IsDestroyed)
                    return parts.Length == 1 ? root : root.FindChild(parts[1]);
        return null;
    }

    /// <summary>"/Root/Child" gives the first component of the field's type there; "/Root/Child:TypeName" names the type.</summary>
    private Component ResolveComponent(Type fieldType, string text, YamlNode node, FieldScope scope, string field)
    {
        int colon = text.LastIndexOf(':');
        // A colon separates a type name when no slash follows it. "/Hall/Door:Lock" is split, but
        // "/Hall:2/Door" is a plain path.
        bool named = colon >= 0 && text.IndexOf('/', colon) < 0;
        var target = ResolveObject(named ? text[..colon] : text, node, scope, field);
        var type = named ? ComponentType(fieldType, text[(colon + 1)..], node, scope, field) : fieldType;
        return target.GetComponent(type)
            ?? throw scope.Fail(field, node, $"{target.Path} has no {type.Name} component");
    }

    /// <summary>A field marked <see cref="ComponentOnAttribute"/>: a bare type name means that component on the sibling field's object.</summary>
    private Component? ReadComponentOn(object record, FieldInfo field, ComponentOnAttribute on, YamlNode node, FieldScope scope, string path)
    {
        if (YamlNodes.IsNull(node)) return null;
        var text = Scalar(node, scope, path, "a component type name or path");
        if (text.StartsWith('/') || text.StartsWith('.')) return ResolveComponent(field.FieldType, text, node, scope, path);
        var objectField = record.GetType().GetField(on.ObjectField, BindingFlags.Public | BindingFlags.Instance);
        if (objectField?.FieldType != typeof(SceneObject))
            throw scope.Fail(path, node, $"{record.GetType().Name}.{field.Name} points at \"{on.ObjectField}\", which is not a scene-object field");
        var type = ComponentType(field.FieldType, text, node, scope, path);
        // WriteFields sets the sibling field before it calls this method. If the file leaves the
        // sibling out, the object the record already held is used.
        var target = objectField.GetValue(record) as SceneObject
            ?? throw scope.Fail(path, node, $"names {text} but the entry's {on.ObjectField} names no object");
        return target.GetComponent(type)
            ?? throw scope.Fail(path, node, $"{target.Path} has no {type.Name} component");
    }

    private Type ComponentType(Type fieldType, string name, YamlNode node, FieldScope scope, string field)
    {
        if (!_runtime.Registry.TryGetType(name, out var type, out var problem)) throw scope.Fail(field, node, problem);
        // A subclass of the field's type is accepted, so a field of a base type can name a derived
        // component.
        return fieldType.IsAssignableFrom(type) ? type : throw scope.Fail(field, node, $"{type.Name} is not a {fieldType.Name}");
    }

    private IAsset LoadAsset(Type type, YamlNode node, FieldScope scope, string field)
    {
        var path = Scalar(node, scope, field, "a content path");
        try
        {
            return _runtime.Content.Load(type, path);
        }
        catch (Exception ex)
        {
            // A failure in the loader is rethrown with its place in the scene file, and the first
            // exception is kept as the inner one.
            throw scope.Fail(field, node, $"cannot load {type.Name} \"{path}\": {ex.Message}", ex);
        }
    }
}
