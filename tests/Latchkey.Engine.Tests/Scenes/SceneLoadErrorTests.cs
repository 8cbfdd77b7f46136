/*
 * Checks that a scene with an error in its data fails to load and that the exception says where
 * the error is. Every test gets a fresh content folder with three templates, writes one bad scene
 * into it, and loads that scene by index through a headless host. The first theory compares file,
 * line, object path and field exactly for errors inside well-formed scene data. The second covers
 * text that is not scene data at all, and an error inside a template, where only the file and part
 * of the message are compared.
 */
using Latchkey.Engine.Scenes;
using Latchkey.Engine.Tests.Scenes.Fixtures;

namespace Latchkey.Engine.Tests.Scenes;

public sealed class SceneLoadErrorTests : IDisposable
{
    /// <summary>
    /// The root's name gives the path /Door to instances that set no name of their own. Its child
    /// Frame has a Switch and no FieldProbe, which the override cases depend on.
    /// </summary>
    private const string Door = """
        name: Door
        children:
          - name: Frame
            components: [{ type: Switch }]
        """;

    /// <summary>
    /// A field initializer runs before the constructor body, so the folder exists when the
    /// templates are written. xUnit creates the class anew for each case, so no files carry over.
    /// </summary>
    private readonly ContentFolder _content = new();

    public SceneLoadErrorTests()
    {
        _content.Write("templates/door.yaml", Door);
        // The template includes itself on its third line, which is the line the matching case
        // expects.
        _content.Write("templates/loop.yaml", "name: Loop\nchildren:\n  - template: templates/loop.yaml\n");
        // The error here is the colour "red" in the template itself, used to see that the template
        // is named and not the scene that includes it.
        _content.Write("templates/broken.yaml", "name: Broken\ncomponents:\n  - type: FieldProbe\n    tint: red\n");
    }

    public void Dispose() => _content.Dispose();

    /// <summary>Each scene holds one fault; the error names where it sits and what it is.</summary>
    public static TheoryData<string, string, int, string?, string?, string> Faults => new()
    {
        { "unknown component type", "- name: A\n  components: [{ type: Lantern }]", 4, "/A", "type", "unknown component type \"Lantern\"" },
        { "ambiguous type name", "- name: A\n  components: [{ type: Marker }]", 4, "/A", "type", "ambiguous" },
        { "unknown field", "- name: A\n  components:\n    - type: FieldProbe\n      colour: 1", 6, "/A", "colour", "FieldProbe has no field \"colour\"" },
        { "unknown record field", "- name: A\n  components:\n    - type: FieldProbe\n      settings: { depht: 2 }", 6, "/A", "settings.depht", "no field \"depht\"" },
        { "unknown object key", "- name: A\n  colour: red", 4, "/A", "colour", "unknown key" },
        { "unknown object path", "- name: A\n  components: [{ type: FieldProbe, target: /A/Missing }]", 4, "/A", "target", "no object at \"/A/Missing\"" },
        { "relative path outside a template", "- name: A\n  components: [{ type: FieldProbe, target: ./B }]", 4, "/A", "target", "relative" },
        { "component missing at path", "- name: A\n  components: [{ type: FieldProbe, lever: /A }]", 4, "/A", "lever", "/A has no Switch" },
        { "unknown method", "- name: A\n  components:\n    - type: Switch\n    - type: FieldProbe\n      calls: [{ obj: /A, scriptRef: Switch, methodName: Explode }]", 7, "/A", "calls[0]", "no callable method \"Explode\"" },
        { "component not on the named object", "- name: A\n  components:\n    - type: FieldProbe\n      calls: [{ obj: /A, scriptRef: Switch, methodName: Toggle }]", 6, "/A", "calls[0].scriptRef", "/A has no Switch" },
        { "component on another object", "- name: A\n  components:\n    - type: Switch\n- name: B\n  components:\n    - type: FieldProbe\n      calls: [{ obj: /B, scriptRef: /A:Switch }]", 9, "/B", "calls[0]", "not on the target /B" },
        { "entry without a target", "- name: A\n  components:\n    - type: FieldProbe\n      calls: [{ methodName: Toggle }]", 6, "/A", "calls[0]", "no target" },
        { "wrong value type", "- name: A\n  components: [{ type: FieldProbe, count: many }]", 4, "/A", "count", "\"many\" is not a whole number" },
        { "fraction for a whole number", "- name: A\n  components: [{ type: FieldProbe, count: 1.5 }]", 4, "/A", "count", "not a whole number" },
        { "number too large", "- name: A\n  components: [{ type: FieldProbe, count: 9999999999 }]", 4, "/A", "count", "does not fit" },
        { "list for text", "- name: A\n  components: [{ type: FieldProbe, label: [a] }]", 4, "/A", "label", "expected text" },
        { "bad vector length", "- name: A\n  components: [{ type: FieldProbe, offset: [1, 2] }]", 4, "/A", "offset", "expected 3 numbers, found 2" },
        { "bad position", "- name: A\n  position: [0, up, 0]", 4, "/A", "position", "\"up\" is not a number" },
        { "number too large for a float", "- name: A\n  components: [{ type: BoxCollider, Size: [1, 1e39, 1] }]", 4, "/A", "Size", "1e39 is too large for a float" },
        { "position too large for a float", "- name: A\n  position: [0, -1e39, 0]", 4, "/A", "position", "too large" },
        { "unknown instance key", "- template: templates/door.yaml\n  overide: []", 4, "/Door", "overide", "unknown key" },
        { "layer out of range", "- name: A\n  layer: 32", 4, "/A", "layer", "outside 0..31" },
        { "unknown enum name", "- name: A\n  components: [{ type: FieldProbe, mode: Flying }]", 4, "/A", "mode", "\"Flying\" is not a ProbeMode" },
        { "bad colour", "- name: A\n  components: [{ type: FieldProbe, tint: \"#ff00\" }]", 4, "/A", "tint", "colour" },
        { "missing asset file", "- name: A\n  components: [{ type: FieldProbe, clip: sounds/none.wav }]", 4, "/A", "clip", "sounds/none.wav" },
        { "missing template file", "- template: templates/window.yaml\n  name: W", 3, "/W", "template", "\"templates/window.yaml\" does not exist" },
        { "template outside the content folder", "- template: ../door.yaml\n  name: W", 3, "/W", "template", "leaves the content folder" },
        { "override of a missing template object", "- template: templates/door.yaml\n  overrides: [{ path: Frame/Knob, type: Switch }]", 4, "/Door", "path", "no object at \"Frame/Knob\"" },
        { "override of a missing component", "- template: templates/door.yaml\n  overrides: [{ path: Frame, type: FieldProbe, fields: { count: 1 } }]", 4, "/Door/Frame", "type", "no FieldProbe component" },
        { "override with a bad value", "- template: templates/door.yaml\n  overrides: [{ path: Frame, type: Switch, fields: { level: high } }]", 4, "/Door/Frame", "level", "not a whole number" },
        { "template that includes itself", "- template: templates/loop.yaml", 3, "/Loop", "template", "includes itself" },
    };

