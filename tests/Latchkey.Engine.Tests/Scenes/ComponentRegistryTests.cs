/*
 * Checks how the component registry finds component types by name, and how it describes and
 * invokes their public methods. Most tests share one registry that also searches the test
 * assembly, with DimmerSwitch and its base Switch as the subject for methods and FieldProbe and
 * the two Marker classes for type names. Invoking needs a live component, so that test also
 * creates a host.
 */
using Latchkey.Engine.Scenes;
using Latchkey.Engine.Tests.Scenes.Fixtures;

namespace Latchkey.Engine.Tests.Scenes;

public sealed class ComponentRegistryTests
{
    private readonly ComponentRegistry _registry = new([typeof(FieldProbe).Assembly]);

    /// <summary>
    /// Apart from Toggle, these cases look up methods that DimmerSwitch inherits just the same, so
    /// the search must reach the base class Switch.
    /// </summary>
    [Theory]
    [InlineData("Toggle", MethodParameterKind.None, MethodResultKind.None)]
    [InlineData("SetLevel", MethodParameterKind.Int, MethodResultKind.None)]
    [InlineData("Say", MethodParameterKind.String, MethodResultKind.None)] // the first of two overloads
    [InlineData("Check", MethodParameterKind.None, MethodResultKind.Bool)]
    [InlineData("Describe", MethodParameterKind.None, MethodResultKind.String)]
    [InlineData("Scale", MethodParameterKind.Float, MethodResultKind.None)]
    [InlineData("Follow", MethodParameterKind.SceneObject, MethodResultKind.None)]
    [InlineData("Play", MethodParameterKind.Asset, MethodResultKind.None)]
    [InlineData("Pair", MethodParameterKind.Other, MethodResultKind.None)]
    public void MethodsCarryTheKindsOfTheirParameterAndResult(string name, MethodParameterKind parameter, MethodResultKind result)
    {
        var method = _registry.FindMethod(typeof(DimmerSwitch), name);

        Assert.NotNull(method);
        Assert.Equal((parameter, result), (method.ParameterKind, method.ResultKind));
    }

    [Fact]
    public void OnlyPublicMethodsBelowComponentWithAtMostOneParameterAreCallable()
    {
        // Dim is declared on DimmerSwitch and Toggle on Switch; both count because they sit below
        // Component in the hierarchy.
        var names = _registry.GetMethods(typeof(DimmerSwitch)).Keys.ToHashSet();

        Assert.Contains("Dim", names);
        Assert.Contains("Toggle", names);
        Assert.DoesNotContain("Two", names);            // two parameters
        Assert.DoesNotContain("get_IsOn", names);       // a property
        Assert.DoesNotContain("StartSequence", names);  // Component's own
        Assert.DoesNotContain("GetHashCode", names);    // object's
        Assert.DoesNotContain("Awake", names);          // a hook, not public
    }

    [Fact]
    public void InvokeConvertsNumbersAndLetsTheMethodsExceptionThrough()
    {
        using var folder = new ContentFolder();
        using var host = folder.Host();
        var lamp = host.Runtime.CreateObject("Lamp").AddComponent<DimmerSwitch>();

        // The argument is a boxed long for an int parameter, so it must be converted; below, a
        // boxed int goes to a float parameter and 3 * 2 gives 6.
        _registry.Invoke(lamp, "SetLevel", 3L);
        Assert.Equal(3, lamp.level);
        _registry.Invoke(lamp, "Scale", 2);
        Assert.Equal(6, lamp.level);
        Assert.Equal(true, _registry.Invoke(lamp, "Check", null));
        _registry.Invoke(lamp, "Say", "hello");
        Assert.Equal("hello", lamp.said);

        // The method's own exception must arrive unwrapped, where plain reflection would throw a
        // TargetInvocationException around it.
        Assert.Equal("jammed", Assert.Throws<InvalidOperationException>(() => _registry.Invoke(lamp, "Jam", null)).Message);
        Assert.Throws<MissingMethodException>(() => _registry.Invoke(lamp, "Explode", null));
    }

    /// <summary>
    /// Two classes share the simple name Marker, so it resolves only with its namespace. The bare
    /// name fails as ambiguous, whereas Lantern matches nothing and fails as unknown.
    /// </summary>
    [Theory]
    [InlineData("FieldProbe", typeof(FieldProbe))]
    [InlineData("Latchkey.Engine.Tests.Scenes.Fixtures.Marker", typeof(Marker))]
    [InlineData("Latchkey.Engine.Tests.Scenes.Fixtures.Other.Marker", typeof(Fixtures.Other.Marker))]
    [InlineData("Marker", null)]
    [InlineData("Lantern", null)]
    public void TypesResolveBySimpleNameOrByFullNameWhenAmbiguous(string name, Type? expected)
    {
        bool found = _registry.TryGetType(name, out var type, out var problem);

        // On failure the out type must be null, which is what the null rows expect.
        Assert.Equal(expected, type);
        Assert.Equal(expected != null, found);
        if (!found) Assert.Contains(name == "Marker" ? "ambiguous" : "unknown", problem);
    }

    [Fact]
    public void ByDefaultOnlyTheEngineAssemblyIsSearched() =>
        Assert.False(new ComponentRegistry([]).TryGetType("FieldProbe", out _, out _));
}
