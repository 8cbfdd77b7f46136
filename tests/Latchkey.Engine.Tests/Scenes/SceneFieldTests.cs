/*
 * Writes small YAML scenes into a content folder, loads them through a headless host and compares
 * the built objects with the text. The first test covers object keys and many kinds of component
 * field; the others cover the default scene name, shared assets and the forms a method list entry
 * accepts. xUnit builds a new instance of the class per test, so tests don't share a content
 * folder.
 */
using System.Numerics;
using Latchkey.Engine.Tests.Scenes.Fixtures;

namespace Latchkey.Engine.Tests.Scenes;

public sealed class SceneFieldTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The references on Props lead to its child Vase, which the file describes after them, so
    /// links may point forward. Vase is inactive and its DimmerSwitch disabled, yet both must be
    /// built and be valid targets.
    /// </summary>
    [Fact]
    public void ObjectKeysAndEveryFieldKindLandBeforeCreationHooksRun()
    {
        _content.Write("sounds/door.wav", "creak").Scenes(("scenes/a.yaml", """
            name: Hall
            objects:
              - name: Props
                tag: Item
                layer: 7
                position: [1, 2, 3]
                rotation: [0, 90, 0]
                scale: [2, 2, 2]
                components:
                  - type: FieldProbe
                    count: -4
                    bigCount: 5000000000
                    Speed: 1.5              # matched case-insensitively
                    flag: true
                    label: hello
                    size: [1, 2]
                    offset: [1, 2.5, -3]
                    weights: [1, 2, 3, 4]
                    turn: [0, 90, 0]
                    tint: "#ff000080"
                    mode: swinging          # enum name, case-insensitive
                    target: /Props/Vase
                    partner: /Props/Vase
                    lever: /Props/Vase:DimmerSwitch
                    clip: sounds/door.wav
                    numbers: [3, 1, 2]
                    words: [a, b]
                    settings: { label: deep, anchor: /Props }
                children:
                  - name: Vase
                    active: false
                    components:
                      - type: FieldProbe
                        tint: [0, 0.5, 1, 1]
                        target:             # empty: no object
                      - type: DimmerSwitch
                        enabled: false
            """));
        using var host = _content.Host();
        host.Runtime.Scenes.LoadScene(0);

        var scene = host.Runtime.Scenes.ActiveScene;
        Assert.Equal(("Hall", 0), (scene.Name, scene.BuildIndex));
        var props = Assert.Single(scene.RootObjects);
        Assert.Equal(("Item", 7), (props.Tag, props.Layer));
        Assert.Equal(new Vector3(1, 2, 3), props.Transform.LocalPosition);
        Assert.Equal(90f, props.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 2, 2), props.Transform.LocalScale);

        var vase = props.FindChild("Vase")!;
        var p = props.GetComponent<FieldProbe>()!;
        // 5000000000 exceeds the 32-bit maximum of 2147483647, so bigCount shows that a long is
        // read at full width.
        Assert.Equal((-4, 5000000000L, 1.5f, true, "hello"), (p.count, p.bigCount, p.speed, p.flag, p.label));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2.5f, -3), new Vector4(1, 2, 3, 4)), (p.size, p.offset, p.weights));
        // turn is written as Euler degrees but held in another form, so it is converted back and
        // compared to three decimals to absorb rounding.
        Assert.Equal(90f, EulerMath.ToEuler(p.turn).Y, 3);
        // The last hex pair is alpha: 80 is 128 of 255, about 0.502.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), p.tint);
        Assert.Equal(ProbeMode.Swinging, p.mode);
        Assert.Same(vase, p.target);
        Assert.Same(vase.GetComponent<FieldProbe>(), p.partner);
        Assert.Same(vase.GetComponent<DimmerSwitch>(), p.lever);
        Assert.Equal(("sounds/door.wav", "creak"), (p.clip!.Path, p.clip.Text));
        Assert.Equal([3, 1, 2], p.numbers);
        Assert.Equal(["a", "b"], p.words);
        // The YAML gives settings no depth, so the expected 1 comes from the record itself: a key
        // left out keeps its value.
        Assert.Equal((1, "deep", props), (p.settings.depth, p.settings.label, p.settings.anchor));

        // Both values were captured in the creation hook, so this fails if fields or object
        // references are filled in after it runs.
        Assert.Equal(("hello", vase), (p.labelInAwake, p.targetInAwake));

        Assert.False(vase.ActiveSelf);
        var vaseProbe = vase.GetComponent<FieldProbe>()!;
        Assert.Equal(new Color(0, 0.5f, 1, 1), vaseProbe.tint);
        Assert.Null(vaseProbe.target);
        Assert.False(vase.GetComponent<DimmerSwitch>()!.Enabled);
    }

    /// <summary>
    /// With no name key, scenes/cellar.yaml gives the name cellar. The two clip paths differ as
    /// text but both reduce to sounds/a.wav, and must yield one shared instance. TestClip is a
    /// record, so an equality check would not tell two loaded copies apart.
    /// </summary>
    [Fact]
    public void SceneNameDefaultsToTheFileNameAndAssetsAreSharedAcrossFields()
    {
        _content.Write("sounds/a.wav", "x").Scenes(("scenes/cellar.yaml", """
            objects:
              - name: A
                components: [{ type: FieldProbe, clip: sounds/a.wav }]
              - name: B
                components: [{ type: FieldProbe, clip: ./sounds/../sounds/a.wav }]
            """));
        using var host = _content.Host();
        host.Runtime.Scenes.LoadScene(0);

        var roots = host.Runtime.Scenes.ActiveScene.RootObjects;
        Assert.Equal("cellar", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Same(roots[0].GetComponent<FieldProbe>()!.clip, roots[1].GetComponent<FieldProbe>()!.clip);
    }

    /// <summary>
    /// Lamp holds just a DimmerSwitch, yet scriptRef may say Switch, so a type name also matches a
    /// derived component. A bare type name is looked up on the entry's obj, whichever key comes
    /// first. An empty methodName loads without error.
    /// </summary>
    [Fact]
    public void MethodListEntriesResolveABareTypeNameOnTheirObject()
    {
        _content.Scenes(("scenes/a.yaml", """
            objects:
              - name: Panel
                components:
                  - type: FieldProbe
                    calls:
                      - { scriptRef: DimmerSwitch, obj: /Lamp, methodName: Dim }
                      - { obj: /Lamp, scriptRef: Switch, methodName: "" }
                      - { obj: /Lamp, scriptRef: /Lamp:Switch, methodName: SetLevel }
              - name: Lamp
                components: [{ type: DimmerSwitch }]
            """));
        using var host = _content.Host();
        host.Runtime.Scenes.LoadScene(0);

        var lamp = host.Runtime.Find("/Lamp")!;
        var calls = host.Runtime.Find("/Panel")!.GetComponent<FieldProbe>()!.calls;
        Assert.Same(lamp.GetComponent<DimmerSwitch>(), calls[0].scriptRef);
        Assert.Same(lamp.GetComponent<DimmerSwitch>(), calls[1].scriptRef);
        Assert.Same(lamp.GetComponent<DimmerSwitch>(), calls[2].scriptRef);
        Assert.Equal("Dim", calls[0].methodName);
    }
}