    /// <summary>
    /// The values are the case's name, the text of the objects list, then the expected line, object
    /// path, field and part of the problem. Paths are those of the built scene: an override on
    /// Frame inside the door template is reported at /Door/Frame. A field inside a record or list
    /// is written out in full, as in settings.depht or calls[0].scriptRef.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultFailsTheWholeLoadNamingWhereItIs(string fault, string objects, int line, string? objectPath, string? field, string problem)
    {
        var scene = "name: Bad\nobjects:\n" + string.Join("\n", objects.Split('\n').Select(l => "  " + l)) + "\n";
        // Also writes project.yaml with this scene as its only entry, which makes it scene 0.
        _content.Scenes(("scenes/bad.yaml", scene));
        using var host = _content.Host();

        // LoadScene throws in the call itself, so no frame has to run before the error appears.
        var ex = Assert.Throws<SceneLoadException>(() => host.Runtime.Scenes.LoadScene(0));

        // The self-including template is the only case whose error lies outside the scene file; a
        // missing template or a bad override is reported where the scene asks for it.
        var expectedFile = fault == "template that includes itself" ? "templates/loop.yaml" : "scenes/bad.yaml";
        // Compared as one tuple, so a failure shows all four values together.
        Assert.Equal((expectedFile, line, objectPath, field), (ex.File, ex.Line, ex.ObjectPath, ex.Field));
        Assert.Contains(problem, ex.Problem);
        // The message must carry the place as well, for readers who see only the text of the
        // exception.
        Assert.Contains($"{expectedFile} line {line}", ex.Message);
        if (field != null) Assert.Contains($"field {field}", ex.Message);
        // A failed load must leave no objects behind, not even those that come before the error in
        // the file.
        Assert.Empty(host.Runtime.Scenes.ActiveScene.RootObjects);
    }

    /// <summary>
    /// Here the text is the whole scene file, with nothing put in front of it. The rows cover an
    /// unclosed list, a list where a mapping is required, a list continued without indentation, an
    /// empty key and a repeated key. The last row is a valid scene whose template holds the bad
    /// colour.
    /// </summary>
    [Theory]
    [InlineData("name: Bad\nobjects: [ { name: A\n", "scenes/bad.yaml", "not valid YAML")]
    [InlineData("- just a list\n", "scenes/bad.yaml", "mapping at its top level")]
    [InlineData("name: Bad\nobjects: [a,\n b,\nc]\n", "scenes/bad.yaml", "not valid YAML")]
    [InlineData("name: Bad\nobjects:\n  - : x\n", "scenes/bad.yaml", "not valid YAML")]
    [InlineData("name: Bad\nname: Again\nobjects: []\n", "scenes/bad.yaml", "line 2")]
    [InlineData("name: Bad\nobjects:\n  - template: templates/broken.yaml\n", "templates/broken.yaml", "colour")]
    public void FilesThatAreNotSceneDataNameTheFile(string text, string file, string problem)
    {
        _content.Scenes(("scenes/bad.yaml", text));
        using var host = _content.Host();

        var ex = Assert.Throws<SceneLoadException>(() => host.Runtime.Scenes.LoadScene(0));

        // Line, object path and field are not compared here, because a file that cannot be parsed
        // has no object to name.
        Assert.Equal(file, ex.File);
        Assert.Contains(problem, ex.Message);
    }
}
