/*
 * Checks how scenes build objects from template files: overrides, relative paths, building a
 * template from code, and reuse of the parsed file. The constructor writes a door template with a
 * nested Frame and Handle, and a room template that places the door and overrides one of its
 * references. Each test writes its own scenes, loads them through a host and inspects the objects
 * that result. A path starting with a dot counts from the copy of the template file that wrote it,
 * while one starting with a slash counts from the scene's roots.
 */
using System.Numerics;
using Latchkey.Engine.Tests.Scenes.Fixtures;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Tests.Scenes;

public sealed class TemplateTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public TemplateTests()
    {
        // The Handle's target is a lone dot, which means the Door at the top of this file's copy
        // and not the Handle itself.
        _content.Write("templates/door.yaml", """
            name: Door
            components:
              - type: FieldProbe
                label: template
                target: ./Frame/Handle
                lever: ./Frame:Switch
            children:
              - name: Frame
                components: [{ type: Switch, level: 1 }]
                children:
                  - name: Handle
                    components: [{ type: FieldProbe, target: ., label: handle, settings: { depth: 2, label: tpl } }]
            """);
        // The override sets ./Lamp on a component inside the door but is written in the room file,
        // so it must resolve to the room's Lamp; the door has none.
        _content.Write("templates/room.yaml", """
            name: Room
            children:
              - template: templates/door.yaml
                overrides:
                  - { path: Frame/Handle, type: FieldProbe, fields: { target: ./Lamp } }
              - name: Lamp
            """);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void CopiesAreIndependentAndOverridesApplyOnTopOfTheTemplate()
    {
        // An override with an empty path applies to the door's own root. Door1's partner is Door2,
        // which is listed after it, so references can be resolved only when the later objects
        // exist.
        _content.Scenes(("scenes/a.yaml", """
            objects:
              - template: templates/door.yaml
                name: Door1
                position: [2, 0, 0]
                overrides:
                  - path: Frame/Handle
                    type: FieldProbe
                    fields: { label: red, partner: /Door2, settings: { label: over } }
                  - { path: Frame, active: false, type: Switch, fields: { level: 5 } }
                  - { path: "", tag: Door }
              - template: templates/door.yaml
                name: Door2
                children:
                  - name: Sign
              - name: Keeper
                components: [{ type: FieldProbe, target: /Door1/Frame/Handle }]
            """));
        using var host = _content.Host();
        host.Runtime.Scenes.LoadScene(0);

        var door1 = host.Runtime.Scenes.ActiveScene.RootObjects[0];
        var door2 = host.Runtime.Scenes.ActiveScene.RootObjects[1];
        Assert.Equal(("Door1", "Door", new Vector3(2, 0, 0)), (door1.Name, door1.Tag, door1.Transform.LocalPosition));
        Assert.Equal(("Door2", "Untagged"), (door2.Name, door2.Tag));
        Assert.NotNull(door2.FindChild("Sign"));

        // Both copies must point into themselves. A reference shared through the template would
        // make one door's probe lead to the other door's Handle.
        foreach (var door in new[] { door1, door2 })
        {
            var probe = door.GetComponent<FieldProbe>()!;
            Assert.Same(door.FindChild("Frame/Handle"), probe.target);
            Assert.Same(door.FindChild("Frame")!.GetComponent<Switch>(), probe.lever);
            Assert.Same(door, door.FindChild("Frame/Handle")!.GetComponent<FieldProbe>()!.target);
        }

        var handle1 = door1.FindChild("Frame/Handle")!.GetComponent<FieldProbe>()!;
        var handle2 = door2.FindChild("Frame/Handle")!.GetComponent<FieldProbe>()!;
        // Overriding settings merges field by field: only the label is replaced by "over", while
        // depth keeps the 2 from the template.
        Assert.Equal(("red", 2, "over"), (handle1.label, handle1.settings.depth, handle1.settings.label));
        Assert.Same(door2.GetComponent<FieldProbe>(), handle1.partner);
        Assert.Equal(("handle", "tpl"), (handle2.label, handle2.settings.label));
        Assert.Equal((false, 5), (door1.FindChild("Frame")!.ActiveSelf, door1.FindChild("Frame")!.GetComponent<Switch>()!.level));
        // Door2 has no overrides, so it keeps level 1 and an active Frame; a change leaking from
        // Door1 would show here as 5 and false.
        Assert.Equal((true, 1), (door2.FindChild("Frame")!.ActiveSelf, door2.FindChild("Frame")!.GetComponent<Switch>()!.level));
        Assert.Same(door1.FindChild("Frame/Handle"), host.Runtime.Find("Keeper")!.GetComponent<FieldProbe>()!.target);
    }

    [Fact]
    public void InsideATemplateFileDotPathsStartAtThatFilesCopy()
    {
        _content.Scenes(("scenes/a.yaml", """
            objects:
              - { template: templates/room.yaml, name: Hall }
              - { template: templates/room.yaml, name: Study }
            """));
        using var host = _content.Host();
        host.Runtime.Scenes.LoadScene(0);

        foreach (var room in host.Runtime.Scenes.ActiveScene.RootObjects)
        {
            var handle = room.FindChild("Door/Frame/Handle")!.GetComponent<FieldProbe>()!;
            Assert.Same(room.FindChild("Lamp"), handle.target);
            // The door's own dot path still counts from the door, though the door now sits inside
            // a room.
            Assert.Same(room.FindChild("Door/Frame/Handle"), room.FindChild("Door")!.GetComponent<FieldProbe>()!.target);
        }
    }

    [Fact]
    public void AGameCanBuildATemplateByPathUnderAParent()
    {
        _content.Scenes(("scenes/a.yaml", "name: A\nobjects:\n  - name: Holder\n"));
        var host = _content.Host();
        host.Runtime.Scenes.LoadScene(0);
        var holder = host.Runtime.Find("Holder")!;

        var door = host.Runtime.Scenes.InstantiateTemplate("templates/door.yaml", holder);

        Assert.Same(holder, door.Parent);
        // The scene gives no name here, so the object takes the template's name, Door, below the
        // given parent.
        Assert.Equal("/Holder/Door", door.Path);
        var probe = door.GetComponent<FieldProbe>()!;
        Assert.Same(door.FindChild("Frame/Handle"), probe.target);
        Assert.Throws<Latchkey.Engine.Scenes.SceneLoadException>(() => host.Runtime.Scenes.InstantiateTemplate("templates/missing.yaml"));
    }

    /// <summary>The text of a parsed tree, to see whether anything changed it.</summary>
    private static string Text(YamlNode node)
    {
        using var writer = new StringWriter();
        // Anchors are not assigned, so saving adds none of its own and the text can be compared
        // before and after a build.
        new YamlStream(new YamlDocument(node)).Save(writer, assignAnchors: false);
        return writer.ToString();
    }

    [Fact]
    public void AKeptTemplateIsParsedOnceNeverChangedByTheCopiesBuiltFromItAndReadAgainOnceEdited()
    {
        _content.Scenes(
            ("scenes/a.yaml", """
                objects:
                  - template: templates/door.yaml
                    overrides:
                      - { path: Frame/Handle, type: FieldProbe, fields: { label: red, settings: { label: over } } }
                      - { path: Frame, active: false, type: Switch, fields: { level: 4 } }
                """),
            ("scenes/b.yaml", "objects:\n  - { template: templates/room.yaml, name: Hall }\n"));
        using var host = _content.Host();
        var scenes = host.Runtime.Scenes;
        scenes.LoadScene(0);
        var file = Path.Combine(_content.Root, "templates", "door.yaml");
        // The fallback runs only if nothing is kept for this file, so throwing from it turns a
        // cache miss into a test failure.
        var kept = host.Runtime.Content.Templates.Get(file, () => throw new InvalidOperationException("the door was not kept"));
        var before = Text(kept);

        // The builds reach the door in three ways: nested in a room with a reference overridden,
        // directly with overrides, and plain from code. After each one the kept tree must be the
        // same instance with the same text.
        foreach (var build in new Action[] { () => scenes.LoadScene(1), () => scenes.LoadScene(0), () => scenes.InstantiateTemplate("templates/door.yaml") })
        {
            build();
            Assert.Same(kept, host.Runtime.Content.Templates.Get(file, () => throw new InvalidOperationException("the door was parsed again")));
            Assert.Equal(before, Text(kept));
        }
        // A copy built after the overridden ones carries the template's own values.
        var plain = scenes.InstantiateTemplate("templates/door.yaml");
        var handle = plain.FindChild("Frame/Handle")!.GetComponent<FieldProbe>()!;
        var frame = plain.FindChild("Frame")!;
        Assert.Equal(("handle", "tpl", true, 1), (handle.label, handle.settings.label, frame.ActiveSelf, frame.GetComponent<Switch>()!.level));

        // Only the Handle's label matches the replaced text, as the Door's own label is
        // "template".
        _content.Write("templates/door.yaml", File.ReadAllText(file).Replace("label: handle", "label: edited handle"));
        scenes.LoadScene(0);
        var edited = Runtime.FindPath(scenes.ActiveScene, "/Door/Frame/Handle")!.GetComponent<FieldProbe>()!;
        // The scene's override still wins over the edited file; the plain copy built next has no
        // override and so shows the new label.
        Assert.Equal("red", edited.label);
        Assert.Equal("edited handle", scenes.InstantiateTemplate("templates/door.yaml").FindChild("Frame/Handle")!.GetComponent<FieldProbe>()!.label);
    }
}
