/*
 * Walks a scene's parsed YAML and produces named, parented, but unspawned objects, stopping with a
 * SceneLoadException at a fault. Steps is the single path through the work: Build drains it in one
 * go, while InSteps pulls from it until its time is up. BuildObject, BuildInstance and
 * AddComponentsAndChildren call each other down the tree and queue field mappings in _fieldJobs
 * instead of writing them. Once the tree is complete, Steps hands that queue to the FieldWriter in
 * order and then runs the cross-checks. A builder holds the state of one build, so each build gets
 * its own.
 */
using System.Collections;
using System.Numerics;
using YamlDotNet.RepresentationModel;
using System.Collections.Immutable;

namespace Latchkey.Engine.Scenes;

/// <summary>
/// Turns a parsed scene into detached objects: first the whole tree with its components (templates copied in,
/// overrides placed), then every component's fields, so references resolve against the finished tree.
/// Nothing is spawned here; the caller brings the roots to life.
/// </summary>
internal sealed class SceneBuilder
{
    private static readonly ImmutableArray<string> SceneKeys = ["name", "objects"];
    private static readonly ImmutableArray<string> ObjectKeys = ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children"];
    /// <summary>
    /// Spreads ObjectKeys, so it must stay below it: static fields initialize in textual order, and
    /// spreading a still-default ImmutableArray throws.
    /// </summary>
    private static readonly ImmutableArray<string> InstanceKeys = [.. ObjectKeys, "template", "overrides"];
    private static readonly ImmutableArray<string> OverrideKeys = ["path", "type", "fields", "name", "tag", "layer", "active", "position", "rotation", "scale"];

    private readonly Runtime _runtime;
    private readonly ParsedScene _source;
    private readonly List<SceneObject> _roots = new();
    /// <summary>
    /// Filled while the tree is built and drained afterwards. Order matters: a template's own
    /// mapping is queued before the overrides of its instance, so the override's values are written
    /// later.
    /// </summary>
    private readonly List<(Component Component, YamlMappingNode Fields, FieldScope Scope, bool HasTypeKey)> _fieldJobs = new();
    /// <summary>
    /// Keys of the templates being expanded right now, outermost first. It catches inclusion
    /// cycles, yet lets two siblings use the same template, since a key leaves once its copy is
    /// built.
    /// </summary>
    private readonly List<string> _openTemplates = new();
    private readonly FieldWriter _writer;
    private readonly Dictionary<Component, List<(string File, YamlMappingNode Fields)>>? _sources;

    private SceneBuilder(Runtime runtime, ParsedScene source, Dictionary<Component, List<(string File, YamlMappingNode Fields)>>? sources)
    {
        _runtime = runtime;
        _source = source;
        _sources = sources;
        // The writer receives the list object itself, still empty here. Steps must go on adding to
        // this list; replacing it would leave the writer with an empty one.
        _writer = new FieldWriter(runtime, _roots);
    }

    /// <summary>
    /// Builds the scene's name and detached roots; throws <see cref="SceneLoadException"/> on the first fault. With
    /// <paramref name="sources"/>, records for each component the files and mappings that set its fields, in order.
    /// </summary>
    public static (string Name, List<SceneObject> Roots) Build(Runtime runtime, ParsedScene source,
        Dictionary<Component, List<(string File, YamlMappingNode Fields)>>? sources = null)
    {
        var builder = new SceneBuilder(runtime, source, sources);
        // Calling the iterator runs none of its body; work and faults come from MoveNext.
        var steps = builder.Steps();
        while (steps.MoveNext()) { }
        return (builder._name, builder._roots);
    }

    /// <summary>
    /// A build done a share at a time (<see cref="InSteps.Advance"/>), so a window can spread it over the frames the
    /// loading page shows; the same objects as <see cref="Build"/>, built in the same order.
    /// </summary>
    public static InSteps StartInSteps(Runtime runtime, ParsedScene source) => new(new SceneBuilder(runtime, source, null));

    /// <summary>A build under way; throws <see cref="SceneLoadException"/> from the step that meets the fault.</summary>
    public sealed class InSteps
    {
        private readonly SceneBuilder _builder;
        private readonly IEnumerator _steps;

