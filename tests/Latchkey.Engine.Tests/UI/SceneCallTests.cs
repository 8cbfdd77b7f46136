/*
 * Writes a small scene file whose button carries method calls, then either clicks the button and
 * reads the results from the lamp, or expects the load to fail with the exact file, object and
 * field. MenuWith builds the host and leaves loading to the test. The temporary content folder
 * belongs to the test instance, which xUnit creates anew for each case and disposes afterwards.
 */
using Latchkey.Engine.Scenes;
using Latchkey.Engine.Tests.Scenes.Fixtures;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

/// <summary>Widget calls written in scene files: checked when the scene loads, made through the component registry.</summary>
public sealed class SceneCallTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A host over a scene with a lamp and a button making the given calls; the scene is not loaded yet.</summary>
    private Runtime MenuWith(string clickCalls)
    {
        // With two dollar signs only double braces interpolate, so the single braces of the YAML
        // stay literal.
        _content.Scenes(("scenes/menu.yaml", $$"""
            objects:
              - name: Lamp
                components: [{ type: Switch }]
              - name: Canvas
                components: [{ type: Canvas }]
                children:
                  - name: Play
                    components:
                      - type: UiRect
                      - type: UiButton
                        clickCalls: {{clickCalls}}
            """));
        return _content.Host().Runtime;
    }

    [Fact]
    public void A_button_from_a_scene_file_calls_the_named_component_with_its_argument()
    {
        // The component is given once by its full type name and otherwise by its short one; both
        // must resolve. Level 4 scaled by 0.5 gives the expected 2, which also needs SetLevel to
        // run before Scale.
        var runtime = MenuWith("["
            + "{ target: /Lamp, component: Switch, method: SetLevel, argument: Int, intValue: 4 }, "
            + "{ target: /Lamp, component: Latchkey.Engine.Tests.Scenes.Fixtures.Switch, method: Say, argument: String, stringValue: hi }, "
            + "{ target: /Lamp, component: Switch, method: Scale, argument: Float, floatValue: 0.5 }]");
        runtime.Scenes.LoadScene(0);

        runtime.Find("/Canvas/Play")!.GetComponent<UiButton>()!.InvokeClick();

        var lamp = runtime.Find("Lamp")!.GetComponent<Switch>()!;
        Assert.Equal((2, "hi"), (lamp.level, lamp.said));
    }

    /// <summary>
    /// A bad method is reported on the call itself, while a missing, unknown or absent component is
    /// reported on the call's component field.
    /// </summary>
    [Theory]
    [InlineData("[{ target: /Lamp, component: Switch, method: Explode }]", "clickCalls[0]", "no callable method \"Explode\"")]
    [InlineData("[{ target: /Canvas, component: Switch, method: Toggle }]", "clickCalls[0].component", "/Canvas has no Switch")]
    [InlineData("[{ component: Switch, method: Toggle }]", "clickCalls[0].component", "names no object")]
    [InlineData("[{ target: /Lamp, component: Lantern, method: Toggle }]", "clickCalls[0].component", "unknown component type \"Lantern\"")]
    public void A_call_naming_a_missing_component_or_method_stops_the_scene_from_loading(string clickCalls, string field, string problem)
    {
        var runtime = MenuWith(clickCalls);

        // The host is built outside the assertion, so the exception has to come from loading the
        // scene.
        var ex = Assert.Throws<SceneLoadException>(() => runtime.Scenes.LoadScene(0));

        Assert.Equal(("scenes/menu.yaml", "/Canvas/Play", field), (ex.File, ex.ObjectPath, ex.Field));
        Assert.Contains(problem, ex.Problem);
    }
}
