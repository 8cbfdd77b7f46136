/*
 * Loads scenes with a single method list entry and checks how its text becomes live references.
 * Scene places the given entry on /Switch, which owns the list, while the called component
 * normally sits on /Target. A valid entry is resolved during the load and can be run afterwards
 * through CallMethods, whereas a bad one makes the load itself throw.
 */
using Latchkey.Engine;
using Latchkey.Engine.Scenes;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>Method lists written in scene files: the component type is named on the target and every entry is checked at load.</summary>
public sealed class MethodListSceneTests
{
    /// <summary>
    /// Target carries two CallProbe components, so the bare type name has to settle on one of them:
    /// the one GetComponent returns.
    /// </summary>
    private static string Scene(string entry) => $$"""
          - name: Target
            components: [{ type: CallProbe }, { type: CallProbe }]
          - name: Switch
            components:
              - type: MethodListOwner
                methodsList:
                  - {{entry}}

        """;

    [Fact]
    public void A_bare_type_name_names_the_component_on_the_target()
    {
        using var content = new ManagerContent(Scene("{ obj: /Target, scriptRef: CallProbe, methodInfoName: Yes, intValue: 3 }"));
        var game = content.Game();
        var runtime = game.Runtime;
        var entry = runtime.Find("Switch")!.GetComponent<MethodListOwner>()!.methodsList.Single();
        var target = runtime.Find("Target")!;

        Assert.Same(target, entry.obj);
        Assert.Same(target.GetComponent<CallProbe>(), entry.scriptRef);
        Assert.Equal(3, entry.intValue);
        Assert.True(new CallMethods().Call_A_Method_Only_Boolean([entry]));
    }

    /// <summary>
    /// The cases fail at different steps: a known component without the method, an object without
    /// the component, and a type name that does not exist at all.
    /// </summary>
    [Theory]
    [InlineData("{ obj: /Target, scriptRef: CallProbe, methodInfoName: Open }", "no callable method \"Open\"")]
    [InlineData("{ obj: /Switch, scriptRef: CallProbe, methodInfoName: Yes }", "/Switch has no CallProbe")]
    [InlineData("{ obj: /Target, scriptRef: Probe, methodInfoName: Yes }", "unknown component type \"Probe\"")]
    public void A_list_naming_a_missing_method_or_component_fails_to_load_naming_file_and_object(string entry, string problem)
    {
        using var content = new ManagerContent(Scene(entry));
        // The host is built without loading a scene, so that the exception arises inside
        // Assert.Throws.
        using var game = new GameHost(content.Root);

        var error = Assert.Throws<SceneLoadException>(() => game.Runtime.Scenes.LoadScene(0));

        Assert.Contains("scenes/s0.yaml", error.Message);
        // The message names the owner of the list, even when the entry's target is /Target.
        Assert.Contains("/Switch", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