        internal InSteps(SceneBuilder builder)
        {
            _builder = builder;
            _steps = builder.Steps();
        }

        /// <summary>Builds until the stopwatch timestamp <paramref name="until"/> has passed; true once the scene is built.</summary>
        public bool Advance(long until)
        {
            // The step comes before the clock check, so a call makes progress even if the deadline
            // has already passed. A single step can overrun it, because a root object is built
            // with its whole subtree.
            do
            {
                if (!_steps.MoveNext()) return IsDone = true;
            }
            while (System.Diagnostics.Stopwatch.GetTimestamp() < until);
            return false;
        }

        /// <summary>True once the whole scene is built.</summary>
        public bool IsDone { get; private set; }

        /// <summary>The scene's name and detached roots, once <see cref="Advance"/> returned true.</summary>
        public (string Name, List<SceneObject> Roots) Result => (_builder._name, _builder._roots);
    }

    /// <summary>
    /// Set in the first step, before any root is built.
    /// </summary>
    private string _name = "";

    // One step per root object and per component's fields: small enough to stop between them on time.
    private IEnumerator Steps()
    {
        var scope = new FieldScope(_source.Path, null, null);
        CheckKeys(_source.Root, SceneKeys, scope);
        // A scene without a name takes its file's: a path ending in "Hall.yaml" gives "Hall".
        _name = Text(_source.Root, "name", scope) ?? Path.GetFileNameWithoutExtension(_source.Path);
        foreach (var node in Mappings(_source.Root, "objects", scope))
        {
            _roots.Add(BuildObject(node, _source.Path, null, null, null, startsTemplate: false));
            yield return null;
        }
        // Keyed by reference, so components that compare equal stay separate. A component with
        // several jobs keeps the last one's scope and mapping, which is where a fault gets
        // reported.
        var checks = new Dictionary<Component, (FieldScope Scope, YamlMappingNode Fields)>(ReferenceEqualityComparer.Instance);
        foreach (var (component, fields, fieldScope, hasTypeKey) in _fieldJobs)
        {
            if (_sources != null)
            {
                if (!_sources.TryGetValue(component, out var list)) _sources[component] = list = new();
                list.Add((fieldScope.File, fields));
            }
            _writer.WriteComponent(component, fields, fieldScope, hasTypeKey);
            if (component is ISceneDataCheck) checks[component] = (fieldScope, fields);
            yield return null;
        }
        // Waits for the last field write, overrides included. This and the checks below share the
        // final step, the one in which MoveNext returns false.
        _writer.ValidateEntries();
        // A fault in "groups[2].names" is reported at the "groups" key; if the last mapping
        // written does not contain that key, the mapping itself is used.
        foreach (var (component, (fieldScope, fields)) in checks)
            if (((ISceneDataCheck)component).CheckSceneData() is { } fault)
                throw fieldScope.Fail(fault.Field, YamlNodes.Get(fields, TopField(fault.Field)) ?? fields, fault.Problem);
    }

    /// <summary>The scene-file key a field path starts with: "groups" for "groups[2].names".</summary>
    private static string TopField(string field) => field.Split('[', '.')[0];

    /// <summary>
    /// Builds one object and its subtree, parent before children. A nameOverride beats the node's
    /// own name, and startsTemplate marks the node as a template file's root, making the new object
    /// the start of "./" paths below it.
    /// </summary>
    private SceneObject BuildObject(YamlMappingNode node, string file, SceneObject? parent, SceneObject? templateRoot,
        string? nameOverride, bool startsTemplate)
    {
        if (YamlNodes.Get(node, "template") != null) return BuildInstance(node, file, parent, templateRoot, nameOverride, startsTemplate);
        // The object does not exist yet, so faults up to its creation name the parent instead.
        var outer = new FieldScope(file, parent, templateRoot);
        var name = nameOverride ?? Text(node, "name", outer) ?? throw outer.Fail("name", node, "the object has no name");
        var o = new SceneObject(_runtime, name);
        // The pose keys are local values, so the object is attached without preserving a world
        // pose, and before any component is added.
        if (parent != null) o.SetParent(parent, keepWorldPose: false);
        var scope = new FieldScope(file, o, startsTemplate ? o : templateRoot);
        CheckKeys(node, ObjectKeys, scope);
        ApplyObjectKeys(node, scope);
        AddComponentsAndChildren(node, scope);
        return o;
    }

    /// <summary>A copy of a template file's tree, with the instance's own keys, added components and children, and overrides.</summary>
    private SceneObject BuildInstance(YamlMappingNode node, string file, SceneObject? parent, SceneObject? templateRoot,
        string? nameOverride, bool startsTemplate)
    {
        var outer = new FieldScope(file, parent, templateRoot);
        if (YamlNodes.Get(node, "template") is not YamlScalarNode reference)
            throw outer.Fail("template", node, "expected the content path of a template file");
        // The same key looks up the parsed template, detects cycles and serves as the file name in
        // faults inside the copy.
        var key = SceneFileReader.TemplateKey(_runtime.Content, reference, file, parent?.Path);
        if (!_source.Templates.TryGetValue(key, out var template))
            throw outer.Fail("template", reference, $"template file \"{reference.Value}\" does not exist");
        // If A includes B and B includes A, the list holds A and B when A comes up again, and the
        // build fails here instead of recursing without end.
        if (_openTemplates.Contains(key)) throw outer.Fail("template", reference, $"template \"{key}\" includes itself");

        _openTemplates.Add(key);
        // The instance's name wins over the one in the template: an instance "Door" of a template
        // whose root is "Base" becomes "Door". For nested instances, the outermost name given
        // wins.
        var root = BuildObject(template, key, parent, null, nameOverride ?? Text(node, "name", outer), startsTemplate: true);
        _openTemplates.Remove(key);

        // These keys were written in the including file, so "./" starts from that file's template
        // root, not from the copy just made, unless this instance is itself the root of a
        // template.
        var scope = new FieldScope(file, root, startsTemplate ? root : templateRoot);
        CheckKeys(node, InstanceKeys, scope);
        // Runs after the template's keys were applied, so a position given here replaces the
        // template's and a missing one keeps it.
        ApplyObjectKeys(node, scope);
        AddComponentsAndChildren(node, scope);
        // Overrides come last, so their paths can also reach children the instance added.
        foreach (var entry in Mappings(node, "overrides", scope)) ApplyOverride(entry, root, scope);
        return root;
    }

    /// <summary>
    /// Changes one object inside a finished template copy. Object keys take effect at once, whereas
    /// component fields are queued.
    /// </summary>
    private void ApplyOverride(YamlMappingNode node, SceneObject instanceRoot, FieldScope instanceScope)
    {
        CheckKeys(node, OverrideKeys, instanceScope);
        var path = Text(node, "path", instanceScope) ?? "";
        // A missing or empty path means the instance's root.
        var target = path.Length == 0 ? instanceRoot : instanceRoot.FindChild(path)
            ?? throw instanceScope.Fail("path", YamlNodes.Get(node, "path"), $"the template has no object at \"{path}\"");
        var scope = instanceScope with { Object = target };
        if (Text(node, "name", scope) is { } name) target.Name = name;
        ApplyObjectKeys(node, scope);
        var fields = YamlNodes.Get(node, "fields");
        // Without a type only the object keys apply. A type without fields still has to name a
        // component the object has.
        if (YamlNodes.Get(node, "type") is not { } typeNode)
        {
            if (fields != null) throw scope.Fail("fields", fields, "an override with fields needs the component's type");
            return;
        }
        var type = ComponentType(typeNode, scope);
        var component = target.GetComponent(type) ?? throw scope.Fail("type", typeNode, $"the object has no {type.Name} component");
        if (fields == null) return;
        if (fields is not YamlMappingNode mapping) throw scope.Fail("fields", fields, "expected a mapping of field values");
        // False because this mapping holds field values alone, unlike a component entry, which
        // carries its "type" key among them.
        _fieldJobs.Add((component, mapping, scope, false));
    }

    /// <summary>
    /// Components are created here but their fields are left for later, since a field may refer to
    /// an object further down the file.
    /// </summary>
    private void AddComponentsAndChildren(YamlMappingNode node, FieldScope scope)
    {
        var o = scope.Object!;
        foreach (var entry in Mappings(node, "components", scope))
        {
            var typeNode = YamlNodes.Get(entry, "type") ?? throw scope.Fail("type", entry, "the component entry has no type");
            var type = ComponentType(typeNode, scope);
            Component component;
            try
            {
                component = o.AddComponent(type);
            }
            catch (Exception ex) when (ex is not SceneLoadException)
            {
                // Reports the inner exception's message when there is one, because reflection
                // wraps what a constructor throws.
                throw scope.Fail("type", typeNode, $"cannot create {type.Name}: {(ex.InnerException ?? ex).Message}", ex);
            }
            _fieldJobs.Add((component, entry, scope, true));
        }
        foreach (var child in Mappings(node, "children", scope))
            BuildObject(child, scope.File, o, scope.TemplateRoot, null, startsTemplate: false);
    }

    /// <summary>
    /// Touches a property only when its key is present. That lets a template, its instance and an
    /// override be applied to one object in turn, each changing just what it states.
    /// </summary>
    private static void ApplyObjectKeys(YamlMappingNode node, FieldScope scope)
    {
        var o = scope.Object!;
        if (Text(node, "tag", scope) is { } tag) o.Tag = tag;
        // Layers 0 and 31 are accepted; -1 and 32 fail the load.
        if (Value<int>(node, "layer", scope) is int layer)
            o.Layer = layer is >= 0 and <= 31 ? layer : throw scope.Fail("layer", YamlNodes.Get(node, "layer"), $"layer {layer} is outside 0..31");
        if (Value<bool>(node, "active", scope) is bool active) o.SetActive(active);
        if (Value<Vector3>(node, "position", scope) is Vector3 position) o.Transform.LocalPosition = position;
        if (Value<Vector3>(node, "rotation", scope) is Vector3 euler) o.Transform.LocalRotation = EulerMath.FromEuler(euler);
        if (Value<Vector3>(node, "scale", scope) is Vector3 scale) o.Transform.LocalScale = scale;
    }

    private Type ComponentType(YamlNode typeNode, FieldScope scope)
    {
        var name = YamlNodes.Text(typeNode) ?? throw scope.Fail("type", typeNode, "expected a component type name");
        return _runtime.Registry.TryGetType(name, out var type, out var problem) ? type : throw scope.Fail("type", typeNode, problem);
    }

    /// <summary>
    /// Null when the key is missing or TryReadValue returns false; callers then leave the current
    /// value alone.
    /// </summary>
    private static T? Value<T>(YamlMappingNode node, string key, FieldScope scope) where T : struct =>
        YamlNodes.Get(node, key) is { } value && FieldWriter.TryReadValue(typeof(T), value, scope, key, out var result) ? (T?)result : null;

    /// <summary>
    /// A missing key gives null, so callers can fall back with ??, but a list or mapping in its
    /// place is a fault.
    /// </summary>
    private static string? Text(YamlMappingNode node, string key, FieldScope scope) => YamlNodes.Get(node, key) switch
    {
        null => null,
        YamlScalarNode s => s.Value,
        var other => throw scope.Fail(key, other, "expected text, not a list or mapping"),
    };

    /// <summary>
    /// Yields nothing for a missing key. Entries are checked as they are reached, so those ahead of
    /// a malformed one have already been processed when it throws.
    /// </summary>
    private static IEnumerable<YamlMappingNode> Mappings(YamlMappingNode node, string key, FieldScope scope)
    {
        switch (YamlNodes.Get(node, key))
        {
            case null:
                yield break;
            case YamlSequenceNode seq:
                foreach (var item in seq)
                    yield return item as YamlMappingNode ?? throw scope.Fail(key, item, "expected a mapping for each entry");
                break;
            case var other:
                throw scope.Fail(key, other, "expected a list");
        }
    }

    /// <summary>
    /// Rejects keys outside the list, so a misspelling such as "postion" fails the load instead of
    /// being silently ignored.
    /// </summary>
    private static void CheckKeys(YamlMappingNode node, ImmutableArray<string> allowed, FieldScope scope)
    {
        foreach (var keyNode in node.Children.Keys)
        {
            var key = YamlNodes.Text(keyNode) ?? "";
            if (!allowed.Contains(key)) throw scope.Fail(key, keyNode, $"unknown key \"{key}\" (expected one of {string.Join(", ", allowed)})");
        }
    }
}
